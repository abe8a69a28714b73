/*
 * Checks the tutorial manager: which steps may start or finish, what it announces, and how its
 * mask, hand and lifted element behave on screen. Build makes a canvas with a target, two usable
 * steps and an inactive one, then the overlay, but leaves Initialize to the test so that steps can
 * be changed first. Listen wraps a test body and collects the manager's static events in the rig's
 * Heard list. Refused calls throw nothing; they show up as warnings in the world.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.Tutorial;
using Stage;

namespace Orvane.Tests.Controls;

public sealed class TutorialTests
{
    /// <summary>
    /// The names must match the entries of m_Events set in Build, since steps are looked up by
    /// them. Missing is left out there on purpose, to have an event without a step.
    /// </summary>
    private enum Steps
    {
        First,
        Second,
        Missing,
    }

    /// <summary>A step whose conditions the test sets.</summary>
    private sealed class TestStep : StepParameters
    {
        public bool Done { get; set; }

        public bool MayStart { get; set; } = true;

        public override bool ConditionToValidate() => Done;

        public override bool ConditionToLaunch() => MayStart;
    }

    /// <summary>
    /// Heard starts empty and is filled while a body runs inside Listen.
    /// </summary>
    private sealed record Rig(TutorialManager Manager, TestStep First, TestStep Second, RectTransform Target, List<string> Heard);

    private static Rig Build(HubRig rig, bool firstDone = false, bool secondDone = false)
    {
        var canvas = Ui.OverlayCanvas("Canvas");
        var target = Ui.Object("Target", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f), new Vector2(100f, 50f));
        var steps = new SceneObject("Steps", canvas.Owner);
        // The parent stays off while the steps are added and filled in, so they become active with
        // their data complete.
        steps.SetActive(false);
        var events = new TutorialEvents { m_Events = ["First", "Second"] };
        var first = new SceneObject("First", steps).AddComponent<TestStep>();
        var second = new SceneObject("Second", steps).AddComponent<TestStep>();
        var ignored = new SceneObject("Ignored", steps);
        ignored.AddComponent<TestStep>();
        // Switched off by itself, so it remains inactive when the parent is turned on below; the
        // manager then finds two steps, not three.
        ignored.SetActive(false);
        foreach (var (step, index, done) in new[] { (first, 0, firstDone), (second, 1, secondDone) })
        {
            step.m_TutorialEventsFile = events;
            step.m_StepIndex = index;
            step.m_MaskActive = true;
            step.m_HandActive = true;
            // The factor 2 makes the zone twice the target's size: 200 by 100 becomes 400 by 200.
            step.m_MaskData = new StepParameters.MaskData(target, 2f, 0.5f, null);
            // The 30 is the hand's rotation in degrees; true and false mirror it on x but not on
            // y.
            step.m_HandData = new StepParameters.HandData(target, null, 30f, 0f, true, false, AnimationType.Click, null);
            step.Done = done;
        }
        steps.SetActive(true);
        var manager = TutorialOverlayTemplate.Build(canvas.Owner, steps.Transform);
        rig.Frame();
        var heard = new List<string>();
        return new Rig(manager, first, second, target, heard);
    }

    /// <summary>
    /// The delegates are kept in variables so the same ones are removed again, even when the body
    /// throws. The events are static and would otherwise carry over into other tests.
    /// </summary>
    private static void Listen(Rig r, Action body)
    {
        Action started = () => r.Heard.Add("tutorial started");
        Action finished = () => r.Heard.Add("tutorial finished");
        Action<StepParameters> stepStarted = s => r.Heard.Add("started " + s.EventName);
        Action<StepParameters> stepFinished = s => r.Heard.Add("finished " + s.EventName);
        TutorialManager.OnTutorialStarted += started;
        TutorialManager.OnTutorialFinished += finished;
        TutorialManager.OnStepStarted += stepStarted;
        TutorialManager.OnStepFinished += stepFinished;
        try
        {
            body();
        }
        finally
        {
            TutorialManager.OnTutorialStarted -= started;
            TutorialManager.OnTutorialFinished -= finished;
            TutorialManager.OnStepStarted -= stepStarted;
            TutorialManager.OnStepFinished -= stepFinished;
        }
    }

    [Fact]
    public void Steps_run_one_at_a_time_and_the_tutorial_finishes_once_when_the_last_is_validated()
    {
        using var rig = new HubRig();
        var r = Build(rig);
        Listen(r, () =>
        {
            r.Manager.Initialize();
            Assert.Equal(2, r.Manager.Steps.Count);
            Assert.True(r.Manager.TutorialActive);

            r.First.m_LockControls = true;
            r.Manager.LaunchStep(Steps.First);
            Assert.True(ControlManager.Instance.Lock);
            Assert.True(r.Manager.m_Container!.ActiveSelf);
            // With First in progress, Second can be neither started nor finished; both calls just
            // warn, and First stays the current step.
            r.Manager.LaunchStep(Steps.Second);
            r.Manager.FinishStep(Steps.Second);
            r.Manager.FinishStep(Steps.First);
            Assert.False(ControlManager.Instance.Lock);
            // First has already been finished, so no step is running and the call is refused.
            r.Manager.FinishStep(Steps.First);
            // Second is blocked by its own launch condition for one call and then freed, so that
            // it can run at the end.
            r.Second.MayStart = false;
            r.Manager.LaunchStep(Steps.Second);
            r.Second.MayStart = true;
            r.Manager.LaunchStep(Steps.Missing);
            // First now counts as validated and is not persistent, so it may not start again.
            r.First.Done = true;
            r.Manager.LaunchStep(Steps.First);

            // A step that did not lock the controls still frees them.
            r.Manager.LaunchStep(Steps.Second);
            // Set by hand, because Second does not ask for a lock itself.
            ControlManager.Instance.Lock = true;
            r.Manager.FinishStep(Steps.Second);
            Assert.False(ControlManager.Instance.Lock);
            Assert.False(r.Manager.TutorialActive);
        });

        Assert.Equal(["tutorial started", "started First", "finished First", "started Second", "finished Second", "tutorial finished"], r.Heard);
        // One warning for each refused call, in the order of the calls above.
        Assert.Equal([
            "[TUTORIAL:LaunchStep] This step 'Second' cannot be started because you already have this step 'First' in progress.",
            "[TUTORIAL:FinishStep] This step 'Second' cannot be finished because you already have this step 'First' in progress.",
            "[TUTORIAL:FinishStep] This step 'First' cannot be finished because you have not started a step.",
            "[TUTORIAL:LaunchStep] This step 'Second' cannot be started.",
            "[TUTORIAL:LaunchStep] This step 'Missing' cannot be started because no step has this event.",
            "[TUTORIAL:LaunchStep] This step 'First' cannot be started because it has already been validated and/or it is persistent.",
        ], rig.World.Warnings);
    }

    [Fact]
    public void Steps_already_done_count_at_once_and_a_persistent_one_shows_again_without_counting_twice()
    {
        using var rig = new HubRig();
        var r = Build(rig, firstDone: true, secondDone: true);
        Listen(r, () =>
        {
            r.Manager.Initialize();
            // Both steps are validated during Initialize, so nothing is left to run, and neither
            // the start nor the end of the tutorial is announced.
            Assert.False(r.Manager.TutorialActive);
            Assert.Equal(2, r.Manager.StepsValidatedCount);
            // Being persistent is what lets a validated step start again; the first test shows the
            // same launch refused without it.
            r.First.m_Persistent = true;
            r.Manager.LaunchStep(Steps.First);
            Assert.Same(r.First, r.Manager.CurrentStep);
            r.Manager.FinishStep(Steps.First);
            Assert.Equal(2, r.Manager.StepsValidatedCount);
        });
        Assert.Equal(["started First", "finished First"], r.Heard);
    }

    [Fact]
    public void The_zone_starts_twenty_times_too_big_and_closes_on_its_place_while_the_hand_points_mirrored()
    {
        using var rig = new HubRig();
        var r = Build(rig);
        r.Manager.Initialize();
        r.Manager.LaunchStep(Steps.First);
        var zone = r.Manager.m_ActiveZone!;
        Assert.Equal(new Vector2(400f, 200f), zone.SizeDelta);
        Assert.Equal(r.Target.AnchoredPosition, zone.AnchoredPosition);
        // The zone already has its final size and place; the closing effect comes from the scale
        // alone, which runs from 20 down to 1.
        Assert.Equal(20f, zone.Transform.LocalScale.X);
        // The mask is still off right after the launch and comes on some frames later, while the
        // zone is shrinking.
        Assert.False(r.Manager.m_Mask!.ActiveSelf);
        rig.Frame(2);
        var body = r.Manager.m_HandBody!;
        Assert.True(body.Owner.ActiveSelf);
        Assert.Equal(-1f, body.Transform.LocalScale.X);
        Assert.Equal(1f, body.Transform.LocalScale.Y);
        Assert.Equal(30f, body.Transform.LocalEulerAngles.Z, 3);

        rig.Frame(50);
        Assert.True(r.Manager.m_Mask.ActiveSelf);
        // After 52 frames the zone must be partway, neither at its starting scale nor closed; 60
        // frames later it has to be at 1.
        Assert.InRange(zone.Transform.LocalScale.X, 1.01f, 19.9f);
        rig.Frame(60);
        Assert.Equal(1f, zone.Transform.LocalScale.X, 3);
        Assert.True(Vector3.Distance(body.Transform.Position, r.Target.Transform.Position) < 1f);

        r.Manager.FinishStep(Steps.First);
        Assert.False(r.Manager.m_Mask.ActiveSelf);
        Assert.False(body.Owner.ActiveSelf);
        // The mirrored scale of -1 is undone on finishing, so it cannot carry over to a later use
        // of the same hand.
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
    }

    [Fact]
    public void A_lifted_element_goes_above_the_overlay_and_back_to_its_place()
    {
        using var rig = new HubRig();
        var r = Build(rig);
        // The row becomes a sibling of the target, directly under the canvas.
        var row = new SceneObject("Row", r.Target.Owner.Transform.Parent!.Owner);
        row.AddComponent<RectTransform>();
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        var a = Ui.Object("A", row);
        // The middle child of three, so a wrong index on its return would show at either end.
        var lifted = Ui.Object("B", row);
        Ui.Object("C", row);
        r.First.m_KidnapElementActive = true;
        r.First.m_KidnapElementTransform = lifted.Transform;
        r.Manager.Initialize();
        r.Manager.LaunchStep(Steps.First);
        rig.Frame(3);
        Assert.Same(r.Manager.m_Container!.Transform, lifted.Transform.Parent);
        // The layout group is off while B is away, which keeps A and C from being moved together
        // to fill the gap.
        Assert.False(layout.Enabled);
        Assert.True(r.Manager.m_HandBackground!.ActiveSelf);
        r.Manager.FinishStep(Steps.First);
        Assert.Same(row.Transform, lifted.Transform.Parent);
        // Index 1 is B's old place between A and C. Coming back merely as the last child would
        // give 2.
        Assert.Equal(1, lifted.Transform.GetSiblingIndex());
        Assert.True(layout.Enabled);
        Assert.Same(a.Transform, row.Transform.GetChild(0));
    }
}
