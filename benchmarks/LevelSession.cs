using System.Diagnostics;
using System.Globalization;
using brightfen.VLX;
using Orvane.Kelvara.Common;
using Orvane.SaveSystem;
using Stage;

namespace Benchmarks;

/// <summary>
/// Every frame a returning player sees from launch to the end of a level, its ending and an advert after it, in
/// the real window: `--session [LEVEL] [EXECUTABLE]` (level 12 by default) stores a player who agreed to the consent
/// panel and reached the level, starts the release build in a window of 540 × 960 with that data folder, presses the
/// middle of the screen on the menu and, once the level has started, drags the cart 120 px to the left and holds it
/// there: on level 12 that line passes the guard gate with a full cart, so the run goes on through the checkout and
/// its receipt to the win screen. Once its ending had time to show, the first launch takes the win screen's ×2 video
/// and collects its reward, which pays out the doubled winnings and goes on; the second continues once the pacing
/// lets an interstitial through, and closes it. Each then has a few seconds of the menu, with the next level built,
/// and asks the game to quit. The two
/// launches share one data folder, since a returning player has launched the game before, and for each it prints
/// the game's summary line, then the worst frame after the first two and the frames over 33 ms, each as frame@ms
/// (frame 0 is the first picture), and fails when the level was not won or the advert never showed. Xdotool drives
/// the window.
/// </summary>
public static class LevelSession
{
    private const double HitchMilliseconds = 1000.0 / 30.0;
    private const int Width = 540;
    private const int Height = 960;
    private const int PressX = Width / 2;
    private const int PressY = Height * 700 / 1920;
    private const int HoldX = PressX - 120;
    private const double EndingSeconds = 5;

    // The win screen's buttons and the advert's own, at this size: the ×2 video, continue, the advert's reward
    // button and its close button in the top right corner.
    private const int VideoY = Height * 1415 / 1920;
    private const int ContinueY = Height * 1610 / 1920;
    private const int RewardY = Height * 1686 / 1920;
    private const int CloseX = Width * 944 / 1080;
    private const int CloseY = Height * 130 / 1920;

    // An interstitial comes at the earliest this long after the adverts started, which they have by the time the
    // level starts; a second more allows for the pacing's whole seconds.
    private const double InterstitialPacingSeconds = 46;
    private const double AdvertSeconds = 4;
    private const double MenuSeconds = 3;
    private const double LevelTimeoutSeconds = 150;

    public static int Run(int level, string? executable)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("session: the real window needs a display: set DISPLAY (an Xvfb one will do)");
            return 2;
        }
        executable ??= FirstPicture.ReleaseBuild();
        if (executable is null || !File.Exists(executable))
        {
            Console.Error.WriteLine($"session: there is no game at {executable ?? "app/bin/Release"}; build it with -c Release first");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "vlx-session-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A returning player has launched the game before, which left what the runtime noted of that launch in
            // the data folder: the first launch plays the level once, and the one measured finds the level again.
            ReturningPlayer(folder, level);
            Console.WriteLine("the first launch on the data folder, with the win screen's rewarded video:");
            var first = Play(executable, folder, level, Advert.Rewarded);
            ReturningPlayer(folder, level);
            Console.WriteLine("a returning player's launch, with an interstitial after the win screen:");
            var returning = Play(executable, folder, level, Advert.Interstitial);
            return first != 0 ? first : returning;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A data folder as a player leaves it who agreed to everything and has won the levels before this one.</summary>
    private static void ReturningPlayer(string folder, int level)
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost(new EngineSettings { DataFolder = folder });
        KelvaraProfile.Instance.SetConsent(adConsent: true, analyticsConsent: true);
        var record = new Data { version = host.World.Settings.Version, level = level - 1 };
        Save.Store(record);
        host.World.Preferences.Flush();
        // The services' events of a launch before this one would read as this one's.
        File.Delete(Path.Combine(folder, "services.jsonl"));
    }

    private enum Advert
    {
        Rewarded,
        Interstitial,
    }

    private static int Play(string executable, string folder, int level, Advert advert)
    {
        var times = Path.Combine(folder, "frame-times.txt");
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--data-dir", folder, "--size", $"{Width}x{Height}", "--seconds", "600", "--frame-times", times })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        start.Environment.TryAdd("LIBGL_ALWAYS_SOFTWARE", "1");
        start.Environment.TryAdd("SDL_VIDEO_DRIVER", "x11");
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var events = Path.Combine(folder, "services.jsonl");
        var levelName = $"level_{level - 1:0000}";
        var clock = Stopwatch.StartNew();
        var window = Finger.FindWindow(game);
        double started = 0, ended = 0;
        var outcome = "";
        var advertShown = false;
        if (window is not null)
        {
            // A press starts the level from the menu; until the level has started, lift and press again.
            while (clock.Elapsed.TotalSeconds < LevelTimeoutSeconds && !game.HasExited)
            {
                if (Logged(events, $"\"status\":\"Start\",\"progression01\":\"{levelName}\""))
                {
                    started = clock.Elapsed.TotalSeconds;
                    Finger.Drag(window, PressX, HoldX, PressY);
                    break;
                }
                Finger.Lift();
                Finger.Press(window, PressX, PressY);
                Thread.Sleep(500);
            }
            while (started > 0 && clock.Elapsed.TotalSeconds < started + LevelTimeoutSeconds && !game.HasExited)
            {
                outcome = Logged(events, $"\"status\":\"Complete\",\"progression01\":\"{levelName}\"") ? "won"
                    : Logged(events, $"\"status\":\"Fail\",\"progression01\":\"{levelName}\"") ? "lost" : "";
                if (outcome.Length > 0)
                {
                    ended = clock.Elapsed.TotalSeconds;
                    break;
                }
                Thread.Sleep(100);
            }
            Finger.Lift();
            Thread.Sleep(TimeSpan.FromSeconds(EndingSeconds));
            if (outcome == "won")
            {
                advertShown = advert == Advert.Rewarded ? TakeRewardedVideo(window, events, game) : SitThroughInterstitial(window, events, game, clock, started);
                Thread.Sleep(TimeSpan.FromSeconds(MenuSeconds));
            }
        }
        if (!game.HasExited)
        {
            // The game's quit on SIGINT writes its summary and its frame times.
            Finger.Interrupt(game);
        }
        if (!game.WaitForExit(30_000))
        {
            game.Kill();
            Console.Error.WriteLine("session: the game did not quit");
            return 1;
        }
        if (window is null || started == 0 || ended == 0 || !File.Exists(times))
        {
            Console.Error.WriteLine($"session: the level {(window is null ? "window never opened" : started == 0 ? "never started" : ended == 0 ? "never ended" : "left no frame times")}: {errors.Result.Trim()}");
            return 1;
        }
        var summary = output.Result.Trim().Split('\n').LastOrDefault(l => l.StartsWith("frames=", StringComparison.Ordinal)) ?? "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level} started {started:F1} s after launch and was {outcome} {ended - started:F1} s later"));
        Report(File.ReadAllLines(times).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToArray(), summary);
        if (outcome != "won")
        {
            Console.Error.WriteLine($"session: level {level} was lost, so these frames end on the lose screen, not on its checkout and win screen");
            return 1;
        }
        if (!advertShown)
        {
            Console.Error.WriteLine($"session: the {(advert == Advert.Rewarded ? "rewarded video" : "interstitial")} never showed, so these frames miss it");
            return 1;
        }
        return game.ExitCode;
    }

    /// <summary>The win screen's ×2 video, watched to its reward and collected, which goes on to the menu; whether it showed.</summary>
    private static bool TakeRewardedVideo(string window, string events, Process game) =>
        Watch(window, events, game, "RewardedVideo", opened: (PressX, VideoY), left: (PressX, RewardY));

    /// <summary>Continue on the win screen once an interstitial may come, and its close; whether it showed.</summary>
    private static bool SitThroughInterstitial(string window, string events, Process game, Stopwatch clock, double levelStarted)
    {
        var wait = levelStarted + InterstitialPacingSeconds - clock.Elapsed.TotalSeconds;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        return Watch(window, events, game, "Interstitial", opened: (PressX, ContinueY), left: (CloseX, CloseY));
    }

    /// <summary>Taps what brings an advert of this kind up and, once it shows, lets it play and taps what leaves it; whether it showed.</summary>
    private static bool Watch(string window, string events, Process game, string kind, (int X, int Y) opened, (int X, int Y) left)
    {
        Finger.Tap(window, opened.X, opened.Y);
        var shown = WaitFor(events, $"\"action\":\"Show\",\"kind\":\"{kind}\"", game, 10);
        if (shown)
        {
            Thread.Sleep(TimeSpan.FromSeconds(AdvertSeconds));
            Finger.Tap(window, left.X, left.Y);
        }
        return shown;
    }

    private static bool WaitFor(string events, string fragment, Process game, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !game.HasExited)
        {
            if (Logged(events, fragment))
            {
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    private static bool Logged(string events, string fragment)
    {
        try
        {
            using var stream = new FileStream(events, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(fragment, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Report(double[] frames, string summary)
    {
        Console.WriteLine(summary);
        Console.WriteLine($"frames={frames.Length} median_ms={Median(frames):F2}");
        var later = frames.Skip(2).Select((ms, i) => (Frame: i + 2, Ms: ms)).ToArray();
        var worst = later.MaxBy(f => f.Ms);
        var hitches = later.Where(f => f.Ms > HitchMilliseconds).ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after the first two frames: worst_ms={worst.Ms:F1} at frame {worst.Frame}, over_33ms={hitches.Length}"));
        Console.WriteLine("over 33 ms: " + (hitches.Length == 0 ? "-" : string.Join(',', hitches.Select(h => string.Create(CultureInfo.InvariantCulture, $"{h.Frame}@{h.Ms:F1}")))));
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
