// Depth from the sun, for the shadow map.
#ifdef VERTEX
uniform mat4 uShadowViewProj;

void main()
{
    gl_Position = uShadowViewProj * (aWorld * vec4(aPosition, 1.0));
}
#endif

#ifdef FRAGMENT
void main()
{
}
#endif
