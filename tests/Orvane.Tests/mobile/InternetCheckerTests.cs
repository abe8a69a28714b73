/*
 * Checks how the connection checker turns ping answers into its static HasTestedConnection and
 * HasHQConnection flags and into analytics events. Each test builds a PhoneServices world, gives
 * it a scripted network through Checker, and moves time on by frames. Report then collects the
 * lines that one SendAnalytics call leaves in the recording back ends. The network has to be in
 * place before the checker is added, because the first test runs in the checker's first frame.
 */
using Orvane.Kelvara;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.SaveSystem;
using Stage;
using Stage.Phone;

namespace Orvane.Tests.Mobile;

public sealed class InternetCheckerTests
{
    private const string FirstConnectionKey = "InternetChecker_FirstConnectionTest";

    /// <summary>A network whose pings answer as scripted, in order: a time, or nothing at all; later pings get nothing.</summary>
    private sealed class ScriptedNetwork(params int?[] answers) : INetwork
    {
        private readonly Queue<int?> _answers = new(answers);

        public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaCarrierDataNetwork;

        public List<string> Pinged { get; } = [];

        public IPing Ping(string address)
        {
            Pinged.Add(address);
            return new Answer(_answers.Count > 0 ? _answers.Dequeue() : null);
        }

        private sealed class Answer(int? time) : IPing
        {
            /// <summary>
            /// A null time leaves the ping unfinished for good, so only the checker's timeout can
            /// end it. A scripted -1 is a different case: the ping finishes at once, with a time
            /// that means failure.
            /// </summary>
            public bool IsDone => time is not null;

            public int Time => time ?? -1;
        }
    }

    private static InternetChecker Checker(PhoneServices s, INetwork network)
    {
        s.Phone.Network = network;
        var checker = new SceneObject("Kelvara").AddComponent<InternetChecker>();
        s.Test.Frame();
        return checker;
    }

    private static List<string> Report(PhoneServices s, InternetChecker checker)
    {
        // Clearing first leaves only this call's events, and the copy returned keeps its lines
        // when a later call clears the list again.
        s.Sent.Clear();
        checker.SendAnalytics();
        return [.. s.Sent];
    }

    [Fact]
    public void A_fresh_install_reports_its_first_connection_once_even_when_the_ping_fails()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        var network = new ScriptedNetwork(-1);
        // The flag is already true before any test has run, so the false read further down must
        // come from the failed ping.
        Assert.True(InternetChecker.HasHQConnection);
        var checker = Checker(s, network);

        Assert.Equal([BuildSettings.DefaultPingAddress], network.Pinged);
        Assert.True(InternetChecker.HasTestedConnection);
        Assert.False(InternetChecker.HasHQConnection);
        // The default passed is false, so true can only have been read from the store; it is what
        // keeps the next run from sending the first-connection event again.
        Assert.True(new BoolPlayerPrefsField(FirstConnectionKey, false).GetValue());
        Assert.Equal(["A: first_connection_group high_quality=False", "A: connection_group high_quality=False"], Report(s, checker));

        s.Restart();
        // Restart clears the registered back ends along with the profile, so they are added and
        // initialised again before the checker starts.
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        checker = Checker(s, new ScriptedNetwork(12));
        Assert.True(InternetChecker.HasHQConnection);
        Assert.Equal(["A: connection_group high_quality=True"], Report(s, checker));
    }

    [Fact]
    public void A_silent_ping_counts_as_no_connection_after_two_seconds_and_the_next_one_follows_two_minutes_later()
    {
        using var s = new PhoneServices();
        var network = new ScriptedNetwork(null, 30);
        var checker = Checker(s, network);
        Assert.Empty(Report(s, checker));
        Assert.True(InternetChecker.HasHQConnection);

        s.Seconds(1.9f);
        Assert.False(InternetChecker.HasTestedConnection);
        s.Seconds(0.2f);
        Assert.True(InternetChecker.HasTestedConnection);
        Assert.False(InternetChecker.HasHQConnection);

        // Real seconds count, not the game's: a paused game still tests its connection.
        Time.TimeScale = 0f;
        try
        {
            s.Seconds(InternetChecker.TIME_BETWEEN_PINGS - 1f);
            Assert.Single(network.Pinged);
            s.Seconds(1.1f);
        }
        finally
        {
            // The time scale is static, so it is put back even when an assertion fails, or later
            // tests would run paused.
            Time.TimeScale = 1f;
        }
        Assert.Equal(2, network.Pinged.Count);
        Assert.True(InternetChecker.HasHQConnection);
    }

    [Fact]
    public void Without_any_network_at_the_start_the_answer_is_no_for_the_whole_run()
    {
        using var s = new PhoneServices();
        var network = new ScriptedNetwork(5) { Reachability = NetworkReachability.NotReachable };
        Checker(s, network);
        Assert.True(InternetChecker.HasTestedConnection);
        Assert.False(InternetChecker.HasHQConnection);

        // Reachability is read when the checker starts, so a network that appears later brings no
        // ping, even after a full interval.
        network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        s.Seconds(InternetChecker.TIME_BETWEEN_PINGS + 5f);
        Assert.Empty(network.Pinged);
        Assert.False(InternetChecker.HasHQConnection);
    }
}
