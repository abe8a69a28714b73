/*
 * Fills a line renderer from a list of points, setting PositionCount first so that every index
 * written lies within it.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

internal static class Lines
{
    /// <summary>Gives the line these points, in order.</summary>
    public static void Through(LineRenderer line, params Vector3[] points)
    {
        line.PositionCount = points.Length;
        for (var i = 0; i < points.Length; i++)
        {
            line.SetPosition(i, points[i]);
        }
    }
}
