// Put before every shader: the vertex layout all meshes share, the camera, and the fog.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in mat4 aWorld;
layout(location = 8) in vec4 aTint;

uniform mat4 uView;
uniform mat4 uProj;
// The material's texture scale (x, y) and offset (z, w).
uniform vec4 uMainTexST;

vec2 mainUv()
{
    return aUv * uMainTexST.xy + uMainTexST.zw;
}
#endif

uniform vec3 uCameraPos;

#ifdef VERTEX
// Fog start, fog end, and whether fog is on.
uniform vec3 uFog;

// How much fog lies between the camera and a vertex. Found per vertex and blended across the face, which keeps
// a square root off every pixel; faces are small beside their distance, so the blend is true to the eye.
float fogAmount(vec3 worldPos)
{
    if (uFog.z <= 0.0)
    {
        return 0.0;
    }
    float distance = length(uCameraPos - worldPos);
    return clamp((distance - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform vec3 uFogColor;

vec3 applyFog(vec3 color, float amount)
{
    return mix(color, uFogColor, amount);
}
#endif
