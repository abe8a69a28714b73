// Pass 0 carries the dye along the velocity and splats new dye at the input point; pass 1 shows the dye with
// the obstacles over it.
#ifdef FRAGMENT
uniform sampler2D _Obstacles;
uniform sampler2D _VelocityField;
uniform vec4 _ForceOrigin;
uniform float _ForceExponent;
uniform vec4 _DyeColor;

out vec4 fragColor;

#ifdef PASS_0
void main()
{
    vec2 u = texture(_VelocityField, vUv).xy;
    vec4 dye = texture(_MainTex, vUv - _DeltaTime * u);
    vec2 d = (vUv - 0.5) - _ForceOrigin.xy;
    float splat = exp(-_ForceExponent * dot(d, d));
    dye = mix(dye, _DyeColor, clamp(splat, 0.0, 1.0));
    fragColor = texture(_Obstacles, vUv).r > 0.5 ? vec4(0.0) : dye;
}
#endif

#ifdef PASS_1
void main()
{
    vec4 dye = texture(_MainTex, vUv);
    float obstacle = texture(_Obstacles, vUv).r;
    fragColor = vec4(mix(dye.rgb, vec3(0.5), step(0.5, obstacle)), 1.0);
}
#endif
#endif
