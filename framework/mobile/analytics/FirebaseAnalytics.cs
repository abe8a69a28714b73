/*
 * Turns each event's data into a list of typed parameters and passes it to the phone's mobile
 * analytics SDK. Nothing is buffered here: each call goes straight to the SDK.
 */
using Stage.Phone;

namespace Orvane.Kelvara.Analytics;

/// <summary>The mobile analytics back end: every event with its parameters typed as text, integer or double.</summary>
public class FirebaseAnalytics : AnalyticsPlatform
{
    private static IMobileAnalyticsSdk Sdk => PhoneSystem.Current.MobileAnalytics;

    public override void LogEvent(string eventName) => Sdk.LogEvent(eventName);

    public override void LogEvent(string eventName, AnalyticsEventData data)
    {
        var parameters = new List<AnalyticsParameter>(data.Count);
        foreach (var (key, value) in data)
        {
            // The runtime type of the value picks the parameter's type. A bool has no type of its
            // own and goes as an integer, true as 1 and false as 0. An unlisted type, such as
            // decimal, throws before the SDK is called, so no part of that event is sent.
            parameters.Add(value switch
            {
                long l => new AnalyticsParameter(key, l),
                int i => new AnalyticsParameter(key, i),
                float f => new AnalyticsParameter(key, f),
                double d => new AnalyticsParameter(key, d),
                bool b => new AnalyticsParameter(key, b ? 1L : 0L),
                string s => new AnalyticsParameter(key, s),
                // A network never reported is sent as an empty text rather than dropped.
                null => new AnalyticsParameter(key, string.Empty),
                _ => throw new ArgumentException($"The parameter {key} of {eventName} is a {value.GetType().Name}, which the mobile analytics cannot send", nameof(data)),
            });
        }
        Sdk.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Sends what the overload without a value sends; an amount that must arrive here has to be in
    /// data.
    /// </summary>
    public override void LogEvent(string eventName, AnalyticsEventData data, float valueToSum) => LogEvent(eventName, data);

    public override void SetConsent(bool consent) => Sdk.SetAnalyticsCollectionEnabled(consent);

    public override void LogPurchaseEvent(object product, string itemType = "", string purchaseLocation = "")
    {
    }

    public override void GDPRForgetUser()
    {
    }
}
