// Depth from the sun, for the shadow map.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 4) in mat4 aWorld;

uniform mat4 uShadowViewProj;

void main()
{
    gl_Position = uShadowViewProj * aWorld * vec4(aPosition, 1.0);
}
#endif

#ifdef FRAGMENT
void main()
{
}
#endif
