namespace Stage;

/// <summary>What one recorded GPU command does.</summary>
public enum GpuCommandKind
{
    /// <summary>Fills the target's colour (and depth) with a colour.</summary>
    Clear,

    /// <summary>Draws the source over the whole target through a shader pass, or copies it without one.</summary>
    Blit,

    /// <summary>Runs a compute kernel as a fragment pass over its output textures.</summary>
    Dispatch,

    /// <summary>Draws a texture into a rectangle of the target, blended, under a pixel transform.</summary>
    DrawTexture,
}
