/*
 * Evaluates a value over time from keys kept sorted by time. Evaluate first maps a time outside
 * the keys back into their range through Wrap, then finds the surrounding pair of keys and hands
 * it to Segment. Segment computes a Hermite cubic, or, when a facing side is weighted, a Bezier
 * whose parameter SolveBezierX finds numerically. The key array is not changed after construction,
 * while the wrap modes can be set at any time.
 */
namespace Stage;

/// <summary>Which sides of a key use their weights; an unweighted side behaves as a weight of one third.</summary>
[Flags]
public enum KeyWeights
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>One key of a curve: a value at a time, with slopes and weights on each side.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    public const float DefaultWeight = 1f / 3f;

    /// <summary>
    /// The weights count only when the matching flag in Weights is set. A default(Keyframe) skips
    /// these initialisers, leaving both at 0 with no flag set.
    /// </summary>
    public float InWeight { get; set; } = DefaultWeight;

    public float OutWeight { get; set; } = DefaultWeight;

    public KeyWeights Weights { get; set; } = KeyWeights.None;
}

/// <summary>A value over time through keys joined by cubic segments; a curve without keys is 0 everywhere.</summary>
public sealed class Curve
{
    private Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        // Sorts into a new array, so the caller's array is left alone. The sort is stable: keys
        // sharing a time keep their given order, which decides the values on either side of a
        // jump.
        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public int Length => _keys.Length;

    /// <summary>
    /// Returns a copy of the struct, so changing it does not alter the curve or its order.
    /// </summary>
    public Keyframe this[int index] => _keys[index];

    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // With both inner slopes equal to the chord's, the cubic becomes a straight line: 0 to 10
        // over 2 seconds gives 5. Equal times take slope 0 to avoid dividing by zero.
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>
    /// Slopes default to 0 at both keys, which flattens the ends: a quarter of the way from 0 to 1
    /// the value is 0.15625.
    /// </summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static Curve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (keys.Length == 1)
        {
            return keys[0].Value;
        }
        var first = keys[0].Time;
        var last = keys[^1].Time;
        var span = last - first;
        if (time < first)
        {
            time = Wrap(time, first, span, PreWrap);
        }
        else if (time > last)
        {
            time = Wrap(time, first, span, PostWrap);
        }
        var i = 0;
        // Stops at the last pair at the latest, so i + 1 stays a valid index. A time exactly on an
        // inner key belongs to the segment ending there.
        while (i < keys.Length - 2 && time > keys[i + 1].Time)
        {
            i++;
        }
        return Segment(keys[i], keys[i + 1], time);
    }

    private static float Wrap(float time, float first, float span, CurveWrap wrap)
    {
        if (span <= 0f)
        {
            return first;
        }
        switch (wrap)
        {
            case CurveWrap.Loop:
                // The remainder keeps the sign of the time, so a negative one is moved up by a
                // span. With first 1 and span 2, time 0.5 gives -0.5, then 1.5, and so 2.5.
                var t = (time - first) % span;
                return first + (t < 0f ? t + span : t);
            case CurveWrap.PingPong:
                // A full cycle is there and back, two spans long; the second half is mirrored.
                // With first 1 and span 2, time 4 gives p = 3, which folds to 1 and returns 2.
                var p = (time - first) % (2f * span);
                if (p < 0f)
                {
                    p += 2f * span;
                }
                return first + (p <= span ? p : (2f * span) - p);
            default:
                return time < first ? first : first + span;
        }
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }
        // Tested before any arithmetic, since an infinite slope times a zero factor would give
        // NaN.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value; // a stepped segment holds its start value
        }
        var weighted = (a.Weights & KeyWeights.Out) != 0 || (b.Weights & KeyWeights.In) != 0;
        var s = Math.Clamp((time - a.Time) / dt, 0f, 1f);
        if (!weighted)
        {
            // Cubic Hermite with slopes scaled to the segment.
            var s2 = s * s;
            var s3 = s2 * s;
            var h00 = (2f * s3) - (3f * s2) + 1f;
            var h10 = s3 - (2f * s2) + s;
            var h01 = (-2f * s3) + (3f * s2);
            var h11 = s3 - s2;
            // Slopes are in value per unit of time while s runs from 0 to 1, hence the factor dt.
            return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
        }
        // A weighted segment is a Bezier in time and value; find the parameter whose time matches.
        var wOut = (a.Weights & KeyWeights.Out) != 0 ? a.OutWeight : Keyframe.DefaultWeight;
        var wIn = (b.Weights & KeyWeights.In) != 0 ? b.InWeight : Keyframe.DefaultWeight;
        // Time is normalised to 0..1 here, so the inner control points sit at the weights; y1 and
        // y2 follow each key's slope over that distance.
        var x1 = wOut;
        var x2 = 1f - wIn;
        var y0 = a.Value;
        var y1 = a.Value + (wOut * dt * a.OutTangent);
        var y2 = b.Value - (wIn * dt * b.InTangent);
        var y3 = b.Value;
        var u = SolveBezierX(x1, x2, s);
        var v = 1f - u;
        return (v * v * v * y0) + (3f * v * v * u * y1) + (3f * v * u * u * y2) + (u * u * u * y3);
    }

    private static float SolveBezierX(float x1, float x2, float x)
    {
        // Starts at u = x, which is already the answer when both weights are one third. Otherwise
        // it bisects, relying on x rising with u, as it does for weights from 0 to 1.
        float lo = 0f, hi = 1f, u = x;
        for (var i = 0; i < 24; i++)
        {
            var v = 1f - u;
            var bx = (3f * v * v * u * x1) + (3f * v * u * u * x2) + (u * u * u);
            if (MathF.Abs(bx - x) < 1e-6f)
            {
                break;
            }
            if (bx < x)
            {
                lo = u;
            }
            else
            {
                hi = u;
            }
            u = (lo + hi) * 0.5f;
        }
        return u;
    }
}
