/*
 * Funnels the typed Log methods into the abstract LogEvent overloads, so a concrete back end has
 * to supply only the sending, the purchase report, consent and forgetting a user. The private
 * helpers build the parameter sets that several events share, which keeps keys and their order
 * alike between them. The Log methods with a body are virtual, so a back end can replace a single
 * report without touching the others. Seen counts come from KelvaraProfile; the other values are
 * the caller's arguments.
 */
using Orvane.Kelvara.Common;
using Orvane.Kelvara.GDPR;

namespace Orvane.Kelvara.Analytics;

/// <summary>
/// An analytics back end: turns each report into an event name with ordered parameters; a concrete back end
/// sends them through its service.
/// </summary>
public abstract class AnalyticsPlatform : IGDPRForgettable
{
    public virtual void LogSession() => LogEvent(AnalyticsEvents.SessionStart);

    public virtual void LogSessionFromNotification(int notificationID) =>
        LogEvent(AnalyticsEvents.SessionNotification, new() { [AnalyticsParameters.Index] = notificationID });

    public virtual void LogAdBannerShown(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdBannerShown, PlacementAndNetwork(placementID, networkID));

    public virtual void LogAdBannerClicked(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdBannerClicked, PlacementAndNetwork(placementID, networkID));

    /// <summary>
    /// The count is read from the profile at the moment of the call, so whether it includes this
    /// advert depends on whether the caller has already raised it. The click report carries no
    /// count.
    /// </summary>
    public virtual void LogAdInterstitialShown(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdInterstitialShown, PlacementCountAndNetwork(placementID, KelvaraProfile.Instance.AdsInterSeenCount, networkID));

    public virtual void LogAdInterstitialClicked(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdInterstitialClicked, PlacementAndNetwork(placementID, networkID));

    public virtual void LogCriticalPathInterShown(int interID) =>
        LogEvent(AnalyticsEvents.AdCriticalInterShown, new() { [AnalyticsParameters.Index] = interID });

    public virtual void LogCriticalPathInterClosed(int interID) =>
        LogEvent(AnalyticsEvents.AdCriticalInterClosed, new() { [AnalyticsParameters.Index] = interID });

    public virtual void LogAdRewardedShown(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdRewardedShown, PlacementCountAndNetwork(placementID, KelvaraProfile.Instance.AdsRewardedSeenCount, networkID));

    public virtual void LogAdRewardedClicked(string placementID, string? networkID) =>
        LogEvent(AnalyticsEvents.AdRewardedClicked, PlacementAndNetwork(placementID, networkID));

    public virtual void LogFloatingSpaceShown(string placementID) =>
        LogEvent(AnalyticsEvents.FloatingSpaceShown, new() { [AnalyticsParameters.Placement] = placementID });

    public virtual void LogFloatingSpaceClicked(string placementID) =>
        LogEvent(AnalyticsEvents.FloatingSpaceClicked, new() { [AnalyticsParameters.Placement] = placementID });

    public virtual void LogLevelStarted(int level, string? progressionPhase = null)
    {
        var data = new AnalyticsEventData { [AnalyticsParameters.Index] = level };
        // A null or empty phase leaves the key out altogether: level 5 without a phase sends only
        // index = 5.
        if (!string.IsNullOrEmpty(progressionPhase))
        {
            data[AnalyticsParameters.Progression] = progressionPhase;
        }
        LogEvent(AnalyticsEvents.LevelStart, data);
    }

    public virtual void LogLevelSuccess(int level, int? score = null, string? progressionPhase = null) =>
        LogEvent(AnalyticsEvents.LevelSuccess, LevelEnd(level, score, progressionPhase));

    public virtual void LogLevelFailed(int level, int? score = null, string? progressionPhase = null) =>
        LogEvent(AnalyticsEvents.LevelFail, LevelEnd(level, score, progressionPhase));

    public abstract void LogPurchaseEvent(object product, string itemType = "", string purchaseLocation = "");

    public abstract void SetConsent(bool consent);

    public abstract void GDPRForgetUser();

    /// <summary>
    /// For events without parameters, such as the session start.
    /// </summary>
    public abstract void LogEvent(string eventName);

    /// <summary>
    /// The parameterised reports of this class arrive here, so an override sees them all, including
    /// null values for an unknown network.
    /// </summary>
    public abstract void LogEvent(string eventName, AnalyticsEventData data);

    public abstract void LogEvent(string eventName, AnalyticsEventData data, float valueToSum);

    /// <summary>
    /// A null network is stored under its key and not left out, so the event has the same keys
    /// whether or not the network is known.
    /// </summary>
    private static AnalyticsEventData PlacementAndNetwork(string placementID, string? networkID) => new()
    {
        [AnalyticsParameters.Placement] = placementID,
        [AnalyticsParameters.Network] = networkID,
    };

    /// <summary>
    /// The count goes between placement and network, and the data keeps that order.
    /// </summary>
    private static AnalyticsEventData PlacementCountAndNetwork(string placementID, int count, string? networkID) => new()
    {
        [AnalyticsParameters.Placement] = placementID,
        [AnalyticsParameters.Count] = count,
        [AnalyticsParameters.Network] = networkID,
    };

    /// <summary>
    /// Success and failure share this, so both carry the same keys for the same input.
    /// </summary>
    private static AnalyticsEventData LevelEnd(int level, int? score, string? progressionPhase)
    {
        var data = new AnalyticsEventData { [AnalyticsParameters.Index] = level };
        // Tests for null, not for zero, so a score of 0 is still sent: level 3 with score 0 and an
        // empty phase gives index = 3, score = 0 and no progression.
        if (score is { } s)
        {
            data[AnalyticsParameters.Score] = s;
        }
        if (!string.IsNullOrEmpty(progressionPhase))
        {
            data[AnalyticsParameters.Progression] = progressionPhase;
        }
        return data;
    }
}
