// Unlit surfaces: their own colour, fogged with distance.
#ifdef VERTEX
out float vFog;
out vec2 vUv;
out vec4 vColor;

void main()
{
    vec4 world = aWorld * vec4(aPosition, 1.0);
    vFog = fogAmount(world.xyz);
    vUv = mainUv();
    vColor = aColor * aTint;
    gl_Position = uProj * (uView * world);
}
#endif

#ifdef FRAGMENT
in float vFog;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D uMainTex;
uniform vec4 uColor;

out vec4 fragColor;

void main()
{
    vec4 base = texture(uMainTex, vUv) * uColor * vColor;
    fragColor = vec4(applyFog(base.rgb, vFog), base.a);
}
#endif
