using System.Diagnostics;
using brightfen.VLX.Tests.Players;

namespace Benchmarks;

/// <summary>
/// Plays many levels in one process with the finger held, and prints what the game holds every so often:
/// `--soak LEVELS` (500 by default). Memory, objects, tweens, subscriptions and what
/// a window would hold on the GPU should stay flat.
/// </summary>
public static class Soak
{
    public static int Run(int levels, int every)
    {
        using var session = new GameSession();
        using var gpu = new GpuLedger(session.Host.World);
        var watch = Stopwatch.StartNew();
        var unfinished = 0;
        for (var level = 1; level <= levels; level++)
        {
            if (session.Play(level) is null)
            {
                unfinished++;
            }
            if (level == 1 || level % every == 0)
            {
                // The level's own tweens go with it; what is left belongs to the game and its screens.
                brightfen.VLX.LevelManager.Instance?.CleanLevel();
                session.Host.Step(GameSession.Frame);
                Console.WriteLine($"level={level} {Footprint.Of(session.Host.World)} {gpu} unfinished={unfinished} errors={session.Errors} seconds={watch.Elapsed.TotalSeconds:F0}");
            }
        }
        return session.Errors == 0 && unfinished == 0 ? 0 : 1;
    }
}
