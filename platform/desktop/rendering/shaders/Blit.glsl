// Pass 0 copies the source; pass 1 stamps it, tinted, for blending over the target.
#ifdef FRAGMENT
out vec4 fragColor;

void main()
{
#ifdef PASS_1
    fragColor = texture(_MainTex, vUv) * uColor;
#else
    fragColor = texture(_MainTex, vUv);
#endif
}
#endif
