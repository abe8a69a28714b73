namespace Stage.Phone;

/// <summary>The game-analytics SDK: progression, advert and design events, and a remote configuration with A/B tests.</summary>
public interface IGameAnalyticsSdk
{
    /// <summary>The remote configuration arrived or changed.</summary>
    event Action? RemoteConfigsUpdated;

    void Initialize();

    /// <summary>Reports the revenue of the mediation SDK's impressions by itself.</summary>
    void SubscribeToAdImpressions(IAdMediation mediation);

    void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null);

    void AdEvent(AdAction action, AdKind kind, string network, string placement);

    void DesignEvent(string eventId);

    void SetEnabledEventSubmission(bool enabled);

    string? ABTestingId { get; }

    string? ABTestingVariantId { get; }

    /// <summary>The remote value of a key as text, or null when the configuration holds none.</summary>
    string? GetRemoteConfigsValueAsString(string key);
}

/// <summary>Where a player stands in a progression.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>What happened to an advert.</summary>
public enum AdAction
{
    Show,
    Clicked,
}

/// <summary>The kind of an advert, as the game-analytics SDK groups them.</summary>
public enum AdKind
{
    Undefined,
    Banner,
    Interstitial,
    RewardedVideo,
}
