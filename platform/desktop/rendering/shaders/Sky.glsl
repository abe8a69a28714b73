// The sky behind everything: the horizon colour blending to the top colour as the view ray rises.
#ifdef VERTEX
out vec2 vNdc;

void main()
{
    // One triangle that covers the viewport.
    vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
    vNdc = p;
    gl_Position = vec4(p, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 vNdc;

uniform mat4 uInverseViewProj;
uniform vec3 uSkyTop;
uniform vec3 uSkyHorizon;

out vec4 fragColor;

void main()
{
    vec4 near = uInverseViewProj * vec4(vNdc, -1.0, 1.0);
    vec4 far = uInverseViewProj * vec4(vNdc, 1.0, 1.0);
    vec3 ray = normalize(far.xyz / far.w - near.xyz / near.w);
    // A flat (orthographic) view has one ray for all pixels, so its gradient follows the screen instead.
    float rise = abs(dFdy(ray.y)) + abs(dFdx(ray.y)) < 1e-6 ? vNdc.y * 0.5 + 0.5 : ray.y;
    // Starting a little below the horizon keeps the blend free of a visible crease where it begins.
    float t = smoothstep(-0.1, 0.7, rise);
    fragColor = vec4(mix(uSkyHorizon, uSkyTop, t), 1.0);
}
#endif
