namespace Stage.Phone;

/// <summary>The install-attribution SDK: started with an app token, then event tokens, a conversion value and forget-me.</summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);

    void TrackEvent(string eventToken, IReadOnlyDictionary<string, string>? callbackParameters = null, IReadOnlyDictionary<string, string>? partnerParameters = null);

    void UpdateConversionValue(int value);

    /// <summary>Stops sharing the player's data with partners, for good.</summary>
    void DisableThirdPartySharing();

    void GdprForgetMe();
}

/// <summary>How the attribution SDK starts.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, bool AllowSuppressLogLevel = true, bool SuppressLogs = true, bool SendInBackground = false);

/// <summary>Which attribution server a build reports to.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
