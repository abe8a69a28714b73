/*
 * Damages one file at a time in a private copy of the game's folders and starts the game again on
 * the result. Each case first runs StoreProgress, which plays a healthy first run to leave known
 * progress on disk, then Damage, which rewrites the chosen file and returns the bytes it wrote. A
 * second PhoneGame on the same folders must reach the menu with the progress that Expected names
 * and start a level. The log and the data folder are examined after that run has quit. The file
 * name "record" stands for the SAVE entry inside the preferences, not for a file of its own.
 */
using System.Text;
using System.Text.Json;
using brightfen.VLX.Tests.Rewards;
using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX.Tests.Robustness;

/// <summary>
/// Every file the game reads, damaged in the ways disks and hands damage files, under a player who has already
/// made progress: the game says what is wrong, still starts a level, and the player's stored progress survives.
/// </summary>
public sealed class DamagedFilesTests : IDisposable
{
    /// <summary>
    /// Damage finds these two values in the stored record by literal text such as
    /// &lt;level&gt;4&lt;/level&gt; and &lt;coins&gt;321&lt;/coins&gt;. Change them there as well,
    /// or Replace matches nothing and the record stays undamaged.
    /// </summary>
    private const int StoredLevel = 4;
    private const int StoredCoins = 321;
    /// <summary>
    /// Relative to the root folder, like the "res/" names, so Damage can join any of them to the
    /// root. Its first part must match DataFolder.
    /// </summary>
    private const string Preferences = "data/" + PreferenceStore.FileName;

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case gets its own folder
    /// and cannot see another's damage.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vlx-damaged-" + Guid.NewGuid().ToString("N"));

    private string DataFolder => Path.Combine(_root, "data");

    private string ResourcesFolder => Path.Combine(_root, "res");

    /// <summary>
    /// Six files take the four general kinds of damage. The kinds that need to know a file's
    /// content are listed only for files that WrongType, HugeValue and MissingKey have text for,
    /// and the record has its own list, handled in the first half of Damage.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[]
        {
            Preferences, "res/KVAdSettings.json", "res/KVAnalyticsSettings.json", "res/KVBuildSettings.json",
            "res/Localization/ENG.json", "res/ColorPalette/Daylight.json",
        })
        {
            foreach (var damage in new[] { "empty", "truncated", "garbage", "not an object" })
            {
                cases.Add(file, damage);
            }
        }
        foreach (var damage in new[] { "wrong type", "huge value", "missing key" })
        {
            cases.Add(Preferences, damage);
            cases.Add("res/KVAdSettings.json", damage);
        }
        cases.Add("res/Localization/ENG.json", "wrong type");
        foreach (var damage in new[] { "empty", "truncated", "garbage", "wrong type", "huge value", "missing key", "negative", "negative coins", "document type", "flipped bit", "yes for true", "another record" })
        {
            cases.Add("record", damage);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_reported_the_game_still_plays_and_stored_progress_is_kept(string file, string damage)
    {
        // The order matters: progress is stored, the last good copy is read while still untouched,
        // and only then is a file damaged. What the copy holds is read and not assumed, since it
        // may lag behind the main file.
        StoreProgress();
        var lastGoodPath = Path.Combine(DataFolder, PreferenceStore.LastGoodFileName);
        var lastGoodBytes = File.ReadAllBytes(lastGoodPath);
        var lastGood = Progress(File.ReadAllText(lastGoodPath));
        var damaged = Damage(file, damage);

        var game = new PhoneGame(DataFolder, ResourcesFolder);
        List<LogEntry> messages;
        try
        {
            game.Launch();
            game.Seconds(0.5f);
            // The consent panel shows up only if the damage cost the player's stored consent, so
            // its absence is no failure here.
            if (game.Test.World.FindFirst<Orvane.Kelvara.GDPR.GDPRPanel>() is { } panel)
            {
                panel.m_BTN_Agree!.OnClick.Invoke();
                panel.m_BTN_OK!.OnClick.Invoke();
            }
            Assert.True(game.RunUntil(() => GameManager.Instance?.GetState() == State.MENU, 10f), "the menu never came: " + string.Join(" | ", game.Test.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
            game.Seconds(0.5f);
            var data = PhoneGame.Game.data;
            Assert.Equal(Expected(file, damage, lastGood), (data.level, data.coins));
            game.TapWorld();
            Assert.Equal(State.INGAME, PhoneGame.Game.GetState());
            // Quitting comes before the file checks below, so they see the folder as a complete
            // run leaves it, including anything written on the way out.
            game.Test.World.Quit();
        }
        finally
        {
            // Collected in the finally block because the log has to be read before the game is
            // disposed. Entries below a warning are dropped, so the first one left is the first
            // complaint.
            messages = game.Test.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
            game.Test.TakeErrors();
            game.Dispose();
        }

        // The first message names what is damaged. The player's own files only warn, as the last good copy takes
        // their place; a broken file of the installation is an error. A missing field of the record is what an
        // older record looks like: it takes its default without a word.
        var clue = file == "record" && damage is "negative" or "negative coins" ? "out of range"
            : file == "record" || damage is "huge value" or "missing key" && file == Preferences ? "SAVE" : Path.GetFileName(file);
        // A missing key is required to be reported only when SAVE itself is gone from the
        // preferences. In the other cases an empty list of messages fails here, as there is no
        // first entry to hold the clue.
        if (damage != "missing key" || file == Preferences)
        {
            Assert.Contains(clue, Assert.IsType<LogEntry>(messages.FirstOrDefault()).Message);
        }
        // Binds as: the preferences with any damage, or the record with damage that makes it
        // unreadable. A record with a missing or negative field can still be read, so no file set
        // aside is asked for.
        if (file == Preferences || file == "record" && damage is not ("missing key" or "negative" or "negative coins"))
        {
            // The damaged file is kept as it was, and the last good copy, which the run played on, is not touched.
            var message = Assert.Single(messages);
            Assert.Equal(LogLevel.Warning, message.Level);
            var aside = Assert.Single(Directory.GetFiles(DataFolder, PreferenceStore.FileName + ".unreadable-*"));
            // Compared byte for byte with what Damage wrote, so a copy that was parsed and written
            // again would not pass.
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Equal(lastGoodBytes, File.ReadAllBytes(lastGoodPath));
        }
        else if (file.StartsWith("res/", StringComparison.Ordinal))
        {
            // Also passes with no messages at all, which is how an advert settings file with a
            // missing key may end.
            Assert.All(messages, m => Assert.Equal(LogLevel.Error, m.Level));
        }
    }

    /// <summary>The level and coins a restart on the damaged files starts with.</summary>
    private static (int, int) Expected(string file, string damage, (int, int) lastGood) => (file, damage) switch
    {
        ("record", "missing key") => (StoredLevel, 0),
        ("record", "negative") => (0, StoredCoins),
        ("record", "negative coins") => (StoredLevel, 0),
        ("record", _) => (StoredLevel, StoredCoins),
        // The copy kept at the last store: the progress made since that store is what a damaged file costs.
        (Preferences, _) => lastGood,
        _ => (StoredLevel, StoredCoins),
    };

    /// <summary>
    /// Reads the level and coins out of a preferences text: a JSON map of strings whose SAVE entry
    /// is itself XML. Without that entry the result is (0, 0), the progress of a player who has
    /// stored nothing. A record lacking either element throws.
    /// </summary>
    private static (int, int) Progress(string preferences)
    {
        if (!JsonSerializer.Deserialize<Dictionary<string, string>>(preferences)!.TryGetValue("SAVE", out var text))
        {
            return (0, 0);
        }
        var record = System.Xml.Linq.XElement.Parse(text);
        return ((int)record.Element("level")!, (int)record.Element("coins")!);
    }

    public void Dispose()
    {
        // The folder may not exist if the test failed before anything was copied, and that must
        // not hide the first failure. Other errors while deleting still surface.
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>A first run: the player agrees, reaches the fifth level with some coins, and leaves.</summary>
    private void StoreProgress()
    {
        // The resources are copied first, so the damage done later hits this case's copy and not
        // the files shared by other tests.
        CopyFolder(TestWorld.ResourcesFolder, ResourcesFolder);
        using var game = new PhoneGame(DataFolder, ResourcesFolder);
        game.Launch();
        game.Seconds(0.5f);
        game.Consent();
        PhoneGame.Game.data.level = StoredLevel;
        PhoneGame.Game.data.coins = StoredCoins;
        // The values above were only set in memory. No save is called for here; pausing and
        // quitting are the events on which the game has to bring them to disk.
        game.Test.World.SetPaused(true);
        game.Test.World.SetPaused(false);
        game.Test.World.Quit();
    }

    /// <summary>
    /// Overwrites the chosen file and returns exactly the bytes written, for comparison with the
    /// copy set aside. An unknown kind of damage throws, so a misspelt case cannot pass as a
    /// healthy file.
    /// </summary>
    private byte[] Damage(string file, string damage)
    {
        if (file == "record")
        {
            // Only the SAVE text is changed and the map around it is serialized again, so the file
            // stays valid JSON and the fault lies in the record alone.
            var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataFolder, PreferenceStore.FileName)))!;
            var record = entries["SAVE"];
            entries["SAVE"] = damage switch
            {
                "empty" => "",
                "truncated" => record[..(record.Length / 2)],
                "garbage" => "\u0001\uFFFD<<Data>>\u0007",
                "wrong type" => record.Replace("<coins>321</coins>", "<coins>lots</coins>"),
                "huge value" => record.Replace("<coins>321</coins>", "<coins>99999999999999</coins>"),
                "missing key" => record.Replace("<coins>321</coins>", ""),
                "negative" => record.Replace("<level>4</level>", "<level>-7</level>"),
                "negative coins" => record.Replace("<coins>321</coins>", "<coins>-100</coins>"),
                "document type" => record.Replace("<Data ", "<!DOCTYPE Data [<!ENTITY e SYSTEM \"/etc/hostname\">]><Data ").Replace("<version>", "<version>&e;"),
                // One bit of the closing name: "v" (0x76) read as "w" (0x77).
                "flipped bit" => record.Replace("</level>", "</lewel>"),
                "yes for true" => record.Replace("<sounds>true</sounds>", "<sounds>yes</sounds>"),
                "another record" => record.Replace("<Data ", "<Other ").Replace("</Data>", "</Other>"),
                _ => throw new ArgumentException(damage),
            };
            var bytes = JsonSerializer.SerializeToUtf8Bytes(entries);
            File.WriteAllBytes(Path.Combine(DataFolder, PreferenceStore.FileName), bytes);
            return bytes;
        }
        var path = Path.Combine(_root, file);
        var text = File.ReadAllText(path);
        // "Truncated" keeps the first half, so 100 characters become 50. "Not an object" is valid
        // JSON with an array at its root, which gets past the parser and fails only on its shape.
        var damaged = damage switch
        {
            "empty" => [],
            "truncated" => Encoding.UTF8.GetBytes(text[..(text.Length / 2)]),
            "garbage" => [0xFF, 0xFE, 0x00, 0x7B, 0x22, 0x81, 0xC3, 0x28, 0x0A],
            "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
            "wrong type" => Encoding.UTF8.GetBytes(WrongType(file, text)),
            "huge value" => Encoding.UTF8.GetBytes(HugeValue(file, text)),
            "missing key" => Encoding.UTF8.GetBytes(MissingKey(file, text)),
            _ => throw new ArgumentException(damage),
        };
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    /// <summary>
    /// Puts a number or a text where another type belongs and keeps the JSON valid by giving the
    /// old value a new key: "SAVE": "abc" becomes "SAVE": 12, "x": "abc". The search texts must
    /// match the files to the space after the colon, as Replace leaves the text alone when it finds
    /// nothing.
    /// </summary>
    private static string WrongType(string file, string text) => file switch
    {
        Preferences => text.Replace("\"SAVE\": \"", "\"SAVE\": 12, \"x\": \"", StringComparison.Ordinal),
        "res/KVAdSettings.json" => text.Replace("\"MaxTimeBetweenFullScreenAd\": 45", "\"MaxTimeBetweenFullScreenAd\": \"soon\"", StringComparison.Ordinal),
        _ => text.Replace("\"keys\": [", "\"keys\": 7, \"k\": [", StringComparison.Ordinal),
    };

    /// <summary>
    /// For the preferences, four million characters are put in front of the record inside the same
    /// string, so the JSON still parses but SAVE no longer starts as XML. For the advert settings,
    /// 1e300 is a valid JSON number that neither an int nor a float can hold.
    /// </summary>
    private static string HugeValue(string file, string text) => file switch
    {
        Preferences => text.Replace("\"SAVE\": \"", "\"SAVE\": \"" + new string('x', 4_000_000), StringComparison.Ordinal),
        "res/KVAdSettings.json" => text.Replace("\"MaxTimeBetweenFullScreenAd\": 45", "\"MaxTimeBetweenFullScreenAd\": 1e300", StringComparison.Ordinal),
        _ => text.Replace("\"keys\": [", "\"keys\": [\"" + new string('y', 100_000) + "\", ", StringComparison.Ordinal),
    };

    /// <summary>
    /// Removes one top-level key and writes the rest back. JsonElement carries the other values
    /// through unread, so this works whatever their types. Remove does nothing when the key is
    /// absent, so the names here must match those in the files.
    /// </summary>
    private static string MissingKey(string file, string text)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)!;
        entries.Remove(file switch
        {
            Preferences => "SAVE",
            "res/KVAdSettings.json" => "m_InterstitialPlacements_Android",
            _ => "m_Dictionary",
        });
        return JsonSerializer.Serialize(entries);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy without overwriting throws if the target exists, so the destination must start
            // out empty, as a new root folder does.
            File.Copy(file, target);
        }
    }
}
