// The stable-fluids kernels, one fragment per grid cell. Velocities are in texture coordinates per second, so a
// grid step is 1 / width; obstacles (red above one half in the mask) hold no velocity and let no pressure through.
#ifdef FRAGMENT
uniform sampler2D Obstacles;
uniform float DeltaTime;
uniform float Alpha;
uniform float Beta;
uniform vec4 ForceOrigin;
uniform vec4 ForceVector;
uniform float ForceExponent;

bool blocked(vec2 uv)
{
    return texture(Obstacles, uv).r > 0.5;
}

ivec2 cellAt(ivec2 c, ivec2 size)
{
    return clamp(c, ivec2(0), size - 1);
}

// The velocity of a neighbouring cell, zero inside an obstacle or beyond the edge.
vec2 wall(sampler2D field, ivec2 c)
{
    ivec2 size = textureSize(field, 0);
    if (any(lessThan(c, ivec2(0))) || any(greaterThanEqual(c, size)))
    {
        return vec2(0.0);
    }
    vec2 uv = (vec2(c) + 0.5) / vec2(size);
    return blocked(uv) ? vec2(0.0) : texelFetch(field, c, 0).xy;
}

#ifdef KERNEL_Advect
uniform sampler2D U_in;
layout(location = 0) out vec4 W_out;

void main()
{
    vec2 uv = texelUv();
    vec2 u = texture(U_in, uv).xy;
    vec2 from = uv - DeltaTime * u;
    W_out = blocked(uv) ? vec4(0.0) : vec4(texture(U_in, from).xy, 0.0, 0.0);
}
#endif

#ifdef KERNEL_Force
uniform sampler2D W_in;
layout(location = 0) out vec4 W_out;

void main()
{
    vec2 uv = texelUv();
    vec2 p = uv - 0.5;
    vec2 d = p - ForceOrigin.xy;
    float splat = exp(-ForceExponent * dot(d, d));
    // The force is given in grid cells per second squared.
    vec2 u = texture(W_in, uv).xy + ForceVector.xy * DeltaTime * splat * uOutputSize.z;
    W_out = blocked(uv) ? vec4(0.0) : vec4(u, 0.0, 0.0);
}
#endif

#ifdef KERNEL_PSetup
uniform sampler2D W_in;
layout(location = 0) out vec4 DivW_out;
layout(location = 1) out vec4 P_out;

void main()
{
    ivec2 c = ivec2(gl_FragCoord.xy);
    float right = wall(W_in, c + ivec2(1, 0)).x;
    float left = wall(W_in, c - ivec2(1, 0)).x;
    float up = wall(W_in, c + ivec2(0, 1)).y;
    float down = wall(W_in, c - ivec2(0, 1)).y;
    float div = 0.5 * ((right - left) + (up - down)) * uOutputSize.x;
    DivW_out = vec4(div, 0.0, 0.0, 0.0);
    P_out = vec4(0.0);
}
#endif

#ifdef KERNEL_PFinish
uniform sampler2D W_in;
uniform sampler2D P_in;
layout(location = 0) out vec4 U_out;

float pressure(ivec2 c, float here)
{
    ivec2 size = textureSize(P_in, 0);
    ivec2 k = cellAt(c, size);
    return blocked((vec2(k) + 0.5) / vec2(size)) ? here : texelFetch(P_in, k, 0).r;
}

void main()
{
    ivec2 c = ivec2(gl_FragCoord.xy);
    vec2 uv = texelUv();
    float here = texelFetch(P_in, c, 0).r;
    vec2 gradient = 0.5 * vec2(pressure(c + ivec2(1, 0), here) - pressure(c - ivec2(1, 0), here),
                               pressure(c + ivec2(0, 1), here) - pressure(c - ivec2(0, 1), here)) * uOutputSize.x;
    vec2 u = texture(W_in, uv).xy - gradient;
    U_out = blocked(uv) ? vec4(0.0) : vec4(u, 0.0, 0.0);
}
#endif

#ifdef KERNEL_Jacobi1
// Pressure: x = (sum of the four neighbours + Alpha b) / Beta, a blocked neighbour taking this cell's value.
uniform sampler2D B1_in;
uniform sampler2D X1_in;
layout(location = 0) out vec4 X1_out;

float neighbour(ivec2 c, float here)
{
    ivec2 size = textureSize(X1_in, 0);
    ivec2 k = cellAt(c, size);
    return blocked((vec2(k) + 0.5) / vec2(size)) ? here : texelFetch(X1_in, k, 0).r;
}

void main()
{
    ivec2 c = ivec2(gl_FragCoord.xy);
    float here = texelFetch(X1_in, c, 0).r;
    float sum = neighbour(c + ivec2(1, 0), here) + neighbour(c - ivec2(1, 0), here)
              + neighbour(c + ivec2(0, 1), here) + neighbour(c - ivec2(0, 1), here);
    X1_out = vec4((sum + Alpha * texelFetch(B1_in, c, 0).x) / Beta, 0.0, 0.0, 0.0);
}
#endif

#ifdef KERNEL_Jacobi2
// Viscous diffusion of the velocity: the same iteration on two components, walls holding no velocity.
uniform sampler2D B2_in;
uniform sampler2D X2_in;
layout(location = 0) out vec4 X2_out;

void main()
{
    ivec2 c = ivec2(gl_FragCoord.xy);
    vec2 uv = texelUv();
    vec2 sum = wall(X2_in, c + ivec2(1, 0)) + wall(X2_in, c - ivec2(1, 0))
             + wall(X2_in, c + ivec2(0, 1)) + wall(X2_in, c - ivec2(0, 1));
    vec2 x = (sum + Alpha * texelFetch(B2_in, c, 0).xy) / Beta;
    X2_out = blocked(uv) ? vec4(0.0) : vec4(x, 0.0, 0.0);
}
#endif
#endif
