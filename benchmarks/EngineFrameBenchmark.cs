/*
 * Measures the cost of one engine step on a scene built beforehand, with no window. For each
 * pairing of Scale and Parts, Setup creates the host, fills the scene unit by unit and runs it in;
 * Frame then times single steps, and Cleanup disposes of the host. The scene is not rebuilt
 * between steps, so tweens and runners carry on from one measured frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Benchmarks;

/// <summary>
/// One headless frame of the engine's own work at a given scale: per unit, 1,000 running tweens, 1,000 resting
/// triggers, one moving body and an unchanged screen of 100 widgets.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1, 10)]
    public int Scale { get; set; }

    /// <summary>Which of the engine's parts the scene holds: all of them, or one alone to see how each scales.</summary>
    [Params("all", "tweens", "triggers", "screen")]
    public string Parts { get; set; } = "all";

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _host = new HeadlessHost(new EngineSettings { DataFolder = Path.Combine(Path.GetTempPath(), "stage-benchmark") });
        for (var unit = 0; unit < Scale; unit++)
        {
            // Keeps units apart: a unit's triggers reach 98 along z and its tweened objects 99,
            // well short of the next unit at 200.
            var z = unit * 200f;
            if (Parts is "all" or "tweens")
            {
                AddTweens(z, unit);
            }
            if (Parts is "all" or "triggers")
            {
                AddTriggersAndRunner(z, unit);
            }
            if (Parts is "all" or "screen")
            {
                AddScreen(unit);
            }
        }
        // Runs 120 frames before measuring, so that first-frame work stays out of the results.
        for (var i = 0; i < 120; i++)
        {
            _host.Step();
        }
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static void AddTweens(float z, int unit)
    {
        for (var i = 0; i < 1000; i++)
        {
            var tweened = new SceneObject($"Tweened {unit}.{i}");
            tweened.Transform.Position = new Vector3(i % 10, 50f, z + (i / 10));
            // Seven durations, from 1.0 to 1.6 seconds, keep the tweens from all turning round in
            // the same frame.
            tweened.Transform.TweenMove(tweened.Transform.Position + Vector3.UnitY, 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void AddTriggersAndRunner(float z, int unit)
    {
        for (var i = 0; i < 1000; i++)
        {
            var trigger = new SceneObject($"Trigger {unit}.{i}");
            trigger.Transform.Position = new Vector3((i % 20) * 2f, 0f, z + ((i / 20) * 2f));
            trigger.AddComponent<BoxCollider>().IsTrigger = true;
        }
        var runner = new SceneObject($"Runner {unit}");
        runner.Transform.Position = new Vector3(-1f, 0f, z);
        runner.AddComponent<SphereCollider>().Radius = 0.4f;
        runner.AddComponent<Body>().IsKinematic = true;
        runner.AddComponent<Runner>();
    }

    private static void AddScreen(int unit)
    {
        var canvas = Ui.OverlayCanvas($"Screen {unit}");
        for (var i = 0; i < 100; i++)
        {
            // Five columns by twenty rows, with integer division giving the row. Steps of 210 by
            // 70 leave gaps of 10 between widgets of 200 by 60, so none overlap within a screen.
            var rect = Ui.Object($"Widget {i}", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 60f), new Vector2(((i % 5) - 2) * 210f, ((i / 5) - 10) * 70f));
            if (i % 2 == 0)
            {
                rect.Owner.AddComponent<Image>();
            }
            else
            {
                rect.Owner.AddComponent<Text>().Value = $"Label {i}";
            }
        }
    }

    /// <summary>Runs down its row of triggers and back, as a shopper runs down the aisle.</summary>
    public sealed class Runner : Component
    {
        private Vector3 _start;

        protected override void OnCreated() => _start = Transform.Position;

        protected override void OnPhysicsStep()
        {
            // Goes out 40 units and back at 9 a second, about 8.9 seconds a round: a travel of 30
            // gives 30, and 50 gives 80 - 50 = 30 on the way back.
            var travel = (Time.TimeSinceStart * 9f) % 80f;
            Transform.Position = _start + new Vector3(0f, 0f, travel < 40f ? travel : 80f - travel);
        }
    }
}
