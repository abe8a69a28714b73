using System.Diagnostics;
using Orvane.GameTemplate;

namespace Benchmarks;

/// <summary>
/// Frame-by-frame time and allocation through a level played a few times over, to find where a frame's cost goes:
/// `--probe LEVEL [TIMES]` prints each frame of the last play that took longer or allocated, and the medians.
/// </summary>
public static class Probe
{
    public static void Run(int level, int times)
    {
        using var session = new GameSession();
        var watch = new Stopwatch();
        for (var t = 0; t < times; t++)
        {
            session.RunInto(level, 0);
            var times_ = new List<double>();
            var f = 0;
            while (GameSession.GameState == State.INGAME && f < 3000)
            {
                var before = GC.GetTotalAllocatedBytes(true);
                watch.Restart();
                session.Host.Step(GameSession.Frame);
                watch.Stop();
                var bytes = GC.GetTotalAllocatedBytes(true) - before;
                times_.Add(watch.Elapsed.TotalMilliseconds);
                if (t == times - 1 && bytes > 0)
                {
                    Console.WriteLine($"frame {f,5} {watch.Elapsed.TotalMilliseconds,8:F3} ms {bytes,8} B");
                }
                f++;
            }
            times_.Sort();
            Console.WriteLine($"play {t}: frames={f} median_ms={times_[times_.Count / 2]:F3} p99_ms={times_[(int)(times_.Count * 0.99)]:F3}");
        }
    }
}

/// <summary>
/// How long the game scene takes to stand up, cold and then again in the same process, and how long a generated
/// level takes to build the first time, when its bricks are sculpted, and after.
/// </summary>
public static class StartupProbe
{
    public static void Run()
    {
        for (var i = 0; i < 3; i++)
        {
            var watch = Stopwatch.StartNew();
            using var session = new GameSession();
            Console.WriteLine($"scene {i}: {watch.Elapsed.TotalMilliseconds:F0} ms");
            session.OpenLevel(12);
            for (var build = 0; build < 3; build++)
            {
                var levels = brightfen.VLX.LevelManager.Instance!;
                levels.CleanLevel();
                watch.Restart();
                levels.CreateLevel();
                Console.WriteLine($"  level 12 build {build}: {watch.Elapsed.TotalMilliseconds:F1} ms");
                session.Host.Step(GameSession.Frame);
            }
        }
    }
}
