using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One headless frame of the real game, draw list included, in the middle of a generated level with the finger
/// held. Each iteration starts again from the same moment of the same level, a stretch of track in which nothing
/// is picked up or spawned, so that anything allocated is the frame's own waste.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class GameFrameBenchmark
{
    private const int FramesPerIteration = 60;
    private const int Level = 12;
    private const double SecondsIn = 3.5;

    private GameSession _session = null!;

    [GlobalSetup]
    public void Setup() => _session = new GameSession();

    [IterationSetup]
    public void Rewind()
    {
        if (!_session.RunInto(Level, SecondsIn))
        {
            throw new InvalidOperationException($"Level {Level} was not under way {SecondsIn} seconds in");
        }
    }

    [Benchmark]
    public void Frame() => _session.Host.Step(GameSession.Frame);

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
