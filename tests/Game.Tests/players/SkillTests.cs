/*
 * Plays the first hundred levels with three ways of steering and holds the results to thresholds.
 * Each test hands a player to PlayAll, which runs the levels in order within one game, collects an
 * outcome for each and returns them as a Tally. The tests then judge the tally's counts, while its
 * text goes to the test output.
 */
using Xunit.Abstractions;

namespace brightfen.VLX.Tests.Players;

/// <summary>Over the first hundred levels, skill decides: careful steering wins well, idling and greed for junk do not.</summary>
public sealed class SkillTests(ITestOutputHelper output)
{
    private const int Levels = 100;

    [Fact]
    public void A_careful_player_always_passes_the_guard_and_mostly_reaches_the_top_multiplier()
    {
        var tally = PlayAll(new CarefulPlayer());
        Assert.All(tally.Outcomes, o => Assert.True(o.Won, $"level {o.Level} was lost"));
        Assert.All(tally.Outcomes.Where(o => o.ReachedGuard), o => Assert.True(o.PassedGuard, $"level {o.Level}: refused by the guard"));
        // Needs more than half: with 60 guards reached, 30 top multipliers fail and 31 pass. With
        // no guard reached it fails too, as 0 is not above 0, so the guard check above cannot pass
        // on an empty list unnoticed.
        Assert.True(tally.Top * 2 > tally.Guarded, $"the top multiplier on {tally.Top} of {tally.Guarded} checkouts");
        Assert.All(tally.Outcomes, o => Assert.InRange(o.Seconds, 24.0, 48.0));
    }

    [Fact]
    public void A_player_who_never_steers_rarely_passes_the_guard()
    {
        var tally = PlayAll(new IdlePlayer());
        // Whole-number form of at most a tenth: 10 of 100 levels pass the test, 11 do not.
        Assert.True(tally.Passed * 10 <= Levels, $"passed the guard on {tally.Passed} of {Levels} levels");
    }

    [Fact]
    public void A_player_who_seeks_bad_items_loses()
    {
        var tally = PlayAll(new BadSeeker());
        Assert.True(tally.Lost * 100 >= Levels * 95, $"lost only {tally.Lost} of {Levels} levels");
        Assert.Equal(0, tally.Top);
    }

    private Tally PlayAll(TestPlayer player)
    {
        using var game = new GamePlaythrough();
        var outcomes = new List<LevelOutcome>();
        for (var level = 1; level <= Levels; level++)
        {
            // Emptied before each level, so that the lines printed after a failure belong to that
            // level alone.
            game.Trace.Clear();
            var outcome = game.Play(level, player);
            Assert.True(outcome is not null, $"{player.Name}: level {level} never ended");
            // Nothing is asserted here about winning: a careful player's failure is only written
            // out, and the run goes on so that the test can judge the full tally.
            if (player is CarefulPlayer && (outcome!.Lost || (outcome.ReachedGuard && !outcome.PassedGuard)))
            {
                output.WriteLine($"level {level}: " + string.Join("; ", game.Trace.TakeLast(12)));
            }
            outcomes.Add(outcome!);
        }
        Assert.Empty(game.Errors);
        var tally = new Tally(outcomes);
        output.WriteLine($"{player.Name}: {tally}");
        return tally;
    }

    private sealed record Tally(List<LevelOutcome> Outcomes)
    {
        public int Won => Outcomes.Count(o => o.Won);

        public int Lost => Outcomes.Count(o => o.Lost);

        public int Guarded => Outcomes.Count(o => o.ReachedGuard);

        public int Passed => Outcomes.Count(o => o.PassedGuard);

        public int Top => Outcomes.Count(o => o.TopMultiplier);

        /// <summary>
        /// Min, Max and Average throw on an empty list, so a tally needs at least one outcome
        /// before it is printed. The lost levels are cut off after twelve numbers.
        /// </summary>
        public override string ToString() =>
            $"won {Won}, lost {Lost}; guard reached {Guarded}, passed {Passed}; top multiplier {Top}; "
            + $"length {Outcomes.Min(o => o.Seconds):F1} to {Outcomes.Max(o => o.Seconds):F1} s, mean {Outcomes.Average(o => o.Seconds):F1} s; "
            + $"lost: {string.Join(" ", Outcomes.Where(o => o.Lost).Select(o => o.Level).Take(12))}";
    }
}
