namespace Orvane.Programming.MarchingCubes;

/// <summary>The faces of the grid's box that a chunk touches: MX the low-x face, X the high-x face, and so on.</summary>
[Flags]
public enum BorderCase
{
    None = 0,
    MX = 1,
    X = 2,
    MY = 4,
    Y = 8,
    MZ = 16,
    Z = 32,
}
