using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Benchmarks;

/// <summary>
/// From launch to the first picture in the real window: `--first-picture [LAUNCHES] [EXECUTABLE]` starts the
/// game that many times, each with a data folder of its own as on a first launch, and prints the time the game's
/// summary line gives from the process's start to its first picture, for the first launch and for the rest.
/// The executable is the release build's unless another, such as a published one, is named.
/// </summary>
public static partial class FirstPicture
{
    private const string Seconds = "1";

    public static int Run(int launches, string? executable)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
        {
            Console.Error.WriteLine("first-picture: the game needs a display: set DISPLAY (an Xvfb one will do) or SDL_VIDEO_DRIVER");
            return 2;
        }
        executable ??= ReleaseBuild();
        if (executable is null || !File.Exists(executable))
        {
            Console.Error.WriteLine($"first-picture: there is no game at {executable ?? "app/bin/Release"}; build it with -c Release first");
            return 2;
        }

        var times = new List<double>();
        for (var i = 0; i < launches; i++)
        {
            if (Launch(executable) is not { } ms)
            {
                return 1;
            }
            Console.WriteLine($"launch {i + 1,3}: first_picture_ms={ms:F0}");
            times.Add(ms);
        }
        var later = times.Skip(1).Order().ToList();
        Console.WriteLine($"first launch: {times[0]:F0} ms");
        if (later.Count > 0)
        {
            Console.WriteLine($"later launches: min={later[0]:F0} median={Median(later):F0} max={later[^1]:F0} ms over {later.Count}");
        }
        return 0;
    }

    private static double? Launch(string executable)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vlx-first-picture-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo(executable)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { "--data-dir", folder, "--size", "540x960", "--seconds", Seconds })
            {
                start.ArgumentList.Add(argument);
            }
            // Silent, and the same on machines with and without a sound card.
            start.Environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            var match = SummaryTime().Match(output);
            if (game.ExitCode != 0 || !match.Success)
            {
                Console.Error.WriteLine($"first-picture: the game ended with {game.ExitCode}: {errors.Result.Trim()}");
                return null;
            }
            return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>The release build beside these benchmarks, found from the folder that holds the solution.</summary>
    internal static string? ReleaseBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "AisleRoyale.slnx")))
            {
                return Path.Combine(dir.FullName, "app", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "aisle-royale.exe" : "aisle-royale");
            }
        }
        return null;
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    [GeneratedRegex(@"first_picture_ms=(\d+)")]
    private static partial Regex SummaryTime();
}
