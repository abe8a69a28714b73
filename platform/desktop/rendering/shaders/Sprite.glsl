// Sprites: the texture times the vertex colour and tint, never lit or fogged.
#ifdef VERTEX
out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = mainUv();
    vColor = aColor * aTint;
    gl_Position = uProj * (uView * (aWorld * vec4(aPosition, 1.0)));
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
