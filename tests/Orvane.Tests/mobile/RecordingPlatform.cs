/*
 * Turns each analytics call into one line of text in a list owned by the caller. Several back ends
 * can share that list, so it also shows the order in which they were reached.
 */
using System.Globalization;
using Orvane.Kelvara.Analytics;

namespace Orvane.Tests.Mobile;

/// <summary>A back end that writes each event it would send as one line: "name: event key=value ...".</summary>
public sealed class RecordingPlatform(string name, List<string> sent) : AnalyticsPlatform
{
    public override void LogPurchaseEvent(object product, string itemType = "", string purchaseLocation = "") =>
        sent.Add($"{name}: purchase {product} {itemType} {purchaseLocation}");

    public override void SetConsent(bool consent) => sent.Add($"{name}: consent {consent}");

    public override void GDPRForgetUser() => sent.Add($"{name}: forget");

    public override void LogEvent(string eventName) => sent.Add($"{name}: {eventName}");

    public override void LogEvent(string eventName, AnalyticsEventData data) => sent.Add($"{name}: {eventName}{Format(data)}");

    public override void LogEvent(string eventName, AnalyticsEventData data, float valueToSum) =>
        sent.Add($"{name}: {eventName}{Format(data)} sum={valueToSum.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>
    /// Each pair brings its own leading space, so empty data adds nothing after the event name.
    /// Values use the invariant culture, so 1.5 never becomes "1,5", and a null value is written as
    /// "null".
    /// </summary>
    private static string Format(AnalyticsEventData data) =>
        string.Concat(data.Select(p => $" {p.Key}={(p.Value is null ? "null" : Convert.ToString(p.Value, CultureInfo.InvariantCulture))}"));
}
