using System.Numerics;
using Stage;

namespace Orvane.BezierCurve;

/// <summary>
/// A line through a list of points, as a path shows itself. The engine draws no lines yet, so the line keeps
/// its points and look for whatever draws it.
/// </summary>
public class PathLine : Component
{
    public Vector3[] Positions { get; private set; } = [];

    public bool Loop { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    public int PositionCount => Positions.Length;

    public void SetPositions(Vector3[] positions) => Positions = [.. positions];
}
