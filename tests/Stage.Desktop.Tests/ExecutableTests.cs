/*
 * Starts the built game as a separate process and judges it from outside, by its exit code,
 * output, error lines, screenshot and stored files. Each test case gets its own display and
 * temporary folder, and passes the folder's data path to the game, so stored preferences do not
 * carry over between cases. Waiting is bounded by Patience, both for a process to end and for a
 * file to appear. The signal tests call the C library directly and fail on Windows by an
 * assertion.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Stage.Desktop.Tests;

/// <summary>The built game in a real window: a timed run with a picture, quitting on a signal, and refusing bad arguments.</summary>
public sealed partial class ExecutableTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TestDisplay _display = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("desktop-tests-").FullName;

    /// <summary>
    /// The test framework calls this after the test method, when its using variables have already
    /// disposed of the game processes that used the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The names come from the game's own list, so a scene added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var names = new TheoryData<string>();
        foreach (var name in AisleRoyale.App.SceneList.All.Select(s => s.Name))
        {
            names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachSceneRunsOnRealOpenGlWithoutErrorsAndDrawsAPicture(string scene)
    {
        var shot = Path.Combine(_folder, "shot.png");
        using var game = GameProcess.Start(_display, "--scene", scene, "--size", "360x640", "--seconds", "2", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));
        var code = game.WaitForExit(Patience);

        Assert.True(code == 0, $"Exit {code} on {_display.Describe}. stderr: {game.Errors}");
        var stats = StatsLine().Match(game.Output);
        Assert.True(stats.Success, $"No stats line in: {game.Output}");
        var frames = int.Parse(stats.Groups["frames"].Value, CultureInfo.InvariantCulture);
        var median = double.Parse(stats.Groups["median"].Value, CultureInfo.InvariantCulture);
        var p99 = double.Parse(stats.Groups["p99"].Value, CultureInfo.InvariantCulture);
        // How many frames fit in the time says how busy the machine is, not whether the scene works.
        Assert.True(frames >= 1, "No frame was drawn");
        // A median cannot lie above the 99th percentile, and a value under 0.01 ms would mean that
        // frames were not really timed.
        Assert.InRange(median, 0.01, p99);
        Assert.Equal("0", stats.Groups["errors"].Value);
        Assert.InRange(int.Parse(stats.Groups["first"].Value, CultureInfo.InvariantCulture), 1, (int)Patience.TotalMilliseconds);

        var (width, height, channels, pixels) = PngReader.Read(shot);
        Assert.Equal((360, 640), (width, height));
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Length; i += channels)
        {
            // The three channels are packed into one number so the set can count them: (1, 2, 3)
            // becomes 65536 + 512 + 3 = 66051. Stepping by channels passes over an alpha byte if
            // there is one.
            colours.Add((pixels[i] << 16) | (pixels[i + 1] << 8) | pixels[i + 2]);
        }
        // Shading, softened edges and text make many colours; a failed or blank draw makes one or two.
        Assert.True(colours.Count > 50, $"{scene}: the picture has only {colours.Count} colours");
    }

    [Fact]
    public void SigtermQuitsCleanlyAndStoresThePreferences()
    {
        Assert.False(OperatingSystem.IsWindows(), "Signals are a POSIX matter");
        var data = Path.Combine(_folder, "data");
        // A damaged store beside a good copy: the game takes the copy at launch and stores it again when it quits.
        Directory.CreateDirectory(data);
        // The text breaks off inside a string, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"level\": \"7");
        File.WriteAllText(Path.Combine(data, "preferences.last-good.json"), "{\n  \"level\": \"7\"\n}\n");
        using var game = GameProcess.Start(_display, "--size", "180x320", "--data-dir", data);
        // Give the game time to open its window and draw, then ask it to stop as the system does at shutdown.
        var deadline = DateTime.UtcNow + Patience;
        // The file set aside under this name is the sign that the game has met the damaged store.
        // If it does not appear in time the loop just ends, and the check for a single such file
        // at the end of the test fails.
        while (Directory.GetFiles(data, "preferences.json.unreadable-*").Length == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }
        Thread.Sleep(2000);
        Assert.Equal(0, Kill(game.Id, Sigterm));
        var code = game.WaitForExit(Patience);

        Assert.True(code == 0, $"Exit {code} after SIGTERM. stderr: {game.Errors}");
        // The game adds its own record to the store; the entries of the good copy must all be kept.
        using var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal("7", stored.RootElement.GetProperty("level").GetString());
        // Exactly one file means that the damaged store was set aside at launch and that quitting
        // did not do it again.
        Assert.Single(Directory.GetFiles(data, "preferences.json.unreadable-*"));
    }

    /// <summary>
    /// The rows cover an unknown scene or option, values that do not parse, numbers that parse but
    /// are out of range, such as 1e308 seconds, and output paths that are empty, a folder, or
    /// inside a missing folder.
    /// </summary>
    [Theory]
    [InlineData("--scene", "Nope")]
    [InlineData("--size", "wide")]
    [InlineData("--seconds", "-1")]
    [InlineData("--no-such-option")]
    [InlineData("--data-dir", "")]
    [InlineData("--seconds", "1e308")]
    [InlineData("--size", "8000x8000")]
    [InlineData("--seconds", "1", "--screenshot", "/")]
    [InlineData("--seconds", "1", "--screenshot", "")]
    [InlineData("--seconds", "1", "--screenshot", "/no-such-folder/shot.png")]
    [InlineData("--seconds", "1", "--frame-times", "/")]
    public void BadArgumentsEndWithOneLineAndAFailingCode(params string[] arguments)
    {
        using var game = GameProcess.Start(_display, arguments);
        var code = game.WaitForExit(Patience);

        Assert.NotEqual(0, code);
        var lines = game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"Expected one line, got: {game.Errors}");
        // Stack trace lines contain this word between spaces, so its absence means that the user
        // gets a message and not a raw exception.
        Assert.DoesNotContain(" at ", lines[0]);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_leaves_the_first_playing()
    {
        var data = Path.Combine(_folder, "data");
        using var first = GameProcess.Start(_display, "--size", "180x320", "--seconds", "60", "--data-dir", data);
        var deadline = DateTime.UtcNow + Patience;
        // Once the preferences exist the first game has taken the folder into use. Starting the
        // second one earlier could let it win the race for the lock.
        while (!File.Exists(Path.Combine(data, "preferences.json")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }
        // The block ends the second game's lifetime before the third is started.
        using (var second = GameProcess.Start(_display, "--size", "180x320", "--seconds", "1", "--data-dir", data))
        {
            Assert.Equal(1, second.WaitForExit(Patience));
            Assert.Contains("already running with the data folder", Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        // Killed outright, the first game takes its lock with it: the folder is free again.
        Assert.False(OperatingSystem.IsWindows(), "Signals are a POSIX matter");
        // SIGKILL cannot be caught, so the first game has no chance to clean up. The third run
        // then shows that the lock ends with the process and not with a tidy exit.
        Assert.Equal(0, Kill(first.Id, Sigkill));
        // The folder is free only when the process is really gone, so the third game must not
        // start before this returns.
        first.WaitForExit(Patience);
        using var third = GameProcess.Start(_display, "--size", "180x320", "--seconds", "1", "--data-dir", data);
        Assert.True(third.WaitForExit(Patience) == 0, $"The folder stayed locked: {third.Errors}");
    }

    [Fact]
    public void A_folder_where_not_even_the_lock_can_be_written_is_still_played()
    {
        var data = Path.Combine(_folder, "data");
        // A directory under the lock file's name makes it impossible to open a file there, while
        // the rest of the folder stays writable. The game must still run and store its
        // preferences.
        Directory.CreateDirectory(Path.Combine(data, AisleRoyale.App.DataFolderLock.FileName));
        using var game = GameProcess.Start(_display, "--size", "180x320", "--seconds", "1", "--data-dir", data);
        Assert.True(game.WaitForExit(Patience) == 0, $"Exit with: {game.Errors}");
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
    }

    [Fact]
    public void DataFolderThatCannotBeMadeIsReported()
    {
        // A regular file cannot have children, so creating a folder below it fails whatever rights
        // the user has.
        var blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "not a folder");
        using var game = GameProcess.Start(_display, "--data-dir", Path.Combine(blocker, "data"), "--seconds", "1");
        var code = game.WaitForExit(Patience);

        Assert.NotEqual(0, code);
        Assert.Contains("data folder", game.Errors.Trim());
        Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private const int Sigterm = 15;
    private const int Sigkill = 9;

    /// <summary>
    /// Returns 0 when the signal was sent and -1 when it was not, which is why the callers compare
    /// with 0. The library exists only on POSIX systems.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    /// <summary>
    /// The fields must come in this order and with these names. Numbers use a decimal point, so
    /// they are parsed with the invariant culture. Fields without a group only have to be present.
    /// </summary>
    [GeneratedRegex(@"frames=(?<frames>\d+) median_ms=(?<median>[\d.]+) p99_ms=(?<p99>[\d.]+) max_ms=[\d.]+ hitches=\d+ errors=(?<errors>\d+) first_picture_ms=(?<first>\d+) gpu_meshes=\d+ gpu_textures=\d+ gpu_targets=\d+")]
    private static partial Regex StatsLine();
}
