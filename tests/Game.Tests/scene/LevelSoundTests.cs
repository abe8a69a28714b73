/*
 * Plays level 2 with two scripted players, one careful and one that seeks out junk, and checks the
 * sounds that come out. Listen is called before Play, so the run's cues and mixed samples are
 * gathered from its start. The cues show which clips started and when, and the mix then goes to
 * AssertClean, which looks for clipping and clicks.
 */
using brightfen.VLX.Tests.Players;
using Xunit.Abstractions;

namespace brightfen.VLX.Tests.Scene;

/// <summary>Whole levels played through the real scene while the mix is rendered as speakers would take it.</summary>
public sealed class LevelSoundTests(ITestOutputHelper output)
{
    // A sample-to-sample step this large stands out of the game's enveloped, filtered sounds as a click.
    private const float ClickStep = 0.2f;

    [Fact]
    public void A_careful_run_through_the_checkout_sounds_each_moment_in_turn_without_clipping_or_clicks()
    {
        using var game = new GamePlaythrough();
        game.Listen();
        var outcome = game.Play(2, new CarefulPlayer());
        Assert.NotNull(outcome);
        Assert.True(outcome.Won && outcome.PassedGuard, $"the run did not pass the checkout: {outcome}");

        // Clips can sound many times, so the first time of each is kept and the order below is
        // that of first hearings.
        var first = game.Cues.GroupBy(c => c.Clip).ToDictionary(g => g.Key, g => g.Min(c => c.At));
        string[] inTurn = ["Bonus", "DoorOpen", "Scan", "ShoppingCart_Scan", "Checkout_Money", "Multiplicator_Validation", "Win"];
        foreach (var clip in inTurn)
        {
            Assert.True(first.ContainsKey(clip), $"{clip} was never heard; heard {string.Join(", ", first.Keys)}");
        }
        for (var i = 1; i < inTurn.Length; i++)
        {
            // Equal times pass, since two clips may start together.
            Assert.True(first[inTurn[i - 1]] <= first[inTurn[i]], $"{inTurn[i]} came before {inTurn[i - 1]}");
        }
        // The scanner beeps over the load more than once.
        Assert.True(game.Cues.Count(c => c.Clip == "Scan") >= 2);
        AssertClean(game.Heard);
    }

    [Fact]
    public void A_run_that_takes_in_junk_thuds_and_ends_in_the_losing_phrase_without_clipping_or_clicks()
    {
        using var game = new GamePlaythrough();
        game.Listen();
        var outcome = game.Play(2, new BadSeeker());
        Assert.NotNull(outcome);
        Assert.True(outcome.Lost);
        var heard = game.Cues.Select(c => c.Clip).ToHashSet();
        Assert.Contains("Malus", heard);
        Assert.Contains("Lose", heard);
        // A lost run must not play the winning phrase as well.
        Assert.DoesNotContain("Win", heard);
        AssertClean(game.Heard);
    }

    /// <summary>
    /// Goes through the mix once for its peak, its clipped samples and its largest step, and writes
    /// them out before asserting so that a failing run still reports them.
    /// </summary>
    private void AssertClean(List<float> mix)
    {
        // The mix is stereo at 48000 samples a second, so ten seconds are 960000 values. This
        // keeps a nearly empty recording from passing.
        Assert.True(mix.Count > 48000 * 2 * 10, "less than ten seconds were heard");
        var peak = 0f;
        var clipped = 0;
        var jump = 0f;
        var jumpAt = 0;
        for (var i = 0; i < mix.Count; i++)
        {
            var value = Math.Abs(mix[i]);
            peak = Math.Max(peak, value);
            clipped += value >= 1f ? 1 : 0;
            // Left and right are interleaved: a step is taken against the same channel's last sample.
            var step = i >= 2 ? Math.Abs(mix[i] - mix[i - 2]) : value;
            // The place is kept with the step so that the message can name the time: index 192000
            // is 2 seconds in.
            if (step > jump)
            {
                (jump, jumpAt) = (step, i);
            }
        }
        output.WriteLine($"{mix.Count / 2 / 48000.0:F1} s heard: peak {peak:F3}, {clipped} clipped samples, largest step {jump:F3} at {jumpAt / 2 / 48000.0:F2} s");
        Assert.True(peak < 1f, $"the mix peaks at {peak}");
        Assert.Equal(0, clipped);
        Assert.True(jump < ClickStep, $"a step of {jump} at {jumpAt / 2 / 48000.0:F2} s");
    }
}
