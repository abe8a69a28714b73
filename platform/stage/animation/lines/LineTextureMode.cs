namespace Stage;

/// <summary>How the texture runs along a line.</summary>
public enum LineTextureMode
{
    /// <summary>Once over the whole length.</summary>
    Stretch,

    /// <summary>Once per world unit.</summary>
    Tile,
}
