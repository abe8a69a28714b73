using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using brightfen.VLX;
using brightfen.VLX.Content;
using Orvane;
using Stage;

namespace Benchmarks;

/// <summary>
/// From a fresh process to the game scene's first frame, headless: every launch is a new process, so the figure
/// includes compiling the code as a player's launch does. The window's own start-up comes on top of it.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class GameStartBenchmark
{
    private string _dataFolder = null!;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _dataFolder = Path.Combine(Path.GetTempPath(), "vlx-benchmark-" + Guid.NewGuid().ToString("N"));
    }

    [Benchmark]
    public void FirstFrame()
    {
        _host = new HeadlessHost(new EngineSettings
        {
            DataFolder = _dataFolder,
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources"),
        });
        Orvane.Programming.GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;
        FrameworkResources.Register(_host.World);
        _host.World.Scenes.Add(GameScene.SceneName, GameScene.Build);
        _host.World.Scenes.Load(GameScene.SceneName);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
