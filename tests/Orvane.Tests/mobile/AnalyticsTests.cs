/*
 * Checks which events reach the analytics back ends, with which parameters and in which order.
 * PhoneServices records every event as a line of text prefixed with its back end's name, and the
 * tests compare the whole Sent list, so extra, missing or reordered events fail alike. Back ends
 * are added before XRMAnalytics.Initialize, which opens the session, or waits for the consent
 * answer if one is due. Other tests go through AdManager and check that its events are passed on
 * as analytics.
 */
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Tests.Mobile;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Pairs a label with the expected text; the label finds the delegate in Calls. Both columns
    /// are strings, which xUnit can serialise, so each row can be listed as its own test. A row
    /// without a matching entry in Calls fails with a KeyNotFoundException.
    /// </summary>
    public static TheoryData<string, string> Table => new()
    {
        { "notification", "session_notification index=7" },
        { "banner shown", "ad_banner_show placement=home network=null" },
        { "banner clicked", "ad_banner_click placement=home network=net" },
        { "interstitial shown", "ad_interstitial_show placement=end count=0 network=net" },
        { "interstitial clicked", "ad_interstitial_click placement=end network=net" },
        { "critical shown", "ad_critical_inter_show index=2" },
        { "critical closed", "ad_critical_inter_closed index=2" },
        { "rewarded shown", "ad_rewarded_show placement=bonus count=0 network=net" },
        { "rewarded clicked", "ad_rewarded_click placement=bonus network=net" },
        { "floating shown", "ad_floatingspace_show placement=top" },
        { "floating clicked", "ad_floatingspace_click placement=top" },
        { "level started", "level_start index=4" },
        { "level started in a phase", "level_start index=4 progression=tutorial" },
        { "level started in an empty phase", "level_start index=4" },
        { "level won with a score of 0", "level_success index=3 score=0" },
        { "level won", "level_success index=3" },
        { "level won in a phase", "level_success index=3 score=9 progression=boss" },
        { "level lost", "level_fail index=3 progression=boss" },
        { "custom event", "first_connection_group high_quality=True" },
        { "custom event with a sum", "connection_group high_quality=False sum=1.5" },
    };

    /// <summary>
    /// The delegates behind the labels of Table; an entry without a row there is never run. Close
    /// pairs mark the edge cases: a null network is still sent as "null", a score of 0 is sent
    /// while a missing score is dropped, and an empty progression is left out just like an absent
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["notification"] = () => XRMAnalytics.LogSessionFromNotification(7),
        ["banner shown"] = () => XRMAnalytics.LogAdBannerShown("home", null),
        ["banner clicked"] = () => XRMAnalytics.LogAdBannerClicked("home", "net"),
        ["interstitial shown"] = () => XRMAnalytics.LogAdInterstitialShown("end", "net"),
        ["interstitial clicked"] = () => XRMAnalytics.LogAdInterstitialClicked("end", "net"),
        ["critical shown"] = () => XRMAnalytics.LogCriticalPathInterShown(2),
        ["critical closed"] = () => XRMAnalytics.LogCriticalPathInterClosed(2),
        ["rewarded shown"] = () => XRMAnalytics.LogAdRewardedShown("bonus", "net"),
        ["rewarded clicked"] = () => XRMAnalytics.LogAdRewardedClicked("bonus", "net"),
        ["floating shown"] = () => XRMAnalytics.LogFloatingSpaceShown("top"),
        ["floating clicked"] = () => XRMAnalytics.LogFloatingSpaceClicked("top"),
        ["level started"] = () => XRMAnalytics.LogLevelStarted(4),
        ["level started in a phase"] = () => XRMAnalytics.LogLevelStarted(4, "tutorial"),
        ["level started in an empty phase"] = () => XRMAnalytics.LogLevelStarted(4, ""),
        ["level won with a score of 0"] = () => XRMAnalytics.LogLevelSuccess(3, 0),
        ["level won"] = () => XRMAnalytics.LogLevelSuccess(3),
        ["level won in a phase"] = () => XRMAnalytics.LogLevelSuccess(3, 9, "boss"),
        ["level lost"] = () => XRMAnalytics.LogLevelFailed(3, null, "boss"),
        ["custom event"] = () => XRMAnalytics.LogEvent("first_connection_group", new AnalyticsEventData { ["high_quality"] = true }),
        ["custom event with a sum"] = () => XRMAnalytics.LogEvent("connection_group", new AnalyticsEventData { ["high_quality"] = false }, 1.5f),
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_report_becomes_its_event_with_ordered_parameters_on_every_back_end_in_order(string call, string sent)
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A", "B");
        XRMAnalytics.Initialize();
        Assert.Equal(["A: session_start", "B: session_start"], s.Sent);
        // Removes the session lines, so the comparison below sees only what the one call sent.
        s.Sent.Clear();

        Calls[call]();
        // Each back end must get the same single event, in the order in which the back ends were
        // added.
        Assert.Equal(["A: " + sent, "B: " + sent], s.Sent);
    }

    [Fact]
    public void Nothing_is_sent_or_queued_before_initialisation_and_initialising_twice_starts_one_session()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A");
        // Logged too early on purpose. The final list holds only session_start, which shows that
        // the event was dropped and not kept for later.
        XRMAnalytics.LogLevelStarted(0);
        Assert.False(XRMAnalytics.IsInitialized);

        XRMAnalytics.Initialize();
        XRMAnalytics.Initialize();
        Assert.True(XRMAnalytics.IsInitialized);
        Assert.Equal(["A: session_start"], s.Sent);
    }

    [Fact]
    public void While_consent_is_to_be_asked_the_back_ends_are_made_only_after_the_answer()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A", "B");
        // Puts the profile into the state where consent must be asked, so Initialize only waits:
        // no back end is made and IsInitialized stays false.
        KelvaraProfile.Instance.EnforceGDPR();
        XRMAnalytics.Initialize();
        Assert.False(XRMAnalytics.IsInitialized);
        Assert.Empty(XRMAnalytics.EnabledAnalytics);

        KelvaraProfile.Instance.SetConsent(adConsent: true, analyticsConsent: false);
        GDPRState.InvokeConsentCallbacks();
        // All back ends learn the consent before the first session opens. The value is False
        // because the analytics answer counts here, not the ad answer, which was true.
        Assert.Equal(["A: consent False", "B: consent False", "A: session_start", "B: session_start"], s.Sent);

        s.Sent.Clear();
        // A later change of settings sends the consent again but starts no new session.
        GDPRState.InvokeChangeSettingsCallbacks();
        Assert.Equal(["A: consent False", "B: consent False"], s.Sent);
    }

    [Fact]
    public void Consent_never_asked_sets_no_consent_on_the_back_ends()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        // The profile is still in its default state, so the session starts at once and no consent
        // line comes before it.
        Assert.Equal(["A: session_start"], s.Sent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_debug_build_sends_only_when_the_settings_ask_for_it_but_always_listens_to_ads(bool sendInDebug)
    {
        using var s = new PhoneServices(debugBuild: true);
        // Registered before Initialize, so the choice is already there when the back ends are
        // picked.
        s.Test.World.Resources.Register(AnalyticsSettings.RESOURCES_PATH, new AnalyticsSettings { SendAnalyticsInDebug = sendInDebug });
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        Assert.True(XRMAnalytics.IsInitialized);
        // Initialisation succeeds either way; the setting decides only whether the back end is
        // enabled.
        Assert.Equal(sendInDebug ? 1 : 0, XRMAnalytics.EnabledAnalytics.Count);

        // A listener of the test's own shows that the ad event is raised in both rows, even when
        // nothing is sent for it.
        var seen = 0;
        Action<AdType, string, string?> count = (_, _, _) => seen++;
        AdManager.onAdSeen += count;
        AdManager.ReportShown(AdType.Banner, "default", null);
        AdManager.onAdSeen -= count;
        Assert.Equal(1, seen);
        Assert.Equal(sendInDebug ? ["A: session_start", "A: ad_banner_show placement=default network=null"] : [], s.Sent);
    }

    [Fact]
    public void Without_the_settings_asset_a_debug_build_sends_nothing()
    {
        using var s = new PhoneServices(debugBuild: true);
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        Assert.True(XRMAnalytics.IsInitialized);
        // An absent asset acts like SendAnalyticsInDebug set to false.
        Assert.Empty(s.Sent);
    }

    [Fact]
    public void The_first_three_interstitials_of_an_install_also_send_critical_path_events()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        s.Sent.Clear();
        // Four rounds, one more than the limit. ReportShown raises the profile's count first, so
        // the shows carry counts 1 to 4; the critical-path events use the same number as index and
        // stop after 3, for the fourth show as well as its close.
        for (var i = 0; i < 4; i++)
        {
            AdManager.ReportShown(AdType.Interstitial, "default", "net");
            AdManager.RaiseClosed(AdType.Interstitial);
        }
        Assert.Equal(
            ["A: ad_interstitial_show placement=default count=1 network=net", "A: ad_critical_inter_show index=1", "A: ad_critical_inter_closed index=1",
             "A: ad_interstitial_show placement=default count=2 network=net", "A: ad_critical_inter_show index=2", "A: ad_critical_inter_closed index=2",
             "A: ad_interstitial_show placement=default count=3 network=net", "A: ad_critical_inter_show index=3", "A: ad_critical_inter_closed index=3",
             "A: ad_interstitial_show placement=default count=4 network=net"],
            s.Sent);

        s.Sent.Clear();
        AdManager.ReportShown(AdType.RewardedVideo, "bonus", null);
        AdManager.ReportClicked(AdType.RewardedVideo, "bonus", null);
        AdManager.ReportShown(AdType.FloatingSpace, "top", null);
        AdManager.RaiseClosed(AdType.RewardedVideo);
        // Two of the four reports leave no trace: a floating-space show coming through AdManager
        // sends nothing, though logging it directly does, and neither does the close of a rewarded
        // video.
        Assert.Equal(["A: ad_rewarded_show placement=bonus count=1 network=null", "A: ad_rewarded_click placement=bonus network=null"], s.Sent);
    }
}
