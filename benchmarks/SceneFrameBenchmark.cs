/*
 * Times one host step over a scene of 1000 or 10000 boxes. Setup builds the scene once per object
 * count and keeps only the host, which Frame steps and Cleanup disposes. Nothing is rebuilt
 * between steps, so turning boxes carry their rotation onward.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Benchmarks;

/// <summary>One headless frame of a scene of moving and resting shapes, draw list included.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000, 10000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _host = new HeadlessHost(new EngineSettings { DataFolder = Path.Combine(Path.GetTempPath(), "stage-benchmark") });
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 8.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(31f, 0f, 0f);
        camera.AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var mesh = Shapes.RoundedBox(new Vector3(0.8f, 0.8f, 0.8f), 0.15f, 2);
        var material = new Material(Shaders.Lit);
        for (var i = 0; i < Objects; i++)
        {
            var obj = new SceneObject($"Item {i}");
            // Rows of seven, x from -3 to 3, with z growing per item: item 8 lands at x -2, z 0.4.
            obj.Transform.Position = new Vector3((i % 7) - 3f, 0.5f, i * 0.05f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            // One box in ten moves, so 100 of 1000.
            if (i % 10 == 0)
            {
                obj.AddComponent<Turn>();
            }
        }
        // Steps taken here keep first-frame work out of the measured ones.
        for (var i = 0; i < 10; i++)
        {
            _host.Step();
        }
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Turns its object a little every frame.</summary>
    public sealed class Turn : Component
    {
        /// <summary>
        /// Scaling by the frame's time gives 90 degrees a second at any step length.
        /// </summary>
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }
}
