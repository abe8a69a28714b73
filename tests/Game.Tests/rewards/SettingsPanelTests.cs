using System.Numerics;
using Orvane.Audio;
using Orvane.GameTemplate;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.GDPR;
using Stage;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The menu's settings panel: its two switches, its closing, and the privacy settings it opens.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void The_switches_turn_sound_and_vibration_off_and_on_with_one_pulse_each_and_closing_twice_closes_once()
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        var level = LevelManager.Instance!.m_CurrentLevel;
        g.Tap("Settings gear");
        Assert.Equal(State.SETTINGS, PhoneGame.Game.GetState());
        var settings = g.Test.World.FindFirst<SettingsUI>()!;

        g.Tap("Sound switch");
        Assert.False(PhoneGame.Game.data.sounds);
        Assert.Null(AudioManager.Play(AudioEvents.Button_Open));
        Assert.True(settings.sound_slider_off!.ActiveSelf && !settings.sound_slider_on!.ActiveSelf);
        g.Tap("Sound switch");
        Assert.True(PhoneGame.Game.data.sounds);
        Assert.NotNull(AudioManager.Play(AudioEvents.Button_Open));

        var pulses = Pulses(g);
        g.Tap("Vibration switch");
        Assert.False(PhoneGame.Game.data.vibrations);
        Assert.Equal(pulses + 1, Pulses(g));
        Assert.True(settings.vibration_slider_off!.ActiveSelf);
        g.Tap("Vibration switch");
        Assert.True(PhoneGame.Game.data.vibrations);
        Assert.Equal(pulses + 2, Pulses(g));

        var changes = 0;
        Action<State> count = _ => changes++;
        StateManager.Instance!.UpdateStateChange += count;
        g.Tap("Close");
        PhoneGame.Ui.CloseSettings();
        StateManager.Instance.UpdateStateChange -= count;
        Assert.Equal(1, changes);
        Assert.Equal(State.MENU, PhoneGame.Game.GetState());
        g.Seconds(1f);
        Assert.False(PhoneGame.Ui.m_CNV_SETTINGS!.ActiveSelf);
        // Back from the settings, the level is the one built before.
        Assert.Same(level, LevelManager.Instance.m_CurrentLevel);
    }

    [Fact]
    public void The_privacy_button_changes_consent_and_forgets_the_player_after_asking()
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        g.Tap("Settings gear");
        g.Tap("Privacy");
        g.Seconds(1f);
        var privacy = g.Test.World.FindFirst<GDPRPrivacy>()!;
        Assert.NotNull(privacy);
        var before = g.Services().Count;
        g.Tap(privacy.m_AdsButton.Owner);
        g.Tap(privacy.m_AnalyticsButton.Owner);
        g.Tap(privacy.m_BackButton.Owner);
        Assert.False(KelvaraProfile.Instance.AdsConsent);
        Assert.False(KelvaraProfile.Instance.AnalyticsConsent);
        var withdrawn = g.Services().Skip(before).ToList();
        Assert.Contains("game-analytics submission", withdrawn);
        Assert.Contains("mobile-analytics collection", withdrawn);
        Assert.Contains("attribution third_party_sharing", withdrawn);

        g.Tap("Privacy");
        g.Seconds(1f);
        g.Tap(g.Test.World.FindFirst<GDPRPrivacy>()!.m_ForgetMeButton.Owner);
        Assert.DoesNotContain("attribution forget_me", g.Services());
        g.Tap("Button0");
        Assert.Contains("attribution forget_me", g.Services());
    }

    // Found by random play: taps beside the panels did nothing, and a tap on the menu while the settings were
    // closing was taken by the fading veil, so a careless player could wander the panels without a way on.
    [Fact]
    public void A_tap_beside_the_panels_leaves_a_way_on_and_the_menu_starts_a_run_while_the_settings_close()
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        var above = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.08f);

        // Beside the privacy panel the tap is ignored: the panel stays up and its back button leaves it.
        g.Tap("Settings gear");
        g.Seconds(0.5f);
        g.Tap("Privacy");
        g.Seconds(1f);
        g.TapAt(above);
        var privacy = g.Test.World.FindFirst<GDPRPrivacy>();
        Assert.NotNull(privacy);
        g.Tap(privacy.m_BackButton.Owner);
        Assert.Null(g.Test.World.FindFirst<GDPRPrivacy>());
        Assert.Equal(State.SETTINGS, PhoneGame.Game.GetState());

        // Beside the settings panel the tap closes it, and the menu takes a tap while the panel is still leaving.
        g.TapAt(above);
        Assert.Equal(State.MENU, PhoneGame.Game.GetState());
        Assert.True(PhoneGame.Ui.m_CNV_SETTINGS!.ActiveSelf, "the panel left without its closing animation");
        g.TapAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f));
        Assert.Equal(State.INGAME, PhoneGame.Game.GetState());
        Assert.False(PhoneGame.Ui.m_CNV_SETTINGS.ActiveSelf);
    }

    private static int Pulses(PhoneGame g) => g.Services().Count(line => line == "haptics pulse");
}
