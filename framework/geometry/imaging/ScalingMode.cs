namespace Orvane.Programming.Imaging;

/// <summary>How a resize trades memory for speed.</summary>
public enum ScalingMode
{
    /// <summary>Copies the pixels into arrays and works on several threads.</summary>
    Performances = 0,

    /// <summary>Reads and writes texture pixels one at a time on the calling thread.</summary>
    Memory = 1,
}
