/*
 * Measures the managed memory allocated by frames in which an animator, particles, a trail and a
 * line all run together, and requires it to be zero. The scene is built once, and a local Frame
 * function moves the mover and camera, fires the trigger now and then, and steps the engine. The
 * first 300 frames warm everything up, and the next 120 are measured.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public class SteadyFrameTests : EngineTest
{
    [Fact]
    public void RunningAnimatorParticlesTrailAndLineAllocateNothingOnceWarm()
    {
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        camera.AddComponent<Camera>();

        var controller = new AnimatorController();
        controller.AddParameter("Speed", AnimatorParameterType.Float).DefaultFloat = 1f;
        controller.AddParameter("Kick", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var swing = new AnimationClip("swing") { Loop = true }
            .SetCurve("Arm", AnimatedProperty.EulerZ, Curve.Linear(0f, -30f, 1f, 30f))
            .SetCurve("Arm", AnimatedProperty.PositionY, Curve.EaseInOut(0f, 0f, 1f, 0.5f));
        var idle = layer.AddState("Idle", swing);
        idle.SpeedParameter = "Speed";
        var kick = layer.AddState("Kick", swing);
        idle.AddTransition(kick).When(AnimatorConditionMode.If, "Kick").Duration = 0.2f;
        // Returns to Idle without a trigger, so each later kick finds its transition again.
        kick.AddTransition(idle).HasExitTime = true;

        var figure = new SceneObject("Figure");
        new SceneObject("Arm", figure);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;

        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.RateOverTime = 60f;
        sparks.StartLifetime = MinMax.Between(0.5f, 1f);
        sparks.StartColor = MinMaxColor.Between(Color.Red, Color.Blue);
        sparks.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        sparks.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
        sparks.GravityModifier = 1f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;

        var mover = new SceneObject("Mover");
        mover.AddComponent<TrailRenderer>().Time = 0.5f;
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        Lines.Through(line, Vector3.Zero, Vector3.UnitX, Vector3.UnitY);

        void Frame(int i)
        {
            mover.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 0f, 0f);
            // A line whose camera stands still keeps its mesh, so a shift of 0.01 on alternate
            // frames keeps the rebuilding inside the measurement.
            camera.Transform.Position = new Vector3(0f, 2f, -10f + (i % 2 * 0.01f));
            // Kicks fall on frames 300, 350 and 400 of the measured stretch, so blending is
            // covered too.
            if (i % 50 == 0)
            {
                animator.SetTrigger(Animator.StringToHash("Kick"));
            }
            Step();
        }
        for (var i = 0; i < 300; i++)
        {
            Frame(i);
        }
        // Counts this thread only; work done on other threads would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 300; i < 420; i++)
        {
            Frame(i);
        }
        // Read before the assertions, so their own allocations stay out.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // At 60 per second living 0.5 to 1 s, some 45 are alive; this shows that the system really
        // was running.
        Assert.True(sparks.ParticleCount > 20);
        Assert.Equal(0, allocated);
    }
}
