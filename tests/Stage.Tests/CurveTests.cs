/*
 * Evaluates curves and gradients at chosen times and compares them with values worked out by hand,
 * covering clamping, weighted keys, wrapping and separate colour and alpha keys.
 */
namespace Stage.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 0f)]
    public void A_linear_curve_is_a_straight_line_clamped_at_its_ends(float time, float value) =>
        Assert.Equal(value, Curve.Linear(0, 1, 1, 0).Evaluate(time), 4);

    [Fact]
    public void Weighted_keys_bend_the_segment_and_unweighted_ones_match_hermite()
    {
        var plain = Curve.EaseInOut(0, 0, 1, 1);
        var weighted = new Curve(
            new Keyframe(0, 0, 0, 0) { Weights = KeyWeights.Out, OutWeight = 0.9f },
            new Keyframe(1, 1, 0, 0));
        var sameAsPlain = new Curve(
            new Keyframe(0, 0, 0, 0) { Weights = KeyWeights.Out, OutWeight = Keyframe.DefaultWeight },
            new Keyframe(1, 1, 0, 0));
        Assert.Equal(0.5f, plain.Evaluate(0.5f), 4);
        // Giving a key the default weight explicitly must change nothing beyond rounding.
        Assert.Equal(plain.Evaluate(0.3f), sameAsPlain.Evaluate(0.3f), 3);
        // The first key's tangent is flat, so a heavy weight of 0.9 holds the curve near zero for
        // longer and leaves it lower at the middle.
        Assert.True(weighted.Evaluate(0.5f) < plain.Evaluate(0.5f) - 0.05f);
        Assert.Equal(1f, weighted.Evaluate(1f), 4);
    }

    [Fact]
    public void Wrapping_loops_and_ping_pongs()
    {
        var curve = Curve.Linear(0, 0, 1, 1);
        curve.PostWrap = CurveWrap.Loop;
        // 1.25 is a quarter into the second round. Looping reads 0.25, while ping-pong runs
        // backwards from the end and reads 0.75.
        Assert.Equal(0.25f, curve.Evaluate(1.25f), 4);
        curve.PostWrap = CurveWrap.PingPong;
        Assert.Equal(0.75f, curve.Evaluate(1.25f), 4);
    }

    [Fact]
    public void Gradients_blend_colour_and_alpha_keys_apart()
    {
        var gradient = new Gradient
        {
            ColorKeys = [new(Color.Black, 0f), new(Color.White, 1f)],
            AlphaKeys = [new(1f, 0f), new(0f, 0.5f)],
        };
        // Colour is a quarter of the way from black to white, while alpha, falling from 1 to 0 by
        // time 0.5, is already halfway.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.5f), gradient.Evaluate(0.25f));
        gradient.Mode = GradientMode.Fixed;
        // Fixed mode takes the next key instead of blending, here white and an alpha of 0.
        Assert.Equal(Color.White with { A = 0f }, gradient.Evaluate(0.25f));
    }
}
