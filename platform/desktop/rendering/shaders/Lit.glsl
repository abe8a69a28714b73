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
// How wide one texel of the shadow map is in the world.
uniform float uShadowTexelSize;

// The place in the shadow map, and how strongly shadows fall there: they fade out towards the shadow distance, so
// that none appears all at once.
out vec4 vShadow;

// How far off its surface a point looks itself up in the shadow map, in texels: out along the normal, the more the
// further the surface turns from the sun, and a little towards the sun. That is beyond the reach of the filter, so
// a surface never shadows itself, not even in streaks where the sun grazes it, and small enough that a shadow still
// meets what casts it.
const float NormalOffset = 1.6;
const float SunwardOffset = 0.8;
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
    // The sun's projection is orthographic, so the place in the map is linear across the face.
    float turned = sqrt(max(1.0 - facing * facing, 0.0));
    vec3 lookup = world.xyz + (n * (NormalOffset * turned) + toSun * SunwardOffset) * uShadowTexelSize;
    vec4 shadowPos = uShadowViewProj * vec4(lookup, 1.0);
    vShadow.xyz = shadowPos.xyz / shadowPos.w * 0.5 + 0.5;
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

// Three lookups around a triangle, a little under a texel from the middle; each is already a blend of four texels.
const vec2 Tap0 = vec2(0.0, 0.7);
const vec2 Tap1 = vec2(-0.606, -0.35);
const vec2 Tap2 = vec2(0.606, -0.35);

// Together the three lookups make one smooth bell about three texels wide, near enough the same in every
// direction: a shadow's edge softens evenly, with no steps of the texels and no streaks along a diagonal. Every
// lookup costs as much as the rest of the pixel, so there are no more. Off the map the border's depth leaves the
// sun unblocked, and a point beyond the map's depth lies beyond the shadow distance, where shadows have faded out.
float sunVisibility()
{
    vec3 p = vShadow.xyz;
    return (texture(uShadowMap, vec3(p.xy + Tap0 * uShadowTexel, p.z)) + texture(uShadowMap, vec3(p.xy + Tap1 * uShadowTexel, p.z))
        + texture(uShadowMap, vec3(p.xy + Tap2 * uShadowTexel, p.z))) * (1.0 / 3.0);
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
