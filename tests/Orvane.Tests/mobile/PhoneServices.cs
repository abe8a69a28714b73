using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Tests.Mobile;

/// <summary>
/// A world in which the phone services start as in a new process: the profile is read from this world's store,
/// and no back end, consent callback or analytics subscription is left from another test.
/// </summary>
public sealed class PhoneServices : IDisposable
{
    public PhoneServices(bool debugBuild = false)
    {
        Forget();
        Test = new TestWorld(debugBuild: debugBuild);
    }

    public TestWorld Test { get; }

    /// <summary>Every event that reached any recording back end, in order, tagged with the back end's name.</summary>
    public List<string> Sent { get; } = [];

    /// <summary>Registers back ends that record into <see cref="Sent"/>, in the given order.</summary>
    public void AddPlatforms(params string[] names)
    {
        foreach (var name in names)
        {
            XRMAnalytics.Platforms.Add(() => new RecordingPlatform(name, Sent));
        }
    }

    /// <summary>A second run on the same store: the profile is read again.</summary>
    public void Restart()
    {
        Test.Restart();
        Forget();
    }

    public void Dispose()
    {
        Forget();
        Test.Dispose();
    }

    private static void Forget()
    {
        XRMAnalytics.Forget();
        XRMAnalytics.Platforms.Clear();
        GDPRState.Forget();
        KelvaraProfile.Forget();
    }
}
