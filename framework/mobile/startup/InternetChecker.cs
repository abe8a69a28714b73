/*
 * Tests the connection by pinging an address and keeps the latest result for others to read. The
 * first frame starts the ping routine, or records a failure at once if no network is reachable;
 * both ways end in InternetCheckCompleted. The start-up waits for HasTestedConnection and then
 * calls SendAnalytics, which reports the stored result.
 */
using System.Collections;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.Programming.Patterns;
using Orvane.SaveSystem;
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara;

/// <summary>
/// Whether the phone has a usable connection: a ping at start-up and every two minutes after, and whether this
/// was the install's first connection, both reported as analytics events.
/// </summary>
public class InternetChecker : SingletonMonoBehaviour<InternetChecker>
{
    public const float PING_TIMEOUT = 2.0f;
    public const float TIME_BETWEEN_PINGS = 120.0f;

    public static readonly string ANALYTICS_FIRST_CONNECTION_EVENT = "first_connection_group";
    public static readonly string ANALYTICS_CONNECTION_EVENT = "connection_group";
    public static readonly string ANALYTICSPARAMETER_CONNECTION_QUALITY = "high_quality";

    private static BoolPlayerPrefsField? s_FirstConnectionTest;

    /// <summary>
    /// Null until the first check completes, which is how SendAnalytics knows that there is nothing
    /// to report.
    /// </summary>
    private bool? m_HasHQConnection;
    private bool m_FirstTestDone;
    private bool m_IsFirstConnection;

    /// <summary>The numeric address that is pinged: the build settings' ping address.</summary>
    public static string PING_ADDRESS => BuildSettings.GetSettings()?.PingAddress ?? BuildSettings.DefaultPingAddress;

    public static bool HasTestedConnection => Instance is { m_FirstTestDone: true };

    /// <summary>
    /// Answers true while no result is known or no checker exists, so only a failed check counts as
    /// a bad connection.
    /// </summary>
    public static bool HasHQConnection => Instance?.m_HasHQConnection ?? true;

    /// <summary>
    /// Does nothing before the first result. The first-connection event is sent in addition to the
    /// ordinary one, not in its place.
    /// </summary>
    public void SendAnalytics()
    {
        if (m_HasHQConnection is not { } quality)
        {
            return;
        }
        if (m_IsFirstConnection)
        {
            XRMAnalytics.LogEvent(ANALYTICS_FIRST_CONNECTION_EVENT, new AnalyticsEventData { [ANALYTICSPARAMETER_CONNECTION_QUALITY] = quality });
        }
        XRMAnalytics.LogEvent(ANALYTICS_CONNECTION_EVENT, new AnalyticsEventData { [ANALYTICSPARAMETER_CONNECTION_QUALITY] = quality });
    }

    protected override void OnFirstFrame()
    {
        s_FirstConnectionTest = new BoolPlayerPrefsField("InternetChecker_FirstConnectionTest", false);
        if (PhoneSystem.Current.Network.Reachability != NetworkReachability.NotReachable)
        {
            StartRoutine(PingRoutine());
        }
        else
        {
            // Completing at once keeps the start-up, which waits for a first result, from being
            // held up.
            InternetCheckCompleted(false);
        }
    }

    private IEnumerator PingRoutine()
    {
        while (true)
        {
            var ping = PhoneSystem.Current.Network.Ping(PING_ADDRESS);
            var clock = 0f;
            bool? result = null;
            while (true)
            {
                if (ping.IsDone)
                {
                    // A finished ping with a negative time counts as failed: 40 gives true, -1
                    // gives false.
                    result = ping.Time >= 0;
                    break;
                }
                // Tested after IsDone, so a reply seen on the very frame the time runs out still
                // counts. On a timeout the result stays null and is reported as false.
                if (clock >= PING_TIMEOUT)
                {
                    break;
                }
                clock += Time.UnscaledDeltaTime;
                yield return null;
            }
            InternetCheckCompleted(result ?? false);
            // The wait starts after the result, so two pings begin up to about 122 seconds apart:
            // 2 for a timeout and 120 of waiting.
            yield return Wait.RealSeconds(TIME_BETWEEN_PINGS);
        }
    }

    private void InternetCheckCompleted(bool available)
    {
        if (!m_FirstTestDone)
        {
            // The saved flag marks the install's first completed check, whether it succeeded or
            // not. It is stored at once, so the next run does not count as the first.
            if (!s_FirstConnectionTest!.GetValue())
            {
                s_FirstConnectionTest.SetValue(true);
                s_FirstConnectionTest.Save(true);
                m_IsFirstConnection = true;
            }
            m_FirstTestDone = true;
        }
        m_HasHQConnection = available;
    }
}
