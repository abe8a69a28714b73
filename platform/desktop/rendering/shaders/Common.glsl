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
#endif

#ifdef FRAGMENT
uniform vec3 uCameraPos;
uniform vec3 uFogColor;
// Fog start, fog end, and whether fog is on.
uniform vec3 uFog;

vec3 applyFog(vec3 color, vec3 worldPos)
{
    if (uFog.z <= 0.0)
    {
        return color;
    }
    float distance = length(uCameraPos - worldPos);
    return mix(color, uFogColor, clamp((distance - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0));
}
#endif
