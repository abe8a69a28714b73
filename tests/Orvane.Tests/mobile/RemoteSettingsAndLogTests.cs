/*
 * Checks remote settings, the event shapes of the analytics back ends, and the size limit of the
 * services log. Settings start from text defaults in the analytics asset and can be replaced by
 * UpdateConfig until Timeout is called. Back-end events are checked as JSON lines read from the
 * services log, except for the A/B test event, which a recording back end catches.
 */
using Orvane.Kelvara.Analytics;
using Orvane.Tests.Core;
using Stage.Phone;

namespace Orvane.Tests.Mobile;

public sealed class RemoteSettingsAndLogTests
{
    [Fact]
    public void Remote_numbers_read_alike_in_every_language_and_late_values_are_refused()
    {
        using var s = new PhoneServices();
        // Defaults are held as text with a declared type, and are added before Initialize so that
        // it finds them.
        s.Analytics.RemoteSettings.Add(new RemoteVariable { Key = "speed", DefaultValue = "1.5", VariableType = RemoteVariableType.Float });
        s.Analytics.RemoteSettings.Add(new RemoteVariable { Key = "ads", DefaultValue = "False", VariableType = RemoteVariableType.Bool });
        RemoteSettings.Initialize();
        // French writes a decimal comma, so a parse that followed the current culture would not
        // read "1.5" as one and a half.
        using (new CultureScope("fr-FR"))
        {
            Assert.Equal(1.5f, RemoteSettings.GetFloat("speed"));
        }
        Assert.False(RemoteSettings.GetBool("ads"));
        // Reading a Float as an Int is not converted to 1: it gives 0 and logs an error, just as
        // an unknown key does.
        Assert.Equal(0, RemoteSettings.GetInt("speed"));
        Assert.Equal(0, RemoteSettings.GetInt("unknown"));
        Assert.Equal(
            ["[GameAnalyticsRemote] Error while accessing variable speed: Incorrect type Int. Expected Float",
             "[GameAnalyticsRemote] Error while accessing variable unknown: Unknown variable unknown"],
            s.Test.TakeErrors());

        // The update leaves out "ads", which brings a warning but does not stop "speed" from
        // changing.
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["speed"] = "2.25" });
        Assert.Equal(2.25f, RemoteSettings.GetFloat("speed"));
        Assert.Contains(s.Test.Warnings, w => w.StartsWith("[RemoteSettings] Variable with key ads", StringComparison.Ordinal));
        // From here on updates are ignored, so the 9 below must not replace 2.25.
        RemoteSettings.Timeout();
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["speed"] = "9" });
        Assert.Equal(2.25f, RemoteSettings.GetFloat("speed"));
    }

    [Fact]
    public void The_game_analytics_remote_configuration_arrives_from_its_file_with_its_test()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("rec");
        s.Analytics.RemoteSettings.Add(new RemoteVariable { Key = "speed", DefaultValue = "1", VariableType = RemoteVariableType.Double });
        Directory.CreateDirectory(s.Test.DataFolder);
        // The file is written before the SDK is initialised, and its 1.75 differs from the default
        // of 1, so the value read later must have come from it. The two ab_ entries become the
        // event ABTest:7:b_1.
        File.WriteAllText(Path.Combine(s.Test.DataFolder, LocalGameAnalyticsSdk.ConfigFileName), """{"speed": 1.75, "ab_id": "7", "ab_variant": "b_1"}""");
        XRMAnalytics._Initialize();
        RemoteSettings.Initialize();
        GameAnalyticsRemote.Initialize();
        s.Phone.GameAnalytics.Initialize();
        s.Seconds(0.6f);
        Assert.Equal(1.75, RemoteSettings.GetDouble("speed"));
        Assert.Contains("rec: ABTest:7:b_1", s.Sent);
    }

    [Fact]
    public void Game_analytics_events_take_its_own_shapes()
    {
        using var s = new PhoneServices();
        var backEnd = new GameAnalytics();
        backEnd.LogLevelStarted(5);
        // Only three progression slots exist and the level takes the last one used, so "world1"
        // and "zone3" fill the first two and "extra" is dropped with a warning. Level numbers are
        // padded to four digits: 12 becomes level_0012.
        backEnd.LogLevelFailed(12, 120, "world1:zone3:extra");
        backEnd.LogEvent("connection_group", new AnalyticsEventData { ["high_quality"] = true });
        backEnd.LogAdInterstitialShown("default", null);
        var lines = s.Phone.Log.ReadLines();
        Assert.Contains("\"progression01\":\"level_0005\"", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"progression01\":\"world1\",\"progression02\":\"zone3\",\"progression03\":\"level_0012\",\"score\":120", lines[1], StringComparison.Ordinal);
        Assert.Contains("\"id\":\"connection:group\"", lines[2], StringComparison.Ordinal);
        Assert.Contains("\"network\":\"default\"", lines[3], StringComparison.Ordinal);
        Assert.Contains(GameAnalytics.TooManyDimensions, s.Test.Warnings);

        new FirebaseAnalytics().LogEvent("connection_group", new AnalyticsEventData { ["high_quality"] = true });
        Assert.Contains("\"parameters\":{\"high_quality\":1}", s.Phone.Log.ReadLines()[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_services_file_stays_bounded_and_keeps_the_newest_lines()
    {
        using var s = new PhoneServices();
        var log = s.Phone.Log;
        var padding = new string('x', 1000);
        // The lines come to more than 1.2 million characters in total, enough to make the log roll
        // over into its old file.
        for (var i = 0; i < 1200; i++)
        {
            log.Write("test", "line", ("i", i), ("pad", padding));
        }
        var folder = s.Test.DataFolder;
        // Reading the length of a missing file throws, so this also proves that the old file
        // exists.
        var total = new FileInfo(Path.Combine(folder, ServicesLog.FileName)).Length + new FileInfo(Path.Combine(folder, ServicesLog.OldFileName)).Length;
        Assert.InRange(total, ServicesLog.MaxBytes, 2 * ServicesLog.MaxBytes);
        Assert.Contains("\"i\":1199", log.ReadLines()[^1], StringComparison.Ordinal);
    }
}
