namespace Orvane.Programming.MarchingCubes;

/// <summary>What a marching-cubes grid holds when it is reset.</summary>
public enum GridMode
{
    /// <summary>Every vertex full (2).</summary>
    Full = 0,

    /// <summary>Every vertex empty (0).</summary>
    Empty = 1,
}
