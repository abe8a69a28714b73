// Lit surfaces: soft sun, sky and ground ambient, a filtered shadow map, a faint rim and highlight, linear fog.
// The light is found at each vertex and blended across the face, as the flat-shaded, rounded models want, so
// that a pixel only looks up its shadow and mixes. Multisampling makes every instruction of a pixel dear, and
// the models' faces are small beside their distance, so the blend is true to the eye.
#ifdef VERTEX
uniform vec4 uColor;
uniform vec3 uSunDir;
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
// Above zero for a surface seen from both sides, whose back faces are lit as their own front.
uniform float uTwoSided;

// The light that does not come straight from the sun, with the alpha; and the sun's share, with the fog.
out vec4 vAmbient;
out vec4 vSun;
#ifdef TEXTURED
out vec2 vUv;
#endif

#ifndef NO_SHADOWS
uniform mat4 uShadowViewProj;
uniform float uShadowDistance;

// The place in the shadow map, less the bias, and how strongly shadows fall there: they fade out towards the
// shadow distance, so that none appears all at once.
out vec4 vShadow;
#endif

void main()
{
    vec4 world = aWorld * vec4(aPosition, 1.0);
    vec3 toEye = uCameraPos - world.xyz;
    float distance = length(toEye);
    vec3 eye = toEye / max(distance, 1e-4);
    vec3 n = normalize(mat3(aWorld) * aNormal);
    if (uTwoSided > 0.0 && dot(n, eye) < 0.0)
    {
        n = -n;
    }
    vec3 toSun = -uSunDir;
    float facing = dot(n, toSun);
    float wrap = facing * 0.5 + 0.5;
    float diffuse = wrap * wrap;
    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
    // Powers by repeated squaring, cheaper than pow().
    float h = max(dot(n, normalize(toSun + eye)), 0.0);
    h *= h;
    h *= h;
    h *= h;
    h *= h;
    h *= h;
    float edge = 1.0 - max(dot(n, eye), 0.0);
    float rim = edge * edge * edge * 0.06;

    vec4 base = uColor * aColor * aTint;
    vAmbient = vec4(base.rgb * ambient * 0.75 + uAmbientSky * rim, base.a);
    vSun = vec4(uSunColor * (base.rgb * diffuse * 0.7 + h * 0.08), fogAmount(world.xyz));
#ifdef TEXTURED
    vUv = mainUv();
#endif
#ifndef NO_SHADOWS
    // The sun's projection is orthographic, so the place in the map is linear across the face. Grazing light
    // needs more bias than light from straight above.
    vec4 shadowPos = uShadowViewProj * world;
    vShadow.xyz = shadowPos.xyz / shadowPos.w * 0.5 + 0.5;
    vShadow.z -= mix(0.0020, 0.0004, clamp(facing, 0.0, 1.0));
    vShadow.w = 1.0 - smoothstep(uShadowDistance * 0.75, uShadowDistance, distance);
#endif
    // Matrix times vector, twice: multiplying the two matrices first would cost more for every vertex.
    gl_Position = uProj * (uView * world);
}
#endif

#ifdef FRAGMENT
in vec4 vAmbient;
in vec4 vSun;
#ifdef TEXTURED
in vec2 vUv;
#endif

uniform sampler2D uMainTex;
uniform float uShadowStrength;

out vec4 fragColor;

#ifndef NO_SHADOWS
in vec4 vShadow;

uniform sampler2DShadow uShadowMap;
uniform float uShadowTexel;

float sunVisibility()
{
    vec3 p = vShadow.xyz;
    if (p.z >= 1.0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0)
    {
        return 1.0;
    }
    // Two filtered lookups, each already a blend of four texels, soften the edge over about three texels;
    // every lookup costs as much as the rest of the pixel.
    vec2 d = vec2(uShadowTexel * 0.6, -uShadowTexel * 0.6);
    return (texture(uShadowMap, vec3(p.xy + d, p.z)) + texture(uShadowMap, vec3(p.xy - d, p.z))) * 0.5;
}
#endif

void main()
{
    float visibility = 1.0;
#ifndef NO_SHADOWS
    if (uShadowStrength > 0.0)
    {
        visibility = mix(1.0, sunVisibility(), uShadowStrength * vShadow.w);
    }
#endif
    vec4 color = vec4(vAmbient.rgb + vSun.rgb * visibility, vAmbient.a);
#ifdef TEXTURED
    color *= texture(uMainTex, vUv);
#endif
    fragColor = vec4(applyFog(color.rgb, vSun.a), color.a);
}
#endif
