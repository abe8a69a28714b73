// Lit surfaces: soft sun, sky and ground ambient, a filtered shadow map, a faint rim and highlight, linear fog.
#ifdef VERTEX
uniform mat4 uShadowViewProj;

out vec3 vWorldPos;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
out vec4 vShadowPos;

void main()
{
    vec4 world = aWorld * vec4(aPosition, 1.0);
    vWorldPos = world.xyz;
    vNormal = mat3(aWorld) * aNormal;
    vUv = aUv;
    vColor = aColor * aTint;
    vShadowPos = uShadowViewProj * world;
    gl_Position = uProj * uView * world;
}
#endif

#ifdef FRAGMENT
in vec3 vWorldPos;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
in vec4 vShadowPos;

uniform sampler2D uMainTex;
uniform vec4 uColor;
uniform vec3 uSunDir;
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
uniform sampler2DShadow uShadowMap;
uniform float uShadowStrength;
uniform float uShadowTexel;
uniform int uReceiveShadows;

out vec4 fragColor;

float sunVisibility(float facing)
{
    vec3 p = vShadowPos.xyz / vShadowPos.w * 0.5 + 0.5;
    if (p.z >= 1.0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0)
    {
        return 1.0;
    }
    // Grazing light needs more bias than light from straight above.
    float bias = mix(0.0020, 0.0004, clamp(facing, 0.0, 1.0));
    float lit = 0.0;
    for (int y = -1; y <= 1; y++)
    {
        for (int x = -1; x <= 1; x++)
        {
            lit += texture(uShadowMap, vec3(p.xy + vec2(x, y) * uShadowTexel * 1.25, p.z - bias));
        }
    }
    return lit / 9.0;
}

void main()
{
    vec4 base = texture(uMainTex, vUv) * uColor * vColor;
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
    if (uReceiveShadows != 0 && uShadowStrength > 0.0)
    {
        visibility = mix(1.0, sunVisibility(facing), uShadowStrength);
    }

    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
    vec3 toEye = normalize(uCameraPos - vWorldPos);
    vec3 halfway = normalize(toSun + toEye);
    float highlight = pow(max(dot(n, halfway), 0.0), 32.0) * 0.08 * visibility;
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.06;

    vec3 light = ambient * 0.75 + uSunColor * diffuse * visibility * 0.7;
    vec3 color = base.rgb * light + uSunColor * highlight + uAmbientSky * rim;

    fragColor = vec4(applyFog(color, vWorldPos), base.a);
}
#endif
