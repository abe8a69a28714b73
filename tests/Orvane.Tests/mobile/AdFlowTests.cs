/*
 * Follows full-screen ads and banners from request to close, on the fake platform and on the
 * mediation platform. Settings must be in place before StartAds, which picks the platform by class
 * name; the tests then step time past the load delays, about two seconds for the fake ads and one
 * for the local mediation. Faults are switched on after start to hit one chosen stage: load,
 * expiry or display. Handlers on static events are removed in finally blocks so that they do not
 * reach later tests.
 */
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Ads.AppLovinMAX;
using Orvane.Kelvara.Ads.EditorFakeAds;
using Orvane.Kelvara.Common;
using Stage;
using Stage.Phone;

namespace Orvane.Tests.Mobile;

public sealed class AdFlowTests
{
    private const string Mediation = "Orvane.Kelvara.Ads.AppLovinMAX.AppLovinMaxPlatform";

    /// <summary>
    /// With a limit of 3, requests one and two are refused, the third passes, and so does the
    /// fourth, because passing does not restart the count. A limit of -1 refuses all four requests
    /// and 0 lets all four through.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { false, false, true, true })]
    [InlineData(-1, 0, new[] { false, false, false, false })]
    [InlineData(0, 0, new[] { true, true, true, true })]
    public void Pacing_by_tries_counts_every_request_and_only_a_close_restarts_it(int tries, int seconds, bool[] expected)
    {
        using var s = new PhoneServices();
        s.Ads.MaxTriesBetweenInterstitials = tries;
        s.Ads.MaxTimeBetweenFullScreenAd = seconds;
        var manager = s.StartAds();
        var passed = new List<bool>();
        for (var i = 0; i < expected.Length; i++)
        {
            var before = manager.InterstitialTriesSinceLast;
            // Asked twice on purpose: the question must leave the count alone, while
            // CheckFullScreenAdRules below is what advances it.
            manager._WillInterstitialBeShown();
            manager._WillInterstitialBeShown();
            Assert.Equal(before, manager.InterstitialTriesSinceLast);
            passed.Add(manager.CheckFullScreenAdRules());
        }
        Assert.Equal(expected, passed);
        // The close of a rewarded video restarts the interstitial count too, since both are
        // full-screen ads.
        manager.AdClosed(AdType.RewardedVideo);
        Assert.Equal(0, manager.InterstitialTriesSinceLast);
    }

    [Fact]
    public void An_interstitial_asked_before_it_loaded_counts_the_try_and_fails_then_plays_through_the_fake_platform()
    {
        using var s = new PhoneServices();
        s.Ads.MaxTimeBetweenFullScreenAd = 0;
        s.Ads.MaxTriesBetweenInterstitials = 1;
        s.StartAds();
        // The request comes before the load has finished, so it fails, yet it counts as a try.
        // With the limit at 1 that try is enough, and WillInterstitialBeShown answers true once
        // the ad has loaded.
        Assert.False(AdManager.ShowAd(AdType.Interstitial));
        Assert.Equal(1, AdManager.Instance!.InterstitialTriesSinceLast);

        s.Seconds(2.1f);
        Assert.True(AdManager.WillInterstitialBeShown());
        var closes = 0;
        BaseInterstitialAd.onAfterClose += Closed;
        try
        {
            Assert.True(AdManager.ShowAd(AdType.Interstitial, "menu"));
            s.Test.Frame();
            Assert.Equal(1, KelvaraProfile.Instance.AdsInterSeenCount);
            // A second press in the same frame, before the placeholder is gone, closes nothing more.
            var close = s.ButtonNamed("CloseButton");
            PhoneServices.Press(close);
            PhoneServices.Press(close);
            s.Test.Frame();
            Assert.Equal(1, closes);
            // A closed interstitial is spent. Readiness returns only after another load, hence the
            // further 2.1 s.
            Assert.False(AdManager.IsAdReady(AdType.Interstitial));
            s.Seconds(2.1f);
            Assert.True(AdManager.IsAdReady(AdType.Interstitial));
        }
        finally
        {
            BaseInterstitialAd.onAfterClose -= Closed;
        }

        void Closed() => closes++;
    }

    [Theory]
    [InlineData("RewardButton", true)]
    [InlineData("CloseButton", false)]
    public void The_fake_rewarded_video_rewards_only_through_its_reward_button(string button, bool rewarded)
    {
        using var s = new PhoneServices();
        s.StartAds();
        s.Seconds(2.1f);
        var outcomes = new List<bool>();
        Action<bool> closed = outcomes.Add;
        BaseRewardedAd.onAfterClose += closed;
        try
        {
            Assert.True(AdManager.ShowAd(AdType.RewardedVideo, "double"));
            // Both rows wait until the video is over, so the CloseButton row shows that watching
            // to the end earns nothing unless the reward button is pressed.
            s.Seconds(FakeAds.RewardedVideoSeconds + 0.1f);
            PhoneServices.Press(s.ButtonNamed(button));
            s.Test.Frame();
        }
        finally
        {
            BaseRewardedAd.onAfterClose -= closed;
        }
        Assert.Equal([rewarded], outcomes);
    }

    [Fact]
    public void Without_the_localization_the_placeholders_keep_their_english_words()
    {
        using var s = new PhoneServices();
        s.StartAds();
        s.Seconds(2.1f);
        Assert.True(AdManager.ShowAd(AdType.RewardedVideo));
        s.Test.Frame();
        // Gathers the text of the whole placeholder in one array, so the checks do not depend on
        // how its labels are nested.
        string[] shown = [.. s.Test.World.FindObject(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH)!.GetComponentsInChildren<Text>().Select(t => t.Value)];
        Assert.Contains("TEST ADVERT", shown);
        Assert.Contains("Rewarded video", shown);
        Assert.Contains("Watch to the end to get your reward", shown);
        Assert.Contains("Get the reward", shown);
        Assert.DoesNotContain(string.Empty, shown);
    }

    /// <summary>
    /// Covers both ad types through AdManager.onAdClosed, the event they share, and compares the
    /// full list, so a second close or a wrong type would fail.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    public void Two_presses_of_a_fake_adverts_close_button_in_one_frame_close_it_once(AdType type)
    {
        using var s = new PhoneServices();
        s.Ads.MaxTimeBetweenFullScreenAd = 0;
        s.StartAds();
        s.Seconds(2.1f);
        var closes = new List<AdType>();
        Action<AdType> closed = closes.Add;
        AdManager.onAdClosed += closed;
        try
        {
            Assert.True(AdManager.ShowAd(type));
            s.Test.Frame();
            var close = s.ButtonNamed("CloseButton");
            PhoneServices.Press(close);
            PhoneServices.Press(close);
            // Two frames, so that a second close arriving one frame late would still be counted.
            s.Test.Frame(2);
        }
        finally
        {
            AdManager.onAdClosed -= closed;
        }
        Assert.Equal([type], closes);
    }

    [Fact]
    public void With_fake_interstitials_off_each_load_fails_two_seconds_in_and_is_tried_again_five_seconds_later()
    {
        using var s = new PhoneServices();
        s.Ads.FakeInterstitialsAvailable = false;
        s.Ads.EnableRewardedVideos = false;
        var errors = 0;
        // Adds 1 only for an interstitial LoadError, so the loading statuses and other ad types do
        // not disturb the count.
        Action<AdType, AdStatus> status = (t, st) => errors += t == AdType.Interstitial && st == AdStatus.LoadError ? 1 : 0;
        AdManager.onAdStatusChanged += status;
        try
        {
            s.StartAds();
            s.Seconds(2.1f);
            Assert.Equal(1, errors);
            // Timeline: the first load fails at 2 s, the retry starts at 7 s and fails at 9 s. The
            // checks fall at 2.1 s, at 2.1 + 6.5 = 8.6 s, still one error, and at 8.6 + 0.7 = 9.3
            // s, the second error.
            s.Seconds(6.5f);
            Assert.Equal(1, errors);
            s.Seconds(0.7f);
            Assert.Equal(2, errors);
        }
        finally
        {
            AdManager.onAdStatusChanged -= status;
        }
        Assert.Contains(s.Test.Warnings, w => w.StartsWith("[AdFlow] Ad Interstitial () error LoadError: [AdFlow] Fake Ads - No Interstitials", StringComparison.Ordinal));
    }

    /// <summary>
    /// The flag says whether an error is logged: only an ad that expired before the show logs
    /// FlowError. The two display failures close the ad without one.
    /// </summary>
    [Theory]
    [InlineData(MediationFaults.None, false)]
    [InlineData(MediationFaults.ExpiresBeforeShow, true)]
    [InlineData(MediationFaults.DisplayFailsAtOnce, false)]
    [InlineData(MediationFaults.DisplayFailsLater, false)]
    public void A_mediation_interstitial_always_closes_once_so_its_caller_goes_on(MediationFaults fault, bool flowError)
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.MaxTimeBetweenFullScreenAd = 0;
        s.Ads.m_Settings["m_AppKey"] = "test-key";
        s.StartAds();
        // Start-up on this platform takes a few frames; IsInitialized is checked before the load
        // time is counted.
        s.Test.Frame(3);
        Assert.True(AdManager.IsInitialized);
        s.Seconds(1.1f);
        Assert.True(AdManager.IsAdReady(AdType.Interstitial));

        ((LocalAdMediation)s.Phone.AdMediation).Faults = fault;
        var closes = 0;
        BaseInterstitialAd.onAfterClose += Closed;
        try
        {
            Assert.True(AdManager.ShowAd(AdType.Interstitial));
            // Two frames give the late display failure time to arrive. The faulty ads must close
            // by themselves in that time, as no button is pressed for them.
            s.Test.Frame(2);
            if (fault == MediationFaults.None)
            {
                // A healthy ad must still be open here, otherwise the single close could have come
                // before the button press.
                Assert.Equal(0, closes);
                PhoneServices.Press(s.ButtonNamed("Close"));
                s.Test.Frame();
            }
        }
        finally
        {
            BaseInterstitialAd.onAfterClose -= Closed;
        }
        Assert.Equal(1, closes);
        // Closing must also clear IsShowing, on the failure paths as well as after a normal close.
        Assert.False(((BaseInterstitialAd)AdManager.Instance!.GetAd(AdType.Interstitial)!).IsShowing);
        Assert.Equal(flowError ? [ALMInterstitialAd.FlowError] : [], s.Test.TakeErrors());

        void Closed() => closes++;
    }

    [Fact]
    public void A_rewarded_video_the_sdk_no_longer_holds_fails_without_a_close_and_is_loaded_again()
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.m_Settings["m_AppKey"] = "k";
        s.StartAds();
        s.Test.Frame(3);
        s.Seconds(1.1f);
        var mediation = (LocalAdMediation)s.Phone.AdMediation;
        mediation.Faults = MediationFaults.ExpiresBeforeShow;
        var closes = 0;
        Action<bool> closed = _ => closes++;
        BaseRewardedAd.onAfterClose += closed;
        try
        {
            // The return value is left unchecked; the failure is judged by the lost readiness, the
            // logged error and the missing close.
            AdManager.ShowAd(AdType.RewardedVideo);
            Assert.False(AdManager.IsAdReady(AdType.RewardedVideo));
            // Cleared before the reload completes, so the new video is an ordinary one. No LoadAd
            // call is made here: the failed show itself has to start the load.
            mediation.Faults = MediationFaults.None;
            s.Seconds(1.1f);
            Assert.True(AdManager.IsAdReady(AdType.RewardedVideo));
        }
        finally
        {
            BaseRewardedAd.onAfterClose -= closed;
        }
        // Unlike an interstitial, which closes even when it has expired, a rewarded video that was
        // never displayed raises no close and so reports no reward result.
        Assert.Equal(0, closes);
        Assert.Equal([ALMRewardedVideoAd.FlowError], s.Test.TakeErrors());
    }

    [Fact]
    public void Mediation_loads_that_fail_are_retried_and_the_key_comes_from_the_settings()
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.m_Settings["m_AppKey"] = "from-settings";
        s.StartAds();
        s.Test.Frame(3);
        Assert.Equal("from-settings", ((AppLovinMaxPlatform)AdManager.Instance!.ActivePlatform!).GetAppKey());
        // The app key must not turn up in any log entry, whatever its level.
        Assert.DoesNotContain(s.Test.Entries, e => e.Message.Contains("from-settings", StringComparison.Ordinal));
        var mediation = (LocalAdMediation)s.Phone.AdMediation;
        mediation.Faults = MediationFaults.LoadsFail;
        // Readiness is cleared by hand, so the true at the end can come only from a load that
        // finishes after this point.
        AdManager.Instance.GetAd(AdType.Interstitial)!.Ready = false;
        AdManager.LoadAd(AdType.Interstitial);
        s.Seconds(1.1f);
        mediation.Faults = MediationFaults.None;
        Assert.False(AdManager.IsAdReady(AdType.Interstitial));
        // Long enough for the retry delay and one more load. The fault is already off, and the
        // test does not ask for the load again.
        s.Seconds(6.2f);
        Assert.True(AdManager.IsAdReady(AdType.Interstitial));
    }

    [Fact]
    public void A_banner_asked_before_its_load_shows_when_it_loads_and_lifts_by_the_sdk_layout()
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.EnableBanners = true;
        s.Ads.m_Settings["m_AppKey"] = "k";
        s.Ads.SetSettings("m_BannerPosition", BannerPosition.BottomCenter);
        s.StartAds();
        s.Test.Frame(3);
        // The call returns false but is remembered: the banner appears when its load ends, without
        // a second ShowAd and with ShowBannerOnLoad left unset.
        Assert.False(AdManager.ShowAd(AdType.Banner));
        Assert.False(AdManager.IsBannerVisible);
        s.Seconds(1.1f);
        Assert.True(AdManager.IsBannerVisible);
        // 50 × 1080 / 400 + 20 = 155, held to 7.5 % of 1920.
        Assert.Equal(144f, AdManager.BannerYMax);
        AdManager.HideAd(AdType.Banner);
        Assert.False(AdManager.IsBannerVisible);
        // Hiding takes the reserved height back to zero within the call, so layouts that read it
        // return to the screen edge.
        Assert.Equal(0f, AdManager.BannerYMax);
    }

    [Fact]
    public void Platform_settings_round_trip_as_text_and_missing_keys_overwrite_marked_fields_with_defaults()
    {
        using var s = new PhoneServices();
        s.Ads.SetSettings("c", new Color(1f, 0f, 0f, 1f));
        s.Ads.SetSettings("b", true);
        s.Ads.SetSettings("p", BannerPosition.BottomRight);
        // Each channel is scaled to 0–255 and written as three digits in the order red, green,
        // blue, alpha: 255, 000, 000, 255. The fixed width lets the text be split again without
        // separators.
        Assert.Equal("255000000255", s.Ads.m_Settings["c"]);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), s.Ads.GetSettingsAsColor("c"));
        // A missing colour reads as null, so a caller can tell it from a stored one.
        Assert.Null(s.Ads.GetSettingsAsColor("missing"));
        Assert.True(s.Ads.GetSettingsAsBool("b"));
        // An enum is stored so that it can be read back as its number, here 8 for BottomRight.
        Assert.Equal(8, s.Ads.GetSettingsAsInt("p"));

        s.Ads.m_Settings["m_AppKey"] = "k";
        var platform = new AppLovinMaxPlatform();
        var run = platform.Initialize();
        // Initialize returns an enumerator, whose steps run only as MoveNext is called; the loop
        // drives it to the end without a running scene.
        while (run.MoveNext())
        {
        }
        // Neither the position nor the colour was stored under its field name, so both fields end
        // on defaults, while the key that was stored is copied in.
        Assert.Equal(BannerPosition.TopLeft, platform.m_BannerPosition);
        Assert.Equal(Color.Clear, platform.m_BannerBGColor);
        Assert.Equal("k", platform.m_AppKey);
    }

    /// <summary>
    /// The first row names a real type that is no ad platform; the second has two letters swapped
    /// in the platform's name, so it matches no type. Both must be reported in the same way.
    /// </summary>
    [Theory]
    [InlineData("System.String")]
    [InlineData("Orvane.Kelvara.Ads.AppLovinMAX.AppLovinMaxPlatfrom")]
    public void Placements_fall_back_to_the_default_and_an_unknown_platform_name_is_reported_and_shows_no_advert(string platform)
    {
        using var s = new PhoneServices();
        s.Ads.m_InterstitialPlacements_Android["default"] = "inter-id";
        // There is no "menu" entry, so the "default" one answers. FloatingSpace throws instead of
        // falling back.
        Assert.Equal("inter-id", s.Ads.GetPlacementID(AdType.Interstitial, "menu"));
        Assert.Throws<ArgumentException>(() => s.Ads.GetPlacementID(AdType.FloatingSpace, "menu"));

        s.Ads.MainAdPlatformClassName = platform;
        s.StartAds();
        Assert.Equal(
            [$"The ads settings name the ad platform \"{platform}\", which is no ad platform of the framework; no advert will be shown"],
            s.Test.TakeErrors());
        Assert.Null(AdManager.Instance!.ActivePlatform);
        // Longer than the fake platform's load time, so fake ads taking over by mistake would have
        // become ready by now.
        s.Seconds(3f);
        Assert.False(AdManager.IsAdReady(AdType.Interstitial) || AdManager.IsAdReady(AdType.RewardedVideo));
        Assert.False(AdManager.ShowAd(AdType.RewardedVideo) || AdManager.ShowAd(AdType.Interstitial));
        Assert.Null(s.Test.World.FindObject(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH));
    }
}
