namespace Stage;

/// <summary>A run of a canvas's triangles that draws with one texture, one material and one clip rectangle.</summary>
public struct InterfaceBatch
{
    public Texture? Texture;

    /// <summary>A material that replaces the interface's own drawing; none for the usual one.</summary>
    public Material? Material;
    public int FirstIndex;
    public int IndexCount;

    /// <summary>Whether <see cref="Clip"/> applies: the batch lies inside a mask.</summary>
    public bool Clipped;

    /// <summary>The visible rectangle in the canvas's own space.</summary>
    public Rect Clip;
}
