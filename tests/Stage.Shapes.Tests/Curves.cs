using System.Numerics;

namespace ShapeTests;

internal static class Curves
{
    /// <summary>Points of a curve at even steps over 0..1, both ends included.</summary>
    public static Vector3[] Samples(Func<float, Vector3> curve, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(k => curve((float)k / steps))];
}
