/*
 * Measures the pair tests and memory a physics step costs when a thousand triggers rest and just
 * two bodies move. One second of warm-up comes before the baseline readings, then 600 steps are
 * measured while a runner crosses zones and a crate lands elsewhere. EnterCounter confirms that
 * contacts really occurred, so the low cost is not that of an idle scene.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Stage.Tests.Physics;

public sealed class BroadPhaseCostTests(ITestOutputHelper output) : EngineTest
{
    [Fact]
    public void A_step_among_a_thousand_resting_triggers_tests_only_the_neighbours_and_allocates_nothing_even_as_a_crate_lands()
    {
        for (var i = 0; i < 1000; i++)
        {
            // Ten columns 3 apart, x from -15 to 12, and 100 rows, z from 0 to 297; column 5 lies
            // at x = 0, on the runner's path.
            var (_, box) = PhysicsScene.Make<BoxCollider>($"zone {i}", new Vector3(((i % 10) * 3f) - 15f, 0f, (i / 10) * 3f), trigger: true);
            box.Size = new Vector3(1f, 1f, 1f);
        }
        var (runner, _) = PhysicsScene.Make<SphereCollider>("runner", new Vector3(0f, 0f, -2f));
        var counter = runner.AddComponent<EnterCounter>();
        PhysicsScene.AddBody(runner).Velocity = new Vector3(0f, 0f, 9f);
        var (_, floor) = PhysicsScene.Make<BoxCollider>("floor", new Vector3(100f, -0.5f, 0f));
        floor.Size = new Vector3(4f, 1f, 4f);
        var (crate, _) = PhysicsScene.Make<BoxCollider>("crate", new Vector3(100f, 20f, 0f));
        var landing = crate.AddComponent<EnterCounter>();
        var crateBody = PhysicsScene.AddBody(crate, kinematic: false, gravity: true);
        var physics = World.System<PhysicsSystem>();

        Host.Run(1.0);
        var enters = counter.Enters;
        var watch = new Stopwatch();
        // The stopwatch is created before this reading and the report is formatted after the
        // second one, so neither counts against the steps.
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        var tests = 0;
        const int Frames = 600;
        for (var i = 0; i < Frames; i++)
        {
            Step();
            tests = Math.Max(tests, physics.LastPairTests);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{watch.Elapsed.TotalMilliseconds / Frames * 1000:F1} µs a frame, at most {tests} pair tests a step, {allocated} bytes");
        // 600 steps of 1/60 s at speed 9 cover 90 units, about 30 zones spaced 3 apart.
        Assert.True(counter.Enters > enters + 20, "the runner kept entering zones");
        Assert.Equal(1, landing.Enters);
        Assert.True(crateBody.IsSleeping, "the crate landed and went to sleep during the measured frames");
        // With the crate asleep, the runner is the one mover left.
        Assert.Equal(1, physics.LastMovedCount);
        Assert.InRange(tests, 1, 12);
        Assert.Equal(0, allocated);
    }

    /// <summary>Counts enters without allocating.</summary>
    private sealed class EnterCounter : Component, ITriggerHandler, ICollisionHandler
    {
        public int Enters { get; private set; }

        public void OnTriggerEnter(Collider other) => Enters++;

        public void OnCollisionEnter(Collision collision) => Enters++;
    }
}
