namespace Stage;

/// <summary>How a render texture keeps its colour: eight bits per channel, or half floats for simulation buffers.</summary>
public enum RenderTextureFormat
{
    /// <summary>Four 8-bit channels.</summary>
    Default,

    /// <summary>One 16-bit float channel.</summary>
    RHalf,

    /// <summary>Four 16-bit float channels.</summary>
    ARGBHalf,
}
