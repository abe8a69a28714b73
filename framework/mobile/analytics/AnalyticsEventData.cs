namespace Orvane.Kelvara.Analytics;

/// <summary>
/// An event's parameters by name, in the order they were added. Values are texts, 32-bit integers or bools; a
/// network that was never reported is a null text.
/// </summary>
public sealed class AnalyticsEventData : OrderedDictionary<string, object?>
{
    public AnalyticsEventData()
        : base(StringComparer.Ordinal)
    {
    }
}
