/*
 * Checks the easing functions as plain arithmetic, with no engine or frames involved.
 * Easing.Evaluate takes a share of the time from 0 to 1 and returns the progress, which back and
 * elastic eases carry below 0 or above 1 on the way. Another overload reads a Curve, scaling that
 * share to the curve's own span.
 */
namespace Stage.Tests.Tweening;

public sealed class EaseTests
{
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Goes through the enum itself, so a newly added ease is checked without a change here.
        // The ends are compared exactly, not within a tolerance.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.37f)), ease.ToString());
        }
    }

    /// <summary>
    /// The values can be worked out by hand: InQuad is 0.5² = 0.25 and OutQuad mirrors it as 1 -
    /// 0.25 = 0.75. Likewise InBounce is 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_overshoots_by_its_setting_and_elastic_swings_past_the_end()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // With an overshoot of 0 only the cube is left, 0.027 here.
        Assert.Equal(0.3f * 0.3f * 0.3f, Easing.Evaluate(Ease.InBack, 0.3f, 0f), 5);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        // A larger period swings more slowly: fewer crossings of the end value.
        Assert.True(Crossings(Ease.OutElastic, 1f, 0.1f) > Crossings(Ease.OutElastic, 1f, 0.4f));
    }

    [Fact]
    public void A_curve_eases_over_its_own_time_span()
    {
        var curve = Curve.Linear(0f, 0f, 2f, 4f);
        // Half of a span from 0 to 2 is time 1, where the line from 0 to 4 has reached 2.
        Assert.Equal(2f, Easing.Evaluate(curve, 0.5f), 5);
        Assert.Equal(4f, Easing.Evaluate(curve, 1f), 5);
    }

    /// <summary>
    /// Counts how often the ease passes 1 in either direction, over 999 samples between the ends.
    /// Rising above and falling back make two.
    /// </summary>
    private static int Crossings(Ease ease, float amplitude, float period)
    {
        var n = 0;
        var above = false;
        for (var i = 1; i < 1000; i++)
        {
            var now = Easing.Evaluate(ease, i / 1000f, amplitude, period) > 1f;
            if (now != above)
            {
                n++;
            }
            above = now;
        }
        return n;
    }
}
