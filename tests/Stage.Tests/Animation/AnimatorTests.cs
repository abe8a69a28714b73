/*
 * Drives an Animator through small controllers and reads the outcome from the position of one
 * animated arm. Most clips hold the arm at a constant x, so its position tells which state is
 * playing. A test builds the controller, wires its transitions with zero duration so that no blend
 * blurs the reading, rigs a figure, and then advances time with Step or Host.Run. Parameters are
 * set between steps, and their effect is read after the next one.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Equal from and to values hold the arm still, which makes the clip a marker for its state.
    /// The curve is bound to the name "Arm", which must match the child made in Rig.
    /// </summary>
    private static AnimationClip Slide(string name, float from, float to, float length = 1f, bool loop = false) =>
        new AnimationClip(name) { Loop = loop }.SetCurve("Arm", AnimatedProperty.PositionX, Curve.Linear(0f, from, length, to));

    /// <summary>
    /// Takes the base controller type, so a plain controller and an override controller can both be
    /// rigged. The arm exists before the controller is assigned.
    /// </summary>
    private (Animator Animator, Transform Arm) Rig(RuntimeAnimatorController controller)
    {
        var root = new SceneObject("Figure");
        var arm = new SceneObject("Arm", root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, arm.Transform);
    }

    /// <summary>Idle (x at 0) and Run (x at 5); the caller wires the transitions between them.</summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Run) IdleRun()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // Idle is added first and is the state the animator starts in.
        var idle = layer.AddState("Idle", Slide("idle", 0f, 0f, loop: true));
        var run = layer.AddState("Run", Slide("run", 5f, 5f, loop: true));
        return (controller, idle, run);
    }

    [Fact]
    public void TriggerTakesTheTransitionOnceAndIsUsedUp()
    {
        var (controller, idle, run) = IdleRun();
        controller.AddParameter("Kick", AnimatorParameterType.Trigger);
        idle.AddTransition(run).When(AnimatorConditionMode.If, "Kick").Duration = 0f;
        // Run leaves on the same trigger, so a trigger that outlived its first transition would
        // send the arm back to 0.
        run.AddTransition(idle).When(AnimatorConditionMode.If, "Kick").Duration = 0f;
        var (animator, arm) = Rig(controller);
        // Lets the animator settle in Idle before the trigger is set.
        Step();
        Assert.Equal(0f, arm.LocalPosition.X, 4);

        animator.SetTrigger(Animator.StringToHash("Kick"));
        Step();
        Assert.Equal(5f, arm.LocalPosition.X, 4);
        Assert.False(animator.IsTriggerSet("Kick"));

        // Used up: Run's own way back on the same trigger is not taken.
        Step(5);
        Assert.Equal(5f, arm.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, 0.4f)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, 0.6f)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, 3f)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, 2f)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, 0f)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, 1f)]
    public void ConditionsCompareTheParameter(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float passes, float fails)
    {
        // Idle holds the arm at 0 and Run at 5.
        foreach (var (value, expected) in new[] { (fails, 0f), (passes, 5f) })
        {
            var (controller, idle, run) = IdleRun();
            var p = controller.AddParameter("Move", type);
            p.DefaultBool = mode == AnimatorConditionMode.IfNot; // the default must not pass on its own
            // An int left at 0 would already satisfy NotEqual 2, so it starts at 2. For Equals 2
            // the default of 0 fails as needed.
            p.DefaultInt = mode == AnimatorConditionMode.NotEqual ? 2 : 0;
            idle.AddTransition(run).When(mode, "Move", threshold).Duration = 0f;
            var (animator, arm) = Rig(controller);
            switch (type)
            {
                case AnimatorParameterType.Float:
                    animator.SetFloat("Move", value);
                    break;
                case AnimatorParameterType.Int:
                    animator.SetInteger(Animator.StringToHash("Move"), (int)value);
                    break;
                // Bool rows carry their value as a float, where 0 is false and anything else true.
                default:
                    animator.SetBool(Animator.StringToHash("Move"), value != 0f);
                    break;
            }
            Step(2);
            Assert.True(MathF.Abs(arm.LocalPosition.X - expected) < 1e-4f, $"{mode} with {value}: expected the arm at {expected}");
        }
    }

    [Fact]
    public void ExitTimeWaitsForTheClipAndSpeedParameterScalesIt()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Speed", AnimatorParameterType.Float).DefaultFloat = 2f;
        var layer = controller.AddLayer("Base");
        var wave = layer.AddState("Wave", Slide("wave", 0f, 1f));
        wave.SpeedParameter = "Speed";
        var rest = layer.AddState("Rest", Slide("rest", 0f, 0f));
        var t = wave.AddTransition(rest);
        // With no condition added, only the end of the clip lets Wave go.
        t.HasExitTime = true;
        t.Duration = 0f;
        var (_, arm) = Rig(controller);

        Host.Run(0.4); // 0.8 of the wave at double speed
        Assert.InRange(arm.LocalPosition.X, 0.7f, 0.9f);
        // In all 0.55 s have passed, which is 1.1 s of the wave at double speed: beyond its
        // one-second length, so Rest holds the arm at 0.
        Host.Run(0.15);
        Assert.Equal(0f, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void OverrideSwapsAClipBySlotName()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // The clip's name, not the state's name "Custom", is the key used for the override below.
        var custom = Slide("A_TutorialHandCustom", 1f, 1f, loop: true);
        layer.AddState("Custom", custom);
        var over = new AnimatorOverrideController(controller);
        var (animator, arm) = Rig(over);
        Step();
        Assert.Equal(1f, arm.LocalPosition.X, 4);

        // The swap happens on a running animator and shows at the next step, with no need to
        // assign the controller again.
        over["A_TutorialHandCustom"] = Slide("tap", 7f, 7f, loop: true);
        Step();
        Assert.Equal(7f, arm.LocalPosition.X, 4);
        // Only names of clips in the base controller are slots; another name throws instead of
        // adding one.
        Assert.Throws<KeyNotFoundException>(() => over["Nothing"] = custom);
    }

    [Fact]
    public void StateBehavioursAreTheAnimatorsOwnAndHearEnterAndExit()
    {
        var (controller, idle, run) = IdleRun();
        // Both figures below use this one controller, so the behaviour added here serves as the
        // pattern for each animator's own instance.
        idle.Behaviours.Add(new Counting());
        controller.AddParameter("Go", AnimatorParameterType.Trigger);
        idle.AddTransition(run).When(AnimatorConditionMode.If, "Go").Duration = 0f;
        var (first, _) = Rig(controller);
        var (second, _) = Rig(controller);
        Step();
        first.SetTrigger(Animator.StringToHash("Go"));
        Step();
        var mine = first.Behaviours.OfType<Counting>().Single();
        var theirs = second.Behaviours.OfType<Counting>().Single();
        Assert.NotSame(mine, theirs);
        // The first animator entered Idle and left it for Run; the second got no trigger and is
        // still in Idle.
        Assert.Equal((1, 1), (mine.Entered, mine.Exited));
        Assert.Equal((1, 0), (theirs.Entered, theirs.Exited));
    }

    [Fact]
    public void ReEnablingStartsAfreshAndPartsThatNoClipDrivesAreLeftAlone()
    {
        var (controller, idle, run) = IdleRun();
        controller.AddParameter("Move", AnimatorParameterType.Float).DefaultFloat = 0.5f;
        idle.AddTransition(run).When(AnimatorConditionMode.Greater, "Move", 0.75f).Duration = 0f;
        var (animator, arm) = Rig(controller);
        // The clips drive only x, so the height of 3 must outlast every step and the restart.
        arm.LocalPosition = new Vector3(0f, 3f, 0f);
        animator.SetFloat("Move", 1f);
        Step(2);
        Assert.Equal(new Vector3(5f, 3f, 0f), arm.LocalPosition);
        // Switching off and on drops both the current state and the value of 1 set above.
        animator.Enabled = false;
        animator.Enabled = true;
        Step(2);
        // Back in the default state with the parameter at its default, which no longer passes the condition.
        Assert.Equal(0.5f, animator.GetFloat("Move"));
        Assert.Equal(new Vector3(0f, 3f, 0f), arm.LocalPosition);
    }

    /// <summary>
    /// Counts calls per instance. Were one instance shared by both animators, it would read two
    /// entries and one exit in the test above.
    /// </summary>
    private sealed class Counting : StateBehaviour
    {
        public int Entered { get; private set; }

        public int Exited { get; private set; }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Entered++;

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Exited++;
    }
}
