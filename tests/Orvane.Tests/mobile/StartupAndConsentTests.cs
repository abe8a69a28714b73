/*
 * Checks start-up, consent and the consent screens by pressing their buttons and reading the
 * services log, the profile and the scene objects. On a fresh install start-up waits on GDPRPanel;
 * once the player has agreed, it initialises the services, and GDPRPrivacy can then change each
 * consent or ask to be forgotten. Consent already stored in the profile skips the panel. Panels
 * and scenes appear over several frames, so each test moves time on before it looks for them.
 */
using System.Numerics;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.GDPR;
using Orvane.Samples.Phone;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.Mobile;

public sealed class StartupAndConsentTests
{
    [Fact]
    public void A_fresh_install_sends_nothing_before_consent_then_the_privacy_panel_turns_each_sdk_off_and_forgets_after_asking()
    {
        using var s = new PhoneServices();
        s.AddShippedPlatforms();
        var startup = s.AddStartup();
        s.Seconds(1f);
        var panel = s.Test.World.FindFirst<GDPRPanel>()!;
        Assert.NotNull(panel);
        Assert.False(startup.ReadyToInitialize);
        // Before consent the only lines allowed are the two social settings.
        Assert.All(s.Services(), line => Assert.Matches("^social (advertiser_id_collection|auto_log_app_events)$", line));

        // OK does nothing until Agree has been pressed, so the panel must still be there.
        PhoneServices.Press(panel.m_BTN_OK);
        Assert.True(panel.IsAlive());
        PhoneServices.Press(panel.m_BTN_Agree);
        PhoneServices.Press(panel.m_BTN_OK);
        s.Seconds(1f);
        Assert.True(startup.Initialized);
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.HasAsked, KelvaraProfile.Instance.AskConsent);
        // The log only grows during this test, so the count of this snapshot marks where the lines
        // caused by the withdrawal begin.
        var afterConsent = s.Services();
        Assert.Contains("game-analytics design", afterConsent);
        Assert.Contains("mobile-analytics gdpr_initialconsent", afterConsent);
        Assert.Contains("attribution start", afterConsent);

        GDPR.ChangeGDPRSettings();
        s.Test.Frame(2);
        var privacy = s.Test.World.FindFirst<GDPRPrivacy>()!;
        PhoneServices.Press(privacy.m_AdsButton);
        PhoneServices.Press(privacy.m_AnalyticsButton);
        Assert.False(privacy.m_AnalyticsON.ActiveSelf);
        PhoneServices.Press(privacy.m_BackButton);
        s.Test.Frame();
        Assert.False(KelvaraProfile.Instance.AnalyticsConsent);
        var withdrawn = s.Services().Skip(afterConsent.Count).ToList();
        // The order is part of the check: the ad choice goes to all three back ends in the order
        // they were added, then the analytics choice does the same, and only then are the SDKs
        // switched off. Turning them off earlier could lose the reports of the refusal itself.
        Assert.Equal(
            ["social gdpr_adconsent_False", "game-analytics design", "mobile-analytics gdpr_adconsent_False",
             "social gdpr_analyticsconsent_False", "game-analytics design", "mobile-analytics gdpr_analyticsconsent_False",
             "social advertiser_id_collection", "social auto_log_app_events", "game-analytics submission", "mobile-analytics collection",
             "attribution third_party_sharing"],
            withdrawn);

        GDPR.ChangeGDPRSettings();
        s.Test.Frame(2);
        PhoneServices.Press(s.Test.World.FindFirst<GDPRPrivacy>()!.m_ForgetMeButton);
        s.Test.Frame();
        // Forget only opens a question; nothing is sent until its first button, Button0, confirms.
        Assert.DoesNotContain("attribution forget_me", s.Services());
        PhoneServices.Press(s.ButtonNamed("Button0"));
        s.Test.Frame();
        Assert.Contains("attribution forget_me", s.Services());
    }

    [Fact]
    public void The_phone_services_sample_reports_a_new_players_consent_to_every_back_end()
    {
        using var s = new PhoneServices();
        s.AddShippedPlatforms();
        s.Test.World.Scenes.Add(PhoneServicesSample.SceneName, PhoneServicesSample.Build);
        s.Test.World.Scenes.Load(PhoneServicesSample.SceneName);
        s.Seconds(1f);
        var panel = s.Test.World.FindFirst<GDPRPanel>()!;
        PhoneServices.Press(panel.m_BTN_Agree);
        PhoneServices.Press(panel.m_BTN_OK);
        s.Seconds(1f);
        var reported = s.Phone.Log.ReadLines().Where(l => l.Contains("initialconsent", StringComparison.Ordinal));
        Assert.Equal(
            ["game-analytics", "mobile-analytics", "social"],
            reported.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("service").GetString()).Order());
    }

    [Fact]
    public void A_second_launch_asks_nothing_and_starts_at_once()
    {
        using var s = new PhoneServices();
        // Consent is stored before start-up, as an earlier launch would leave it. Refusing
        // analytics still counts as having answered, so no panel appears.
        KelvaraProfile.Instance.SetConsent(true, false);
        var startup = s.AddStartup();
        s.Seconds(0.5f);
        Assert.Null(s.Test.World.FindFirst<GDPRPanel>());
        Assert.True(startup.Initialized);
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.HasAsked, KelvaraProfile.Instance.AskConsent);
    }

    [Fact]
    public void The_game_scene_loads_behind_a_bar_of_at_least_three_seconds_and_activates_half_a_second_after_it_is_full()
    {
        using var s = new PhoneServices();
        s.Test.World.Scenes.Add("Loading", () => { });
        var game = s.Test.World.Scenes.Add("Game", () => new SceneObject("Level"));
        KelvaraProfile.Instance.SetConsent(true, true);
        var startup = s.AddStartup(askConsent: false, sceneToLoad: game);
        var bar = new SceneObject("Bar").AddComponent<Image>();
        new SceneObject("Loading").AddComponent<Orvane.SplashScreen.LoadingScene>().m_LoadingBar = bar;
        s.Seconds(1.5f);
        // Half of the three-second minimum has passed, so progress should be near 0.5; the range
        // allows for the frames start-up needs before loading begins.
        Assert.InRange(startup.LoadingProgress, 0.3f, 0.6f);
        // At three seconds for a full bar one frame adds about 1/180, so the tolerance of 0.02
        // covers a bar that lags by a frame or so.
        Assert.Equal(startup.LoadingProgress, bar.FillAmount, 0.02f);
        // About 3.5 seconds in, the bar is full but the half-second hold is not over, so the level
        // must not exist yet; the 0.6 seconds below carry it past the hold.
        s.Seconds(2f);
        Assert.Equal(1f, startup.LoadingProgress);
        Assert.Null(s.Test.World.FindObject("Level"));
        s.Seconds(0.6f);
        Assert.NotNull(s.Test.World.FindObject("Level"));
        Assert.True(startup.IsAlive());
        // The SDK components' objects outlive the scene that made them.
        Assert.NotNull(s.Test.World.FindObject("GameAnalytics")?.GetComponent<GameAnalyticsSdkBehaviour>());
        // Filtering the names, rather than asserting each one, makes a failure show which object
        // was lost.
        Assert.Equal(["Adjust", "Facebook"], new[] { "Adjust", "Facebook" }.Where(n => s.Test.World.FindObject(n).IsAlive()));
    }

    [Theory]
    [InlineData("https://www.example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("privacy.html", false)]
    public void A_consent_link_opens_only_web_addresses(string link, bool opens)
    {
        using var s = new PhoneServices();
        var obj = new SceneObject("Link");
        obj.AddComponent<Text>();
        var target = obj.AddComponent<GDPRLink>();
        target.SetLink(link);
        target.GoToLink();
        Assert.Equal(opens, s.Services().Contains("browser open_url"));
        // The label shows the link as given, even when its scheme is refused and nothing opens.
        Assert.Equal(link, obj.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The world registers only English and French texts, so German and Italian fall back to
    /// English. Each text is its language and key, such as "fr header", which shows which set was
    /// read.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.German, "en")]
    [InlineData(SystemLanguage.Italian, "en")]
    public void The_panels_read_the_texts_of_the_phones_language_and_a_missing_text_is_a_content_error(SystemLanguage phone, string texts)
    {
        using var s = new PhoneServices(language: phone);
        var read = GDPRCommons.GetLocalizationDictionary(Kelvara.ProjectType.Production);
        Assert.Equal(texts + " header", GDPRCommons.Text(read, "gdpr", "header"));
        Assert.Throws<InvalidOperationException>(() => GDPRCommons.Text(read, "gdpr", "nothing"));
    }

    // Starts the services, agrees to the consent panel, and opens the privacy settings.
    private static GDPRPrivacy OpenPrivacy(PhoneServices s)
    {
        // The profile must hold no consent yet; otherwise no panel appears and the lookup below
        // gives null.
        s.AddStartup();
        s.Seconds(1f);
        var panel = s.Test.World.FindFirst<GDPRPanel>()!;
        PhoneServices.Press(panel.m_BTN_Agree);
        PhoneServices.Press(panel.m_BTN_OK);
        s.Seconds(1f);
        GDPR.ChangeGDPRSettings();
        s.Test.Frame(2);
        return s.Test.World.FindFirst<GDPRPrivacy>()!;
    }

    [Theory]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.German, "en")]
    public void The_privacy_switches_say_their_words_in_the_texts_language_and_their_lip_and_knob_follow_the_face_shown(SystemLanguage phone, string texts)
    {
        using var s = new PhoneServices(language: phone);
        var privacy = OpenPrivacy(s);
        Assert.All(privacy.m_TXT_SwitchOn, word => Assert.Equal(texts + " on", word.Value));
        Assert.All(privacy.m_TXT_SwitchOff, word => Assert.Equal(texts + " off", word.Value));
        Assert.Equal(texts + " header", s.Test.World.FindFirst<GDPRPrivacy>()!.m_TXT_DataHeader.Value);

        var ads = privacy.m_AdsButton.GetComponent<SwitchButton>()!;
        Assert.True(privacy.m_AdsON.ActiveSelf);
        Assert.Equal(Theme.Darker(ads.m_OnColor, 0.3f), ads.m_Lip.Color);
        // The off knob has not moved yet, so this is its resting place, to which the slide must
        // return.
        var home = ads.m_OffKnob.AnchoredPosition.X;
        PhoneServices.Press(privacy.m_AdsButton);
        s.Test.Frame();
        Assert.True(privacy.m_AdsOFF.ActiveSelf);
        Assert.Equal(Theme.Darker(ads.m_OffColor, 0.3f), ads.m_Lip.Color);
        // The knob starts from the side it left and slides home.
        s.Seconds(SwitchButton.SlideSeconds * 0.3f);
        // A third of the way into the slide the knob must still be more than half a unit from
        // home; the full duration that follows lets it finish.
        Assert.NotEqual(home, ads.m_OffKnob.AnchoredPosition.X, 0.5f);
        s.Seconds(SwitchButton.SlideSeconds);
        Assert.Equal(home, ads.m_OffKnob.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void The_privacy_link_is_underlined_as_far_as_its_words_and_each_switch_word_keeps_clear_of_its_knob()
    {
        using var s = new PhoneServices();
        var privacy = OpenPrivacy(s);
        s.Seconds(1f);
        var link = privacy.m_TXT_DataHeaderLink;
        var look = link.GetComponent<LinkLook>()!;
        // The line follows the width of the words, not that of the text box, which may be wider.
        Assert.Equal(link.PreferredWidth, look.m_Underline!.SizeDelta.X, 0.5f);
        Assert.True(look.m_Icon!.AnchoredPosition.X > look.m_Underline.SizeDelta.X, "the sign sits over the words");

        // Words filled in later, as another language's are, take the line and the sign along.
        link.Value += " and terms";
        s.Test.Frame();
        Assert.Equal(link.PreferredWidth, look.m_Underline.SizeDelta.X, 0.5f);
        Assert.True(look.m_Icon.AnchoredPosition.X > look.m_Underline.SizeDelta.X);

        Span<Vector3> wordBox = stackalloc Vector3[4];
        Span<Vector3> knobBox = stackalloc Vector3[4];
        foreach (var words in new[] { privacy.m_TXT_SwitchOn, privacy.m_TXT_SwitchOff })
        {
            foreach (var word in words)
            {
                // The width is measured for the same three capitals on every switch, whichever
                // word it carried before.
                word.Value = "OUI";
                // Single throws unless the word's parent has exactly one child named Knob, so a
                // renamed or doubled knob fails here.
                var knob = word.Transform.Parent!.Owner.Transform.Children.Single(c => c.Name == "Knob").Owner.GetComponent<RectTransform>()!;
                word.RectTransform.GetWorldCorners(wordBox);
                knob.GetWorldCorners(knobBox);
                var middle = (wordBox[0].X + wordBox[2].X) / 2f;
                // The word's edges are worked out from the middle of its box and its preferred
                // width, because the box itself can reach further than the letters.
                var (left, right) = (middle - (word.PreferredWidth / 2f), middle + (word.PreferredWidth / 2f));
                // The knob may be on either side, so the gap runs from its near edge to the near
                // edge of the word. With the middle at 100 and a width of 40 the word ends at 120,
                // and a knob starting at 155 leaves 35. An overlap gives a negative gap and fails.
                var gap = knobBox[0].X > middle ? knobBox[0].X - right : left - knobBox[2].X;
                Assert.True(gap >= 30f, $"the word is {gap} from its knob");
            }
        }
    }
}
