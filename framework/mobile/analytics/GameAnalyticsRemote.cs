/*
 * Waits for the SDK's configuration event, then reports the player's A/B test variant, if there is
 * one, and passes the values of the declared keys to RemoteSettings.
 */
using Stage.Phone;

namespace Orvane.Kelvara.Analytics;

/// <summary>Brings the game-analytics SDK's first remote configuration of a run into the remote settings.</summary>
public static class GameAnalyticsRemote
{
    public static void Initialize() => PhoneSystem.Current.GameAnalytics.RemoteConfigsUpdated += GameAnalyticsOnOnRemoteConfigsUpdatedEvent;

    private static void GameAnalyticsOnOnRemoteConfigsUpdatedEvent()
    {
        var sdk = PhoneSystem.Current.GameAnalytics;
        // Unsubscribing here makes the handler run once, so later updates in the same run do not
        // change settings already in use.
        sdk.RemoteConfigsUpdated -= GameAnalyticsOnOnRemoteConfigsUpdatedEvent;
        var test = sdk.ABTestingId;
        if (!string.IsNullOrEmpty(test))
        {
            XRMAnalytics.LogEvent("ABTest:" + test + ":" + sdk.ABTestingVariantId);
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in RemoteSettings.GetVariableKeys())
        {
            // A key without a value is left out, so that UpdateConfig keeps its present value and
            // logs a warning.
            if (sdk.GetRemoteConfigsValueAsString(key) is { } value)
            {
                values[key] = value;
            }
        }
        RemoteSettings.UpdateConfig(values);
    }
}
