// Put before every effect pass and kernel, after Common: one quad over what is drawn, and the source of a blit.
#ifdef VERTEX
// The quad's corners in clip space: lower left, lower right, upper left, upper right.
uniform vec2 uCorners[4];
out vec2 vUv;

void main()
{
    vUv = vec2(float(gl_VertexID & 1), float(gl_VertexID >> 1));
    gl_Position = vec4(uCorners[gl_VertexID], 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 vUv;

uniform sampler2D _MainTex;
// 1 / width, 1 / height, width, height of the source.
uniform vec4 _MainTex_TexelSize;
// Width, height, 1 / width, 1 / height of the whole output.
uniform vec4 uOutputSize;
// A multi-tap blit's four sample offsets, in texture coordinates.
uniform vec2 uTaps[4];
uniform vec4 uColor;
uniform float _Time;
uniform float _DeltaTime;

// The texture coordinate of this fragment's output texel, for kernels that run one fragment per texel.
vec2 texelUv()
{
    return gl_FragCoord.xy * uOutputSize.zw;
}
#endif
