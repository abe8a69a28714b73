/*
 * Starts the analytics back ends and passes them every report of the game. Initialize waits for
 * the consent answer if one is still due, then _Initialize makes the back ends from Platforms,
 * applies consent, subscribes to adverts, reports the session and sends the events queued by
 * LogEventWhenInitialized. From then on each Log method calls its namesake on the back ends
 * through ForEach, and the advert handlers choose a Log method by advert type. The state is static
 * and lasts until Forget.
 */
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Common;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Kelvara.Analytics;

/// <summary>
/// The one entry for analytics: fans every report out to the enabled back ends in order, applies the player's
/// analytics consent to them and turns ad reports into ad events. Before initialisation reports are dropped.
/// </summary>
public static class XRMAnalytics
{
    /// <summary>
    /// Highest interstitial count still reported as a critical-path step; the third is reported,
    /// the fourth is not.
    /// </summary>
    public const int MAX_INTER_CRITICAL_PATH = 3;

    /// <summary>
    /// Stays empty in a debug build that does not send analytics, which turns every Log method into
    /// a no-op.
    /// </summary>
    private static readonly List<AnalyticsPlatform> _EnabledAnalytics = [];
    /// <summary>
    /// Names only, in the order they were reported; _Initialize sends and clears them.
    /// </summary>
    private static readonly List<string> s_AwaitingBackEnds = [];
    private static bool s_Initialized;

    /// <summary>
    /// How each back end is made, in the order they are made and called. The back ends register themselves
    /// here; a game may add its own.
    /// </summary>
    public static List<Func<AnalyticsPlatform>> Platforms { get; } = [() => new FacebookAnalytics(), () => new GameAnalytics(), () => new FirebaseAnalytics()];

    public static bool IsInitialized => s_Initialized;

    /// <summary>The back ends in use, in calling order.</summary>
    public static IReadOnlyList<AnalyticsPlatform> EnabledAnalytics => _EnabledAnalytics;

    /// <summary>
    /// While the question is open, this method registers itself as the callback. It then runs again
    /// after the answer and reads AskConsent afresh.
    /// </summary>
    public static void Initialize()
    {
        if (KelvaraProfile.Instance.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            GDPRState.AddConsentCallback(Initialize);
            return;
        }
        _Initialize();
    }

    public static void _Initialize()
    {
        // Keeps a repeated call from making a second set of back ends and subscribing twice, which
        // would count each advert double.
        if (s_Initialized)
        {
            return;
        }
        // A release build always makes the back ends. A debug build needs SendAnalyticsInDebug,
        // and missing settings do not match the pattern, so they count as off.
        if (!Debug.isDebugBuild || AnalyticsSettings.GetSettings() is { SendAnalyticsInDebug: true })
        {
            foreach (var make in Platforms)
            {
                _EnabledAnalytics.Add(make());
            }
            var profile = KelvaraProfile.Instance;
            // Done before the session is reported below, so that the player's choice is in force
            // for the first event. If the player was not asked, the back ends are left as their
            // SDKs start.
            if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.HasAsked)
            {
                ForEach(p => p.SetConsent(profile.AnalyticsConsent));
            }
            GDPRState.OnConsentChanged += OnGDPRConsentChanged;
        }
        // Subscribed even when no back end was made; the handlers then report to an empty list.
        AdManager.onAdSeen += OnAdSeen;
        AdManager.onAdClicked += OnAdClicked;
        AdManager.onAdClosed += OnAdClosed;
        LogSessionStart();
        // Calls LogEvent directly: s_Initialized is still false, so LogEventWhenInitialized would
        // add to the list during this loop and make it throw.
        foreach (var eventName in s_AwaitingBackEnds)
        {
            LogEvent(eventName);
        }
        s_AwaitingBackEnds.Clear();
        // Set last, so IsInitialized is true only after the session and the waiting events have
        // been sent.
        s_Initialized = true;
    }

    /// <summary>
    /// Reports an event that the order of the start-up must not lose: at once when the back ends are made, else
    /// right after their session starts. The first consent is such an event, since a start-up that loads a scene
    /// makes the back ends only after the player has answered.
    /// </summary>
    public static void LogEventWhenInitialized(string eventName)
    {
        if (s_Initialized)
        {
            LogEvent(eventName);
        }
        else
        {
            s_AwaitingBackEnds.Add(eventName);
        }
    }

    public static void LogSessionStart() => ForEach(p => p.LogSession());

    public static void LogSessionFromNotification(int notificationID) => ForEach(p => p.LogSessionFromNotification(notificationID));

    public static void LogAdBannerShown(string placementID, string? networkName) => ForEach(p => p.LogAdBannerShown(placementID, networkName));

    public static void LogAdBannerClicked(string placementID, string? networkName) => ForEach(p => p.LogAdBannerClicked(placementID, networkName));

    public static void LogAdInterstitialShown(string placementID, string? networkName) => ForEach(p => p.LogAdInterstitialShown(placementID, networkName));

    public static void LogAdInterstitialClicked(string placementID, string? networkName) => ForEach(p => p.LogAdInterstitialClicked(placementID, networkName));

    public static void LogCriticalPathInterShown(int interID) => ForEach(p => p.LogCriticalPathInterShown(interID));

    public static void LogCriticalPathInterClosed(int interID) => ForEach(p => p.LogCriticalPathInterClosed(interID));

    public static void LogAdRewardedShown(string placementID, string? networkName) => ForEach(p => p.LogAdRewardedShown(placementID, networkName));

    public static void LogAdRewardedClicked(string placementID, string? networkName) => ForEach(p => p.LogAdRewardedClicked(placementID, networkName));

    public static void LogFloatingSpaceShown(string placementID) => ForEach(p => p.LogFloatingSpaceShown(placementID));

    public static void LogFloatingSpaceClicked(string placementID) => ForEach(p => p.LogFloatingSpaceClicked(placementID));

    /// <summary>
    /// These defaults replace the empty ones declared by the back ends, since both arguments are
    /// always passed on: a call with the product alone reaches them as "default", "default".
    /// </summary>
    public static void LogPurchaseEvent(object product, string itemType = "default", string purchaseLocation = "default") =>
        ForEach(p => p.LogPurchaseEvent(product, itemType, purchaseLocation));

    public static void LogLevelStarted(int level, string? progressionPhase = null) => ForEach(p => p.LogLevelStarted(level, progressionPhase));

    public static void LogLevelFailed(int level, int? score = null, string? progressionPhase = null) =>
        ForEach(p => p.LogLevelFailed(level, score, progressionPhase));

    public static void LogLevelSuccess(int level, int? score = null, string? progressionPhase = null) =>
        ForEach(p => p.LogLevelSuccess(level, score, progressionPhase));

    public static void LogEvent(string eventName) => ForEach(p => p.LogEvent(eventName));

    public static void LogEvent(string eventName, AnalyticsEventData data) => ForEach(p => p.LogEvent(eventName, data));

    public static void LogEvent(string eventName, AnalyticsEventData data, float valueToSum) => ForEach(p => p.LogEvent(eventName, data, valueToSum));

    /// <summary>
    /// Reads the profile when the change is announced, so the profile must already hold the new
    /// answer by then.
    /// </summary>
    public static void OnGDPRConsentChanged()
    {
        var consent = KelvaraProfile.Instance.AnalyticsConsent;
        ForEach(p => p.SetConsent(consent));
    }

    /// <summary>
    /// Advert types without a case here are not reported.
    /// </summary>
    public static void OnAdSeen(AdType type, string placementName, string? networkName)
    {
        switch (type)
        {
            case AdType.RewardedVideo:
                LogAdRewardedShown(placementName, networkName);
                break;
            case AdType.Interstitial:
                LogAdInterstitialShown(placementName, networkName);
                // An interstitial gives an ad event and, up to the limit, a critical-path step
                // too. With a count of 3 both are sent, with 4 only the ad event.
                var count = KelvaraProfile.Instance.AdsInterSeenCount;
                if (count <= MAX_INTER_CRITICAL_PATH)
                {
                    LogCriticalPathInterShown(count);
                }
                break;
            case AdType.Banner:
                LogAdBannerShown(placementName, networkName);
                break;
        }
    }

    public static void OnAdClicked(AdType type, string placementName, string? networkName)
    {
        switch (type)
        {
            case AdType.Banner:
                LogAdBannerClicked(placementName, networkName);
                break;
            case AdType.Interstitial:
                LogAdInterstitialClicked(placementName, networkName);
                break;
            case AdType.RewardedVideo:
                LogAdRewardedClicked(placementName, networkName);
                break;
        }
    }

    public static void OnAdClosed(AdType type)
    {
        if (type == AdType.Interstitial)
        {
            // Must use the same count and limit as OnAdSeen, so that each critical-path start gets
            // its completion. The count therefore has to stay unchanged between showing and
            // closing an advert.
            var count = KelvaraProfile.Instance.AdsInterSeenCount;
            if (count <= MAX_INTER_CRITICAL_PATH)
            {
                LogCriticalPathInterClosed(count);
            }
        }
    }

    /// <summary>Back to the state of a new process: no back end, nothing subscribed.</summary>
    internal static void Forget()
    {
        // Removing a handler that was never added does nothing, so this also works before
        // _Initialize or without back ends. Platforms is left alone, so back ends added by a game
        // stay registered.
        AdManager.onAdSeen -= OnAdSeen;
        AdManager.onAdClicked -= OnAdClicked;
        AdManager.onAdClosed -= OnAdClosed;
        GDPRState.OnConsentChanged -= OnGDPRConsentChanged;
        _EnabledAnalytics.Clear();
        s_AwaitingBackEnds.Clear();
        s_Initialized = false;
    }

    /// <summary>
    /// Calls the back ends one after another on the caller's thread. An exception from one reaches
    /// the caller and the later ones miss that report. A call must not change _EnabledAnalytics,
    /// since that would break the loop.
    /// </summary>
    private static void ForEach(Action<AnalyticsPlatform> call)
    {
        foreach (var platform in _EnabledAnalytics)
        {
            call(platform);
        }
    }
}
