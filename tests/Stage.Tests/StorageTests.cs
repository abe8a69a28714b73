using System.Diagnostics;

namespace Stage.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void Entries_persist_through_a_flush_and_each_store_is_kept_as_the_last_good_copy()
    {
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "3");
        Assert.True(store.Flush());
        store.SetString("level", "4");
        Assert.True(store.Flush());

        var again = new PreferenceStore(DataFolder);
        Assert.Equal("4", again.GetString("level"));
        Assert.Equal(File.ReadAllText(again.FilePath), File.ReadAllText(again.LastGoodPath));
        Assert.False(File.Exists(again.LastGoodPath + ".writing"));
        Assert.False(File.Exists(again.FilePath + ".writing"));
    }

    [Theory]
    [InlineData("{\"level\": \"4\", \"coi")]
    [InlineData("\0\0\0\0")]
    [InlineData("[\"not\", \"an object\"]")]
    [InlineData("{\"level\": 4}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damaged)
    {
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "3");
        store.Flush();
        store.SetString("level", "4");
        store.Flush();
        File.WriteAllText(store.FilePath, damaged);

        var reopened = new PreferenceStore(DataFolder);
        Assert.Equal("4", reopened.GetString("level"));
        var aside = Directory.GetFiles(DataFolder, "preferences.json.unreadable-*");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        Assert.True(reopened.Flush());
        Assert.Equal("4", new PreferenceStore(DataFolder).GetString("level"));
    }

    [Fact]
    public void A_flush_that_cannot_write_is_logged_and_leaves_the_stored_file_whole()
    {
        ExpectError("Could not store preferences");
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "3");
        store.Flush();
        Directory.CreateDirectory(store.FilePath + ".writing");
        store.SetString("level", "4");
        Assert.False(store.Flush());
        Assert.Equal("3", new PreferenceStore(DataFolder).GetString("level"));
        Directory.Delete(store.FilePath + ".writing");
        Assert.True(store.Flush());
        Assert.Equal("4", new PreferenceStore(DataFolder).GetString("level"));
    }

    [Fact]
    public void Killing_the_process_at_any_moment_of_a_flush_leaves_a_readable_store()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "FlushProbe.dll");
        var random = new Random(7);
        for (var round = 0; round < 12; round++)
        {
            var folder = Path.Combine(DataFolder, $"round{round}");
            using var process = Process.Start(new ProcessStartInfo("dotnet", [probe, folder]) { RedirectStandardOutput = true })!;
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(1, 40));
            process.Kill();
            process.WaitForExit();

            var warnings = Logged.Count;
            var store = new PreferenceStore(folder);
            Assert.True(int.TryParse(store.GetString("counter", "-1"), out var counter) && counter >= 0, $"round {round}: no counter");
            Assert.Equal(32, store.Keys.Count(k => k.StartsWith("entry", StringComparison.Ordinal)));
            Assert.Equal(warnings, Logged.Count);
        }
    }
}
