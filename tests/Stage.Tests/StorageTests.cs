/*
 * Checks that stored preferences outlive a reopened store, damaged files, a full disk and a killed
 * process. A test usually writes through one PreferenceStore and flushes, harms the files, then
 * opens a second store on the same folder, because the first would answer from memory. Three paths
 * matter: the main file, the last good copy, and a name ending in .writing where new contents land
 * before they take the place of the old. A file that cannot be used is moved to a name with
 * .unreadable- in it, and the copy is read in its stead.
 */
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
        // The copy holds the newest contents, level 4, not those of the flush before.
        Assert.Equal(File.ReadAllText(again.FilePath), File.ReadAllText(again.LastGoodPath));
        // A finished flush leaves neither temporary file behind.
        Assert.False(File.Exists(again.LastGoodPath + ".writing"));
        Assert.False(File.Exists(again.FilePath + ".writing"));
    }

    /// <summary>
    /// A file cut short, one of null characters, and two that are valid JSON of the wrong shape: a
    /// list, and an entry whose value is a number. Parsing alone is not enough; the store must be
    /// an object with text values.
    /// </summary>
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
        // The damaged text is kept unchanged, so it can still be looked into.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        // A store that fell back on the copy must be able to write a sound main file again.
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
        // A folder under the temporary name keeps the new file from being created, so the flush
        // fails before it touches the main one.
        Directory.CreateDirectory(store.FilePath + ".writing");
        store.SetString("level", "4");
        Assert.False(store.Flush());
        Assert.Equal("3", new PreferenceStore(DataFolder).GetString("level"));
        Directory.Delete(store.FilePath + ".writing");
        // Level is not set again: the failed flush kept the change, and the next one stores it.
        Assert.True(store.Flush());
        Assert.Equal("4", new PreferenceStore(DataFolder).GetString("level"));
    }

    [Theory]
    // The copy alone, cut short.
    [InlineData(null, "{\"level\": \"4\", \"co")]
    // Both cut short.
    [InlineData("{\"level\": \"5\"", "{\"level\": \"4\", \"co")]
    // A store that says nothing, beside a copy that holds the player's entries.
    [InlineData("{}", null)]
    public void Neither_damaged_file_nor_a_copy_that_holds_entries_is_ever_overwritten(string? main, string? lastGood)
    {
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "4");
        store.Flush();
        var intact = File.ReadAllBytes(store.LastGoodPath);
        // Null takes the main file away, which leaves the copy as the only source.
        WriteOrDelete(store.FilePath, main);
        if (lastGood is not null)
        {
            File.WriteAllText(store.LastGoodPath, lastGood);
        }

        var reopened = new PreferenceStore(DataFolder);
        // With the copy left alone, level is found there, even when the main file is valid but
        // empty. With the copy cut short, no usable file is left to give the entry.
        Assert.Equal(lastGood is null ? "4" : "", reopened.GetString("level"));
        reopened.SetString("coins", "10");
        Assert.True(reopened.Flush());

        // Every damaged file is where it was set aside, as it was; the intact copy is the store's base.
        if (main is not null)
        {
            Assert.Equal(main, File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder, "preferences.json.unreadable-*"))));
        }
        if (lastGood is not null)
        {
            Assert.Equal(lastGood, File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder, "preferences.last-good.json.unreadable-*"))));
        }
        else
        {
            // The copy has been renewed with the coins, and level 4 has come through with it.
            Assert.NotEqual(intact, File.ReadAllBytes(reopened.LastGoodPath));
            Assert.Equal("4", new PreferenceStore(DataFolder).GetString("level"));
        }
        Assert.All(Logged, e => Assert.Equal(LogLevel.Warning, e.Level));
        // One warning for each damaged file: two when both are cut short, otherwise one. A missing
        // main file brings none.
        Assert.Equal((main is null ? 0 : 1) + (lastGood is null ? 0 : 1), Logged.Count);
    }

    [Fact]
    public void A_guarded_entry_that_does_not_read_gives_way_to_the_copy_and_never_replaces_it()
    {
        static bool Reads(string text) => text.StartsWith("ok", StringComparison.Ordinal);
        var store = new PreferenceStore(DataFolder);
        store.SetString("record", "ok 4");
        store.SetString("other", "a");
        store.Flush();
        // Both edits leave valid JSON. The first spoils the record, which only the guard can
        // notice; the second shows which file the other entry is taken from.
        var damaged = File.ReadAllText(store.FilePath).Replace("ok 4", "0k 4", StringComparison.Ordinal).Replace("\"a\"", "\"b\"", StringComparison.Ordinal);
        File.WriteAllText(store.FilePath, damaged);

        var reopened = new PreferenceStore(DataFolder);
        reopened.Guard("record", Reads);
        // Only the guarded entry falls back on the copy. The other keeps the main file's "b",
        // where the copy has "a".
        Assert.Equal(("ok 4", "b"), (reopened.GetString("record"), reopened.GetString("other")));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder, "preferences.json.unreadable-*"))));

        // A record that does not read is stored, but the copy keeps the one that does.
        var copy = File.ReadAllBytes(reopened.LastGoodPath);
        reopened.SetString("record", "broken");
        Assert.True(reopened.Flush());
        Assert.Equal(copy, File.ReadAllBytes(reopened.LastGoodPath));
        reopened.SetString("record", "ok 5");
        Assert.True(reopened.Flush());
        Assert.Equal("ok 5", new PreferenceStore(DataFolder).GetString("record"));
        // Once the record reads again, the copy follows the main file as before.
        Assert.Equal(File.ReadAllBytes(reopened.FilePath), File.ReadAllBytes(reopened.LastGoodPath));
    }

    /// <summary>
    /// Opening a pipe that nobody writes to would block, and reading /dev/zero would never end, so
    /// the store has to judge the kind and size of the file before it reads.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("huge")]
    [InlineData("folder")]
    public void A_store_that_is_not_a_regular_file_of_sane_size_is_refused_without_being_read(string kind)
    {
        // The mkfifo command and the /dev/zero device used below are not found on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "4");
        store.Flush();
        File.Delete(store.FilePath);
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", store.FilePath))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "device":
                File.CreateSymbolicLink(store.FilePath, "/dev/zero");
                break;
            case "huge":
                using (var file = File.Create(store.FilePath))
                {
                    // One byte over the limit, set as a length without writing the contents.
                    file.SetLength(PreferenceStore.MaxFileBytes + 1);
                }
                break;
            default:
                Directory.CreateDirectory(store.FilePath);
                break;
        }

        var reopened = new PreferenceStore(DataFolder);
        Assert.Equal("4", reopened.GetString("level"));
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read", StringComparison.Ordinal));
        // Counts folders as well as files, because in the last case it is a folder that is set
        // aside.
        Assert.Single(Directory.GetFileSystemEntries(DataFolder, "preferences.json.unreadable-*"));
        Assert.True(reopened.Flush());
        Assert.Equal("4", new PreferenceStore(DataFolder).GetString("level"));
    }

    [Fact]
    public void A_full_disk_is_said_once_and_the_store_goes_through_when_there_is_room_again()
    {
        // Only some systems have this device, which refuses every write for lack of space.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        ExpectError("No space left on device");
        var store = new PreferenceStore(DataFolder);
        store.SetString("level", "3");
        store.Flush();
        for (var level = 4; level < 7; level++)
        {
            // The next new file lands on a device that is always full.
            File.CreateSymbolicLink(store.FilePath + ".writing", "/dev/full");
            store.SetString("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.False(store.Flush());
            Assert.Equal("3", new PreferenceStore(DataFolder).GetString("level"));
        }
        // Three flushes failed, for levels 4, 5 and 6, but only the first is logged as an error.
        Assert.Single(Logged, e => e.Level == LogLevel.Error);
        // No link has been put in the way this time, so the last level set, 6, goes through.
        Assert.True(store.Flush());
        Assert.Equal("6", new PreferenceStore(DataFolder).GetString("level"));
    }

    private static void WriteOrDelete(string path, string? text)
    {
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }
    }

    [Fact]
    public void Killing_the_process_at_any_moment_of_a_flush_leaves_a_readable_store()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "FlushProbe.dll");
        // The fixed seed repeats the same delays in every run, though the point of the flush they
        // hit still varies.
        var random = new Random(7);
        for (var round = 0; round < 12; round++)
        {
            var folder = Path.Combine(DataFolder, $"round{round}");
            using var process = Process.Start(new ProcessStartInfo("dotnet", [probe, folder]) { RedirectStandardOutput = true })!;
            // Waits until the other process says it is ready; killed sooner, it might not have
            // stored anything yet.
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(1, 40));
            process.Kill();
            process.WaitForExit();

            var warnings = Logged.Count;
            var store = new PreferenceStore(folder);
            // The default of -1 makes a missing counter fail, just as one that is not a number
            // does.
            Assert.True(int.TryParse(store.GetString("counter", "-1"), out var counter) && counter >= 0, $"round {round}: no counter");
            Assert.Equal(32, store.Keys.Count(k => k.StartsWith("entry", StringComparison.Ordinal)));
            // No new warning means the store opened without having to set a damaged file aside.
            Assert.Equal(warnings, Logged.Count);
        }
    }
}
