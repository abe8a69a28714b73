namespace Stage;

/// <summary>Draws a whole texture, or a rectangle of it in texture coordinates, such as a camera's picture.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    } = new(0f, 0f, 1f, 1f);

    public override Texture? MainTexture => Texture;

    protected override void OnPopulateMesh(InterfaceMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.SetTexture(Texture);
        mesh.AddQuad(r.Min, r.Max, UvRect.Min, UvRect.Max, Color);
    }
}
