namespace Stage;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,

    /// <summary>
    /// Cubic Bezier segments: after the start, points come in threes (first control, second control, end point);
    /// a last group of two is a quadratic segment (control, end point) and a last single point a straight line.
    /// </summary>
    CubicBezier,
}
