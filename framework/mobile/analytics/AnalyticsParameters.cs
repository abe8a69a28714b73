/*
 * Keys under which AnalyticsPlatform stores event values.
 */
namespace Orvane.Kelvara.Analytics;

/// <summary>The names of the analytics events' parameters.</summary>
public static class AnalyticsParameters
{
    public const string Placement = "placement";
    public const string Network = "network";
    public const string Count = "count";
    /// <summary>
    /// Its meaning depends on the event: a notification id, an interstitial id or a level number.
    /// </summary>
    public const string Index = "index";
    public const string Score = "score";
    public const string Progression = "progression";
}
