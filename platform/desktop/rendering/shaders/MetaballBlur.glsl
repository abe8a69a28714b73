// Pass 0 averages four taps of the source; pass 1 cuts the blurred picture at half coverage, so that blurred
// shapes that overlap flow into one another, and lays it over the background colour.
#ifdef FRAGMENT
uniform vec4 _BackColor;
out vec4 fragColor;

#ifdef PASS_0
void main()
{
    fragColor = 0.25 * (texture(_MainTex, vUv + uTaps[0]) + texture(_MainTex, vUv + uTaps[1])
                      + texture(_MainTex, vUv + uTaps[2]) + texture(_MainTex, vUv + uTaps[3]));
}
#endif

#ifdef PASS_1
void main()
{
    vec4 c = texture(_MainTex, vUv);
    float coverage = smoothstep(0.42, 0.52, c.a);
    // Blending leaves a shape's alpha squared while its colour mixes by the alpha itself, so the colour's own
    // share of the pixel is the square root; dividing by it gives the shape its full colour back.
    float share = sqrt(c.a);
    vec3 shape = clamp((c.rgb - (1.0 - share) * _BackColor.rgb) / max(share, 0.001), 0.0, 1.0);
    fragColor = vec4(mix(_BackColor.rgb, shape, coverage), 1.0);
}
#endif
#endif
