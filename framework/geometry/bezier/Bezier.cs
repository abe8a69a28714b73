using System.Numerics;

namespace Orvane.BezierCurve;

/// <summary>Evaluates quadratic and cubic Bezier segments by repeated clamped interpolation.</summary>
public static class Bezier
{
    public static Vector3 EvaluateQuadratic(Vector3 a, Vector3 b, Vector3 c, float t) =>
        Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector3 EvaluateCubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);

    // In scalars, so that the result repeats to the bit wherever it runs.
    private static Vector3 Lerp(Vector3 p, Vector3 q, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Vector3(p.X + ((q.X - p.X) * t), p.Y + ((q.Y - p.Y) * t), p.Z + ((q.Z - p.Z) * t));
    }
}
