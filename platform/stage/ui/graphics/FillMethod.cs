namespace Stage;

/// <summary>The way a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: lower left 0, upper left 1, upper right 2, lower right 3.</summary>
    Radial90,

    /// <summary>A half turn about the middle of a side: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,

    /// <summary>A whole turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}
