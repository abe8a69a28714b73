using brightfen.VLX.Tests.Rewards;
using Orvane.GameTemplate;
using Xunit.Abstractions;

namespace brightfen.VLX.Tests.Robustness;

/// <summary>A careless player, on a few fixed seeds, finds no error, no dead end and no coin or level out of place.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    /// <summary>A few seeds; the long run sets RANDOM_PLAY_SEEDS to play many more, and RANDOM_PLAY_FIRST to start elsewhere.</summary>
    public static TheoryData<int> Seeds()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_SEEDS"), out var n) ? n : 4;
        var first = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAY_FIRST"), out var f) ? f : 1;
        var seeds = new TheoryData<int>();
        for (var seed = first; seed < first + count; seed++)
        {
            seeds.Add(seed);
        }
        if (Environment.GetEnvironmentVariable("RANDOM_PLAY_SEEDS") is null)
        {
            // Found by the long run: the settings, closed and opened again within their closing animation, were
            // hidden by the closing's delayed step, and the menu was left with no way on.
            seeds.Add(1209);
        }
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_breaks_no_rule_and_every_screen_has_a_way_on(int seed)
    {
        using var play = new RandomPlay(seed, mediation: seed % 2 == 0);
        for (var round = 0; round < 3; round++)
        {
            play.Play(seconds: 25);
            // Leave the settings, then take the way on from the menu, the run or its end.
            if (GameManager.Instance?.GetState() == State.SETTINGS)
            {
                play.FindWayOn();
            }
            play.FindWayOn();
        }
        output.WriteLine($"seed {seed}: {play.Seconds:F0} s, {play.Levels} levels ended, {play.Wins} won, pressed {string.Join(", ", play.Pressed.Select(p => $"{p.Key} x{p.Value}"))}, states {string.Join(" ", play.Visited.Order())}, {play.World.FindAll<Stage.Transform>(includeInactive: true).Count} objects");
        Assert.True(play.Faults.Count == 0, string.Join("\n", play.Faults));
        Assert.True(play.Levels > 0, "no level was played to its end");
    }

    // Found by random play: a press in the frame that rebuilt the level started a run before its player was there,
    // and that run never moved.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_press_as_soon_as_the_menu_is_back_starts_a_run_whose_cart_moves(int framesAfterMenu)
    {
        using var g = new PhoneGame();
        g.Launch();
        g.Seconds(0.5f);
        g.Consent();
        g.EndLevel(win: false, money: 0);
        PhoneGame.Game.InMenu();
        g.Test.Frame(framesAfterMenu);
        var at = new System.Numerics.Vector2(540f, 300f);
        g.Test.World.Input.Post(new Stage.InputEvent(Stage.InputEventKind.FingerDown, 0, at));
        g.Test.Frame();
        g.Test.World.Input.Post(new Stage.InputEvent(Stage.InputEventKind.FingerUp, 0, at));
        g.Seconds(0.2f);
        if (PhoneGame.Game.GetState() == State.MENU)
        {
            // A press too early for the level is let go; the next one starts it.
            g.TapWorld();
        }
        Assert.Equal(State.INGAME, PhoneGame.Game.GetState());
        var cart = g.Test.World.FindFirst<MoveLeftRight>()!;
        var start = cart.Transform.Position.Z;
        g.Seconds(1f);
        Assert.True(cart.Transform.Position.Z > start + 1f, $"the cart stayed at z={cart.Transform.Position.Z}");
    }
}
