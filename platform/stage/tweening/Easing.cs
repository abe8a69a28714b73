/*
 * Turns linear progress into eased progress, by a named ease or by a curve. The Ease overload
 * settles the ends and the default parameters first, then picks a formula. Many Out forms mirror
 * the In shape as 1 - f(1 - t), and InOut forms join two half-size copies at 0.5. Back and elastic
 * eases can leave 0..1 on the way. Nothing is kept between calls.
 */
namespace Stage;

/// <summary>The ease functions: each maps progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <param name="overshootOrAmplitude">How far back eases overshoot, or the amplitude of elastic ones; NaN for the usual.</param>
    /// <param name="period">The period of elastic eases, as a fraction of the duration; NaN for the usual.</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        // The ends are answered exactly because a formula can miss them: InExpo would give 2^-10,
        // about 0.001, at 0.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        if (float.IsNaN(overshootOrAmplitude))
        {
            // One parameter serves two families, so its default depends on the ease.
            overshootOrAmplitude = ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic ? DefaultAmplitude : DefaultOvershoot;
        }
        if (float.IsNaN(period))
        {
            period = DefaultPeriod;
        }
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) / 2f,
            Ease.InBack => InBack(t, overshootOrAmplitude),
            Ease.OutBack => 1f - InBack(1f - t, overshootOrAmplitude),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, overshootOrAmplitude * 1.525f) / 2f
                : 1f - (InBack(2f - (2f * t), overshootOrAmplitude * 1.525f) / 2f),
            Ease.InElastic => InElastic(t, overshootOrAmplitude, period),
            Ease.OutElastic => 1f - InElastic(1f - t, overshootOrAmplitude, period),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, overshootOrAmplitude, period) / 2f
                : 1f - (InElastic(2f - (2f * t), overshootOrAmplitude, period) / 2f),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>A curve as an ease: its keys' time span is stretched over the tween's duration.</summary>
    public static float Evaluate(Curve curve, float t)
    {
        // A curve without keys acts as a linear ease.
        if (curve.Length == 0)
        {
            return t;
        }
        var first = curve[0].Time;
        var last = curve[curve.Length - 1].Time;
        // With keys from time 2 to 6, progress 0.25 reads the curve at 3. The curve's own values
        // are returned, so its ends need not be 0 and 1.
        return curve.Evaluate(first + ((last - first) * Math.Clamp(t, 0f, 1f)));
    }

    private static float OutPower(float t, int power)
    {
        // Raises the remaining progress to the power: OutQuad at 0.25 has u = 0.75 and p = 0.5625,
        // and gives 0.4375.
        var u = 1f - t;
        var p = u;
        for (var i = 1; i < power; i++)
        {
            p *= u;
        }
        return 1f - p;
    }

    private static float InOutPower(float t, int power)
    {
        // Both halves run u from 0 to 1 towards the middle. InOutQuad has u = 0.5 and p = 0.25 at
        // both 0.25 and 0.75, giving 0.125 and 0.875.
        var u = t < 0.5f ? 2f * t : (-2f * t) + 2f;
        var p = u;
        for (var i = 1; i < power; i++)
        {
            p *= u;
        }
        return t < 0.5f ? p / 2f : 1f - (p / 2f);
    }

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default overshoot, which makes the
    /// pull backwards; at 1 it is 1 for any s.
    /// </summary>
    private static float InBack(float t, float s) => (t * t) * (((s + 1f) * t) - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        // Mirrored calls can arrive here with exactly 1: InOutElastic at 0.5 passes 2 - 1.
        if (t >= 1f)
        {
            return 1f;
        }
        // The period is a divisor below, so zero and negative ones become the default.
        if (period <= 0f)
        {
            period = DefaultPeriod;
        }
        float shift;
        if (amplitude < 1f)
        {
            // A smaller swing than the value itself is not an elastic ease; keep the full one.
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            // Chosen so that the wave meets 1 at t = 1: there u is 0 and the sine is -1 /
            // amplitude, which the leading -amplitude turns into 1. For amplitude 1 this equals
            // period / 4, as in the branch above; below 1, Asin would give NaN.
            shift = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        var u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches 1 at t = 1 / d. The later arcs are the same
        // parabola moved sideways and lifted: they dip to 0.75, 0.9375 and 0.984375, and meet at
        // 1. The last one ends at 1 when t is 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
