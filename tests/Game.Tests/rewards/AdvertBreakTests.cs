/*
 * Drives the end screens' buttons through payout, interstitial and return to the menu, on both ad
 * platforms and with adverts that expire, fail to display or fail to load. Started brings a game
 * to the menu with two levels behind it and both adverts loaded; the tests then end levels with a
 * chosen result and tap through. Started and CloseOf also serve other tests of the rewards. The
 * mistyped platform test launches its own game, since Started insists on loaded adverts.
 */
using Orvane.Audio;
using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Ads.AppLovinMAX;
using Stage.Phone;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The continue button's payout and advert break, on both ad platforms, with every way an advert can fail.</summary>
public sealed class AdvertBreakTests
{
    private const float MutedDb = -80f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_pays_once_and_an_interstitial_past_the_third_level_mutes_the_game_and_holds_the_start_until_it_closes(bool mediation)
    {
        // The game starts at level index 2. A loss leaves the index there and a win raises it to
        // 3, so one game shows both sides of the advert limit.
        using var g = Started(mediation);
        g.EndLevel(win: false, money: 0);
        Assert.Equal(2, PhoneGame.Game.data.level);
        // Losing at index 2 gives no advert: the menu follows at once.
        g.Tap("Button Try again");
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
        Assert.Null(g.Test.World.FindObject(CloseOf(mediation)));

        g.EndLevel(win: true, money: 120);
        Assert.Equal(3, PhoneGame.Game.data.level);
        // Read after the win but before continue is tapped: the payout comes with the tap, so
        // these coins do not yet hold the 120.
        var coins = PhoneGame.Game.data.coins;
        g.Tap("Button Continue");
        // The second press must add nothing: the wallet gains 120, not 240.
        g.Tap("Button Continue");
        Assert.Equal(coins + 120, PhoneGame.Game.data.coins);
        // This flag marks the wait for the interstitial. While it is set the state stays at WIN,
        // and a tap on the world must not start a level.
        Assert.True(g.RunUntil(() => PhoneGame.Ui.m_SecurityOnPlayBeforeInterFinished, 3f), "no interstitial followed the payout");
        Assert.Equal(State.WIN, PhoneGame.Game.GetState());
        g.Test.Frame(2);
        Assert.Equal(MutedDb, MainVolume());
        g.TapWorld();
        Assert.Equal(State.WIN, PhoneGame.Game.GetState());

        g.Tap(CloseOf(mediation));
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
        Assert.False(PhoneGame.Ui.m_SecurityOnPlayBeforeInterFinished);
        Assert.Equal(coins + 120, PhoneGame.Game.data.coins);
        // Gives the sound time to come back before the volume is read, and only then is the start
        // tried again.
        g.Seconds(1f);
        Assert.NotEqual(MutedDb, MainVolume());
        g.TapWorld();
        Assert.Equal(State.INGAME, PhoneGame.Game.GetState());
    }

    /// <summary>
    /// The faults are flags, so the last case joins two: the loaded advert expires and no new one
    /// can be loaded in its place.
    /// </summary>
    [Theory]
    [InlineData(MediationFaults.ExpiresBeforeShow)]
    [InlineData(MediationFaults.DisplayFailsAtOnce)]
    [InlineData(MediationFaults.DisplayFailsLater)]
    [InlineData(MediationFaults.ExpiresBeforeShow | MediationFaults.LoadsFail)]
    public void An_interstitial_that_fails_at_any_step_still_leads_to_the_menu_and_frees_the_start(MediationFaults fault)
    {
        using var g = Started(mediation: true);
        g.EndLevel(win: false, money: 0);
        Assert.Equal(2, PhoneGame.Game.data.level);
        // A loss does not raise the index, so it is set by hand to 3, where an interstitial is
        // due.
        PhoneGame.Game.data.level = 3;
        g.Mediator.Faults = fault;
        g.Tap("Button Try again");
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 2f), "the player was stranded on the end screen");
        Assert.False(PhoneGame.Ui.m_SecurityOnPlayBeforeInterFinished);
        g.Seconds(0.5f);
        g.TapWorld();
        // Passes with no errors at all as well, since not each fault need report one.
        Assert.Equal(State.INGAME, PhoneGame.Game.GetState());
        // An advert the SDK no longer holds is reported as a flow error; nothing else went wrong.
        Assert.All(g.Test.TakeErrors(), e => Assert.Equal(ALMInterstitialAd.FlowError, e));
    }

    [Fact]
    public void End_screens_shown_again_show_their_buttons_ready_as_they_are()
    {
        // The index runs 2, 2, 3, 4 over the four rounds, so the two retries lead straight to the
        // menu while the wins may bring up an interstitial first.
        using var g = Started(mediation: false);
        // A level lost and retried, then one won and continued: each end screen is hidden while it takes no presses.
        foreach (var (win, button) in new[] { (false, "Button Try again"), (false, "Button Try again"), (true, "Button Continue"), (true, "Button Continue") })
        {
            g.EndLevel(win, money: 10);
            var face = g.Test.World.FindObject(button)!.GetComponent<Stage.Button>()!;
            var video = g.Test.World.FindObject(win ? "Double video" : "Skip video")!.GetComponent<Stage.Button>()!;
            // Compares the colour the button is drawn with to its normal colour as soon as the
            // screen shows, so a tint left from the time it was hidden would be caught.
            Assert.All(new[] { face, video }, b => Assert.Equal(b.Colors.Normal, b.TargetGraphic!.FadeColor));
            g.Tap(button);
            // Stops at whichever comes first, the menu or an advert's close button. A shown advert
            // is closed, and the menu must then follow within a second.
            Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU || g.Test.World.FindObject(CloseOf(false)) is not null, 3f));
            if (g.Test.World.FindObject(CloseOf(false)) is { } close)
            {
                g.Tap(close);
            }
            Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
            g.Seconds(0.5f);
        }
    }

    /// <summary>A game past consent at the menu, with the first two levels behind it.</summary>
    [Fact]
    public void A_mistyped_ad_platform_shows_no_advert_and_the_game_plays_on_without_one()
    {
        using var g = new PhoneGame();
        // One added letter makes the name match no platform. It is set before Launch, as Started
        // does with its own settings.
        g.Ads.MainAdPlatformClassName = PhoneGame.Mediation + "s";
        g.Launch();
        g.Seconds(0.5f);
        g.Agree();
        Assert.True(g.RunUntil(() => GameManager.Instance?.GetState() == State.MENU, 10f), "the player was stranded on the loading screen");
        Assert.Equal([$"The ads settings name the ad platform \"{PhoneGame.Mediation}s\", which is no ad platform of the framework; no advert will be shown"], g.Test.TakeErrors());
        // Index 3 is past the advert limit, so the lack of an interstitial below comes from the
        // platform and not from the pacing by level.
        PhoneGame.Game.data.level = 3;
        PhoneGame.Game.InMenu();
        g.Seconds(3f);
        Assert.False(AdManager.IsAdReady(AdType.Interstitial) || AdManager.IsAdReady(AdType.RewardedVideo));

        g.EndLevel(win: true, money: 40);
        var coins = PhoneGame.Game.data.coins;
        g.Tap("Double video");
        // With no rewarded advert ready, the tap before this one must neither double the 40 coins
        // nor block continue.
        g.Tap("Button Continue");
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 3f), "continue never led on");
        Assert.Equal(coins + 40, PhoneGame.Game.data.coins);
        Assert.Null(g.Test.World.FindObject(CloseOf(false)));
        Assert.Null(g.Test.World.FindObject(CloseOf(true)));
    }

    /// <summary>
    /// Settings go in before Launch, and level and pacing are set after consent, once the game
    /// exists. The closing assertion stops a test here if an advert has not loaded, rather than
    /// letting it fail later for a less clear reason.
    /// </summary>
    internal static PhoneGame Started(bool mediation, bool banner = false)
    {
        var g = new PhoneGame();
        if (mediation)
        {
            g.Ads.MainAdPlatformClassName = PhoneGame.Mediation;
        }
        g.Ads.EnableBanners = banner;
        g.Ads.ShowBannerOnLoad = banner;
        g.Launch();
        g.Seconds(0.5f);
        g.Consent();
        PhoneGame.Game.data.level = 2;
        PhoneGame.Game.InMenu();
        // Pacing counts wall-clock seconds, which a manual clock does not move.
        AdManager.Instance!.SetMaxTimeBetweenFullScreenAds(0);
        // Both adverts have loaded.
        g.Seconds(2.5f);
        Assert.True(AdManager.IsAdReady(AdType.Interstitial) && AdManager.IsAdReady(AdType.RewardedVideo));
        return g;
    }

    /// <summary>The close button of a placeholder advert, as each platform names it.</summary>
    internal static string CloseOf(bool mediation) => mediation ? "Close" : "CloseButton";

    /// <summary>
    /// Reads the level from the mixer itself, so the tests see what the sound output is set to and
    /// not a flag that says it is muted.
    /// </summary>
    private static float MainVolume()
    {
        var mixer = AudioManager.Instance!.m_MainAudioMixer!;
        mixer.Mixer.GetFloat(AudioManager.MAIN_AUDIO_MIXER_VOLUME, out var db);
        return db;
    }
}
