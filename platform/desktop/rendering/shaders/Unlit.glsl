// Unlit surfaces: their own colour, fogged with distance.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in mat4 aWorld;
layout(location = 8) in vec4 aTint;

uniform mat4 uView;
uniform mat4 uProj;

out vec3 vWorldPos;
out vec2 vUv;
out vec4 vColor;

void main()
{
    vec4 world = aWorld * vec4(aPosition, 1.0);
    vWorldPos = world.xyz;
    vUv = aUv;
    vColor = aColor * aTint;
    gl_Position = uProj * uView * world;
}
#endif

#ifdef FRAGMENT
in vec3 vWorldPos;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D uMainTex;
uniform vec4 uColor;
uniform vec3 uCameraPos;
uniform vec3 uFogColor;
uniform vec3 uFog;

out vec4 fragColor;

void main()
{
    vec4 base = texture(uMainTex, vUv) * uColor * vColor;
    vec3 color = base.rgb;
    if (uFog.z > 0.0)
    {
        float distance = length(uCameraPos - vWorldPos);
        color = mix(color, uFogColor, clamp((distance - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0));
    }
    fragColor = vec4(color, base.a);
}
#endif
