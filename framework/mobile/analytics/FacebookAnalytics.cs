/*
 * Sends events through the phone's social-network SDK, asking it on each call whether it has
 * started. Until then an event goes into m_BufferedEvents. FacebookManager.OnInit, hooked in the
 * constructor, runs ShootBufferedEvents, which replays the list through the same LogEvent
 * overloads that filled it.
 */
using Orvane.Kelvara.ThirdParties.Facebook;
using Stage.Phone;

namespace Orvane.Kelvara.Analytics;

/// <summary>
/// The social-network back end: every event becomes an app event; events sent before the SDK has started wait
/// in memory and follow in their order once it has.
/// </summary>
public class FacebookAnalytics : AnalyticsPlatform
{
    private readonly List<BufferedEvent> m_BufferedEvents = [];

    public FacebookAnalytics()
    {
        FacebookManager.OnInit += ShootBufferedEvents;
    }

    private static ISocialNetworkSdk Sdk => PhoneSystem.Current.SocialNetwork;

    public override void LogEvent(string eventName)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogAppEvent(eventName);
        }
        else
        {
            m_BufferedEvents.Add(new BufferedEvent(eventName));
        }
    }

    public override void LogEvent(string eventName, AnalyticsEventData data)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogAppEvent(eventName, null, data);
        }
        else
        {
            m_BufferedEvents.Add(new BufferedEvent(eventName, data));
        }
    }

    public override void LogEvent(string eventName, AnalyticsEventData data, float valueToSum)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogAppEvent(eventName, valueToSum, data);
        }
        else
        {
            m_BufferedEvents.Add(new BufferedEvent(eventName, data));
        }
    }

    public void ShootBufferedEvents()
    {
        // Copied and cleared before sending, because LogEvent adds to m_BufferedEvents again while
        // the SDK reports that it has not started. Looping over the live list would then throw,
        // and clearing it afterwards would lose the events just put back.
        var waiting = m_BufferedEvents.ToArray();
        m_BufferedEvents.Clear();
        foreach (var e in waiting)
        {
            // Null data marks an event logged by name alone, so it is replayed through the
            // overload that passes no parameters.
            if (e.Data is { } data)
            {
                LogEvent(e.EventName, data);
            }
            else
            {
                LogEvent(e.EventName);
            }
        }
    }

    public override void SetConsent(bool consent)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.SetAdvertiserIdCollectionEnabled(consent);
            Sdk.SetAutoLogAppEventsEnabled(consent);
        }
    }

    public override void LogPurchaseEvent(object product, string itemType = "", string purchaseLocation = "")
    {
    }

    public override void GDPRForgetUser()
    {
    }

    /// <summary>An event held back until the SDK has started.</summary>
    public sealed class BufferedEvent
    {
        /// <summary>
        /// Leaves Data null, which ShootBufferedEvents reads as an event without parameters.
        /// </summary>
        public BufferedEvent(string eventName)
        {
            EventName = eventName;
        }

        public BufferedEvent(string eventName, AnalyticsEventData? data)
        {
            EventName = eventName;
            Data = data;
        }

        public string EventName { get; }

        public AnalyticsEventData? Data { get; }
    }
}
