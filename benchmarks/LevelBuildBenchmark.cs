using BenchmarkDotNet.Attributes;
using brightfen.VLX;

namespace Benchmarks;

/// <summary>Building a generated level's objects from its number, as the level manager does on each return to the menu.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class LevelBuildBenchmark
{
    private GameSession _session = null!;

    [Params(12, 40)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _session = new GameSession();
        if (!_session.OpenLevel(Level))
        {
            throw new InvalidOperationException($"Level {Level} was not built");
        }
    }

    [Benchmark]
    public void Build()
    {
        var levels = LevelManager.Instance!;
        levels.CleanLevel();
        levels.CreateLevel();
    }

    /// <summary>The level thrown away is gone before the next is built.</summary>
    [IterationCleanup]
    public void Settle() => _session.Host.Step(GameSession.Frame);

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
