using Orvane.GameTemplate;
using Orvane.Kelvara.GDPR;
using Orvane.SplashScreen;
using Stage;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>A first launch from an empty data folder, and the second launch after it.</summary>
public sealed class LaunchTests
{
    [Fact]
    public void A_first_launch_asks_consent_before_any_event_and_a_second_asks_nothing_and_keeps_coins_and_level()
    {
        using var g = new PhoneGame();
        g.Launch();
        g.Seconds(2f);
        Assert.NotNull(g.Test.World.FindFirst<GDPRPanel>());
        Assert.Null(GameManager.Instance);
        // Only the social SDK's switches are set before consent; no event is recorded.
        Assert.All(g.Services(), line => Assert.Matches("^social (advertiser_id_collection|auto_log_app_events)$", line));

        g.Consent();
        var started = g.Services();
        Assert.Contains("game-analytics design session:start", started);
        Assert.Contains("attribution start", started);
        // The new player's answer reaches every back end once, though they are made only after it was given.
        Assert.Equal(
            ["game-analytics design gdpr:initialconsent", "mobile-analytics gdpr_initialconsent", "social gdpr_initialconsent"],
            started.Where(l => l.Contains("initialconsent", StringComparison.Ordinal)).Order());
        g.EndLevel(win: true, money: 64);
        g.Tap("Button Continue");
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 3f));
        Assert.Equal(64, PhoneGame.Game.data.coins);
        Assert.Equal(1, PhoneGame.Game.data.level);
        var level = g.Services().Skip(started.Count).Where(l => !l.StartsWith("haptics", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["social level_start", "game-analytics progression", "mobile-analytics level_start",
             "social level_success", "game-analytics progression", "mobile-analytics level_success"],
            level);

        g.Restart();
        g.Launch();
        g.WaitForMenu();
        Assert.Null(g.Test.World.FindFirst<GDPRPanel>());
        Assert.Equal(64, PhoneGame.Game.data.coins);
        Assert.Equal(1, PhoneGame.Game.data.level);
    }
    [Fact]
    public void The_loading_bar_of_a_second_launch_fills_a_little_more_every_frame_until_the_game_scene_shows()
    {
        using var g = new PhoneGame();
        g.Launch();
        g.Seconds(2f);
        g.Consent();
        g.Restart();
        g.Launch();

        var bar = g.Test.World.FindFirst<LoadingScene>()!.m_LoadingBar;
        var fills = new List<float>();
        while (GameManager.Instance is null && fills.Count < 600)
        {
            g.Test.Frame();
            if (bar.IsAlive())
            {
                fills.Add(bar.FillAmount);
            }
        }

        Assert.NotNull(GameManager.Instance);
        var moving = fills.SkipWhile(f => f == 0f).TakeWhile(f => f < 1f).ToList();
        Assert.InRange(moving.Count, 170, 400);
        Assert.All(moving.Zip(moving.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"the bar stood at {pair.First}"));
        Assert.Equal(1f, fills[^1]);
    }

    [Fact]
    public void The_looks_a_levels_checkout_draws_with_are_readied_while_the_game_scene_loads()
    {
        using var g = new PhoneGame();
        var readied = new List<Material>();
        g.Test.World.Presenting += frame => readied.AddRange(frame.Preparing);
        g.Launch();
        g.Seconds(2f);
        g.Consent();

        // The first level ends at a finish line, the second at the checkout, which the level builds from its
        // template. Each look the checkout draws with, or one of the same kind on the same texture, went to the back
        // end to be readied before the game scene showed, so that the checkout coming into view does not wait for
        // the driver to build its way of drawing.
        var shown = readied.Count;
        g.EndLevel(win: true, money: 10);
        g.Tap("Button Continue");
        Assert.True(g.RunUntil(() => g.Test.World.FindFirst<LevelEndMounts>(includeInactive: true) is not null, 5f), "the second level has no checkout");
        Assert.Equal(shown, readied.Count);
        var checkout = g.Test.World.FindFirst<LevelEndMounts>(includeInactive: true)!.Owner;
        var looks = checkout.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SelectMany(r => r.SharedMaterials)
            .Concat(checkout.GetComponentsInChildren<RibbonRenderer>(includeInactive: true).Select(r => r.Material).OfType<Material>())
            .Distinct()
            .ToList();
        Assert.Contains(looks, look => look.Name == "Halo");
        Assert.Contains(looks, look => look.Name == "Receipt");
        Assert.All(looks, look => Assert.Contains(readied, r =>
            r.Shader == look.Shader && r.Blend == look.Blend && r.MainTexture == look.MainTexture && r.IsTransparent == look.IsTransparent && r.DepthWrite == look.DepthWrite));
    }
}
