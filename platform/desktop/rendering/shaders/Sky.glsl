// The sky behind everything: the horizon colour blending to the top colour as the view ray rises.
#ifdef VERTEX
uniform mat4 uInverseViewProj;
// Above zero for an orthographic (flat) view, which has one ray for all pixels; its gradient follows the screen.
uniform float uFlat;

// The view ray, unnormalised, which is linear across the screen for a perspective view; or, for a flat view,
// the height on the screen.
out vec3 vRay;

void main()
{
    // One triangle that covers the viewport.
    vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
    vec4 near = uInverseViewProj * vec4(p, -1.0, 1.0);
    vec4 far = uInverseViewProj * vec4(p, 1.0, 1.0);
    vRay = uFlat > 0.0 ? vec3(0.0, p.y * 0.5 + 0.5, 0.0) : far.xyz / far.w - near.xyz / near.w;
    gl_Position = vec4(p, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT
in vec3 vRay;

uniform vec3 uSkyTop;
uniform vec3 uSkyHorizon;
uniform float uFlat;

out vec4 fragColor;

void main()
{
    float rise = uFlat > 0.0 ? vRay.y : vRay.y * inversesqrt(dot(vRay, vRay));
    // Starting a little below the horizon keeps the blend free of a visible crease where it begins.
    float t = smoothstep(-0.1, 0.7, rise);
    fragColor = vec4(mix(uSkyHorizon, uSkyTop, t), 1.0);
}
#endif
