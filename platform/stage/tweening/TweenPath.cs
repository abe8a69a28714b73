/*
 * Turns a list of points into cubic Bezier segments and finds positions along them at constant
 * speed. The constructor converts the points by path type, then samples the curve once and sums
 * the straight distances between samples into a table. Evaluate scales progress by the total
 * length, ParameterAt looks that distance up in the table, and PointAt computes the position.
 * Nothing changes after construction; fewer than two points leave no segments and one fixed
 * position.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// A path through points, kept as cubic Bezier segments whatever its type, with a table of lengths so that it
/// can be travelled at constant speed.
/// </summary>
internal sealed class TweenPath
{
    /// <summary>
    /// Four per segment, so segment n starts at index 4n and neighbours repeat their shared point;
    /// without segments, a single point.
    /// </summary>
    private readonly Vector3[] _controls;
    private readonly float[] _distances;
    private readonly int _resolution;

    public TweenPath(ReadOnlySpan<Vector3> points, PathType type, int resolution)
    {
        _resolution = Math.Max(1, resolution);
        _controls = type switch
        {
            PathType.CatmullRom => CatmullRom(points),
            PathType.CubicBezier => Bezier(points),
            _ => Linear(points),
        };
        if (_controls.Length == 0)
        {
            _controls = [points.Length > 0 ? points[0] : Vector3.Zero];
        }
        // Integer division: the lone point stored above gives 1 / 4 = 0 segments, which Evaluate
        // and PointAt test for.
        Segments = _controls.Length / 4;
        _distances = new float[(Segments * _resolution) + 1];
        var previous = _controls[0];
        for (var i = 1; i < _distances.Length; i++)
        {
            var point = PointAt(i / (float)_resolution);
            _distances[i] = _distances[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Length = _distances[^1];
    }

    public int Segments { get; }

    public float Length { get; }

    /// <summary>The point at a progress 0..1, evenly in distance.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (Segments == 0)
        {
            return _controls[0];
        }
        progress = Math.Clamp(progress, 0f, 1f);
        return PointAt(Length > 0f ? ParameterAt(progress * Length) : progress * Segments);
    }

    /// <summary>The point at a parameter from 0 to the number of segments.</summary>
    private Vector3 PointAt(float u)
    {
        if (Segments == 0)
        {
            return _controls[0];
        }
        // At the end of the path u equals Segments, so the clamp keeps the last segment: of 3
        // segments, u = 3 gives segment 2 at s = 1.
        var segment = Math.Clamp((int)u, 0, Segments - 1);
        var s = Math.Clamp(u - segment, 0f, 1f);
        var i = segment * 4;
        var r = 1f - s;
        return (_controls[i] * (r * r * r)) + (_controls[i + 1] * (3f * r * r * s)) + (_controls[i + 2] * (3f * r * s * s)) + (_controls[i + 3] * (s * s * s));
    }

    /// <summary>
    /// Binary search for the two samples around the distance, then interpolation between them. With
    /// a resolution of 10, a distance halfway between samples 14 and 15 gives 14.5 / 10 = 1.45,
    /// which PointAt reads as segment 1 at 0.45.
    /// </summary>
    private float ParameterAt(float distance)
    {
        var lo = 0;
        var hi = _distances.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_distances[mid] < distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var span = _distances[hi] - _distances[lo];
        var f = span > 0f ? (distance - _distances[lo]) / span : 0f;
        return (lo + f) / _resolution;
    }

    private static Vector3[] Linear(ReadOnlySpan<Vector3> p)
    {
        var n = Math.Max(0, p.Length - 1);
        var c = new Vector3[n * 4];
        for (var i = 0; i < n; i++)
        {
            Line(c, i * 4, p[i], p[i + 1]);
        }
        return c;
    }

    private static Vector3[] CatmullRom(ReadOnlySpan<Vector3> p)
    {
        var n = Math.Max(0, p.Length - 1);
        var c = new Vector3[n * 4];
        // A path that ends where it began is smooth through that point too.
        var closed = p.Length > 2 && Vector3.DistanceSquared(p[0], p[^1]) < 1e-8f;
        for (var i = 0; i < n; i++)
        {
            // An open end has no neighbour, so one is mirrored: for points 0 and 6 it is -6, and
            // the first control becomes 0 + 12 / 6 = 2. A closed path takes p[^2], as p[^1]
            // repeats p[0].
            var before = i > 0 ? p[i - 1] : closed ? p[^2] : (2f * p[0]) - p[1];
            var after = i + 2 < p.Length ? p[i + 2] : closed ? p[1] : (2f * p[^1]) - p[^2];
            c[i * 4] = p[i];
            c[(i * 4) + 1] = p[i] + ((p[i + 1] - before) / 6f);
            c[(i * 4) + 2] = p[i + 1] - ((after - p[i]) / 6f);
            c[(i * 4) + 3] = p[i + 1];
        }
        return c;
    }

    /// <summary>
    /// Groups share their end points, so a cubic advances by three: six points give a cubic from
    /// the first four and a quadratic from the last three.
    /// </summary>
    private static Vector3[] Bezier(ReadOnlySpan<Vector3> p)
    {
        var list = new List<Vector3>();
        var at = 0;
        while (at < p.Length - 1)
        {
            var left = p.Length - 1 - at;
            var from = p[at];
            if (left >= 3)
            {
                list.AddRange([from, p[at + 1], p[at + 2], p[at + 3]]);
                at += 3;
            }
            else if (left == 2)
            {
                var control = p[at + 1];
                var end = p[at + 2];
                // Raises the quadratic to a cubic of the same shape, each control two thirds of
                // the way from its end to the single control.
                list.AddRange([from, from + ((control - from) * (2f / 3f)), end + ((control - end) * (2f / 3f)), end]);
                at += 2;
            }
            else
            {
                var c = new Vector3[4];
                Line(c, 0, from, p[at + 1]);
                list.AddRange(c);
                at += 1;
            }
        }
        return [.. list];
    }

    /// <summary>
    /// Controls at the thirds make the cubic move evenly along the line.
    /// </summary>
    private static void Line(Vector3[] c, int i, Vector3 a, Vector3 b)
    {
        c[i] = a;
        c[i + 1] = a + ((b - a) / 3f);
        c[i + 2] = a + ((b - a) * (2f / 3f));
        c[i + 3] = b;
    }
}
