// Lit surfaces: soft sun, sky and ground ambient, a filtered shadow map, a faint rim and highlight, linear fog.
// What is linear across a face (the way to the eye, the place in the shadow map, fog and the shadows' fade) is
// found per vertex and blended, so that each pixel only shades.
#ifdef VERTEX
// The way to the eye, and the fog between.
out vec4 vToEye;
out vec3 vNormal;
out vec4 vColor;
#ifdef TEXTURED
out vec2 vUv;
#endif

#ifndef NO_SHADOWS
uniform mat4 uShadowViewProj;
uniform float uShadowDistance;

// The place in the shadow map, and how strongly shadows fall there: they fade out towards the shadow distance,
// so that none appears all at once.
out vec4 vShadow;
#endif

void main()
{
    vec4 world = aWorld * vec4(aPosition, 1.0);
    vec3 toEye = uCameraPos - world.xyz;
    vToEye = vec4(toEye, fogAmount(world.xyz));
    vNormal = mat3(aWorld) * aNormal;
    vColor = aColor * aTint;
#ifdef TEXTURED
    vUv = aUv;
#endif
#ifndef NO_SHADOWS
    // The sun's projection is orthographic, so the place in the map is linear across the face.
    vec4 shadowPos = uShadowViewProj * world;
    vShadow.xyz = shadowPos.xyz / shadowPos.w * 0.5 + 0.5;
    vShadow.w = 1.0 - smoothstep(uShadowDistance * 0.75, uShadowDistance, length(toEye));
#endif
    // Matrix times vector, twice: multiplying the two matrices first would cost more for every vertex.
    gl_Position = uProj * (uView * world);
}
#endif

#ifdef FRAGMENT
in vec4 vToEye;
in vec3 vNormal;
in vec4 vColor;
#ifdef TEXTURED
in vec2 vUv;
#endif

uniform sampler2D uMainTex;
uniform vec4 uColor;
uniform vec3 uSunDir;
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
uniform float uShadowStrength;

out vec4 fragColor;

#ifndef NO_SHADOWS
in vec4 vShadow;

uniform sampler2DShadow uShadowMap;
uniform float uShadowTexel;

float sunVisibility(float facing)
{
    vec3 p = vShadow.xyz;
    if (p.z >= 1.0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0)
    {
        return 1.0;
    }
    // Grazing light needs more bias than light from straight above.
    float bias = mix(0.0020, 0.0004, clamp(facing, 0.0, 1.0));
    // Two filtered lookups, each already a blend of four texels, soften the edge over about three texels;
    // every lookup costs as much as the rest of the shading.
    vec2 d = vec2(uShadowTexel * 0.6, -uShadowTexel * 0.6);
    float lit = texture(uShadowMap, vec3(p.xy + d, p.z - bias)) + texture(uShadowMap, vec3(p.xy - d, p.z - bias));
    return lit * 0.5;
}
#endif

void main()
{
    vec4 base = uColor * vColor;
#ifdef TEXTURED
    base *= texture(uMainTex, vUv);
#endif
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
    {
        n = -n;
    }
    vec3 toSun = -uSunDir;
    float facing = dot(n, toSun);
    float wrap = facing * 0.5 + 0.5;
    float diffuse = wrap * wrap;

    float visibility = 1.0;
#ifndef NO_SHADOWS
    if (uShadowStrength > 0.0)
    {
        visibility = mix(1.0, sunVisibility(facing), uShadowStrength * vShadow.w);
    }
#endif

    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
    vec3 toEye = normalize(vToEye.xyz);
    vec3 halfway = normalize(toSun + toEye);
    // Powers by repeated squaring, cheaper than pow() for every pixel.
    float h = max(dot(n, halfway), 0.0);
    h *= h;
    h *= h;
    h *= h;
    h *= h;
    h *= h;
    float highlight = h * 0.08 * visibility;
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float rim = edge * edge * edge * 0.06;

    vec3 light = ambient * 0.75 + uSunColor * diffuse * visibility * 0.7;
    vec3 color = base.rgb * light + uSunColor * highlight + uAmbientSky * rim;

    fragColor = vec4(applyFog(color, vToEye.w), base.a);
}
#endif
