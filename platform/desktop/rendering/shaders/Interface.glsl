// Interface geometry, premultiplied: colour from a texture, or a distance field cut at an edge with a one-pixel soft rim.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aField;

uniform mat4 uWorldViewProj;

out vec2 vUv;
out vec4 vColor;
out vec2 vField;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vField = aField;
    gl_Position = uWorldViewProj * vec4(aPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 vUv;
in vec4 vColor;
in vec2 vField;

uniform sampler2D uMainTex;

out vec4 fragColor;

void main()
{
    vec4 texel = texture(uMainTex, vUv);
    if (vField.x > 0.5)
    {
        float distance = texel.a;
        float rim = max(fwidth(distance) * 0.75, 1e-4);
        float coverage = smoothstep(vField.y - rim, vField.y + rim, distance);
        float alpha = vColor.a * coverage;
        fragColor = vec4(vColor.rgb * alpha, alpha);
    }
    else
    {
        fragColor = vec4(texel.rgb * vColor.rgb, texel.a) * vColor.a;
    }
}
#endif
