// Sprites: the texture times the vertex colour and tint, never lit or fogged.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in mat4 aWorld;
layout(location = 8) in vec4 aTint;

uniform mat4 uView;
uniform mat4 uProj;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = aUv;
    vColor = aColor * aTint;
    gl_Position = uProj * uView * aWorld * vec4(aPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 vUv;
in vec4 vColor;

uniform sampler2D uMainTex;
uniform vec4 uColor;

out vec4 fragColor;

void main()
{
    fragColor = texture(uMainTex, vUv) * vColor * uColor;
}
#endif
