/*
 * Drives the demonstration scenes the way a player would and checks the state their components end
 * up in. Load registers a scene builder with a fresh rig, loads it and runs two frames; Find then
 * fetches the component under test from the current world. Input posted through Post or Tap takes
 * effect only when frames are run, so the tests alternate input, frames and assertions. Waiting
 * times are given as frame counts, which makes the order and number of Frame calls part of what is
 * checked.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.Demos;
using Orvane.Tests.Controls;
using Orvane.Tutorial;
using Stage;

namespace Orvane.Tests.Samples;

/// <summary>The demonstration scenes, loaded as the application loads them and driven with injected input.</summary>
public sealed class DemoSceneTests
{
    /// <summary>
    /// The rig is returned to the caller, which owns it and disposes it through a using
    /// declaration. The two frames let the loaded scene settle before a test looks anything up in
    /// it.
    /// </summary>
    private static HubRig Load(string name, Action build)
    {
        var rig = new HubRig();
        rig.World.World.Scenes.Add(name, build);
        rig.World.World.Scenes.Load(name);
        rig.World.Frame(2);
        return rig;
    }

    /// <summary>
    /// Throws with the type's name when the scene lacks the component, so a broken scene builder
    /// shows up here instead of as a null reference later.
    /// </summary>
    private static T Find<T>() where T : Component => World.Current.FindFirst<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>
    /// Queues one event with pointer id 0 and returns; a frame must follow before its effect can be
    /// asserted.
    /// </summary>
    private static void Post(HubRig rig, InputEventKind kind, Vector2 at = default, KeyCode key = KeyCode.None) =>
        rig.World.World.Input.Post(new Stage.InputEvent(kind, 0, at, key));

    /// <summary>
    /// Press and release each get a frame of their own, so the scene sees two separate changes of
    /// the pointer.
    /// </summary>
    private static void Tap(HubRig rig, Vector2 at)
    {
        rig.Down(at);
        rig.World.Frame();
        rig.Up(at);
        rig.World.Frame();
    }

    [Fact]
    public void Either_lock_holds_the_gesture_demo_and_the_distance_slider_sets_the_squared_threshold()
    {
        using var rig = Load(ControlDemoScenes.ControlLibScene, ControlDemoScenes.BuildControlLib);
        var demo = Find<ControlLibDemo>();
        var taps = 0;
        void Count(Vector2 _) => taps++;
        // OnTap is static and outlives the rig, so the handler is removed in the finally block;
        // otherwise it would go on counting in later tests.
        SimpleGameControls.OnTap += Count;
        try
        {
            var sky = new Vector2(540f, 1300f);
            rig.World.Frame(10);
            Tap(rig, sky);
            Assert.Equal(1, taps);

            // With both locks set the tap is swallowed. Releasing only A must keep the locked text
            // and leave the count at 1; the gestures return once B is released too.
            demo.SetLockA(true);
            demo.SetLockB(true);
            rig.World.Frame();
            Assert.Equal(ControlLibDemo.LockedText, demo.m_DebugText!.Value);
            rig.World.Frame(20);
            Tap(rig, sky);
            demo.SetLockA(false);
            rig.World.Frame();
            Assert.Equal(ControlLibDemo.LockedText, demo.m_DebugText.Value);
            Assert.Equal(1, taps);

            demo.SetLockB(false);
            rig.World.Frame(40);
            Tap(rig, sky);
            Assert.Equal(2, taps);
            Assert.NotEqual(ControlLibDemo.LockedText, demo.m_DebugText.Value);

            // The slider value is in centimetres but the threshold is kept squared: 1.5 gives 1.5
            // × 1.5 = 2.25.
            demo.OnSwipeCmDistanceChanged(1.5f);
            Assert.Equal("Swipe Min Dist: 1.50cm", demo.m_DistanceText!.Value);
            Assert.Equal(2.25f, demo.m_SwipeMinCmDistanceSqr, 5);
        }
        finally
        {
            SimpleGameControls.OnTap -= Count;
        }
    }

    [Fact]
    public void A_press_and_release_leave_a_green_and_a_red_marker_that_vanish_after_a_second()
    {
        using var rig = Load(TouchDemoScenes.InputRecorderScene, TouchDemoScenes.BuildInputRecorder);
        var at = new Vector2(200f, 700f);
        Tap(rig, at);
        // ToList keeps hold of these two markers, so their destruction can be checked further
        // down; a lazy query would search the scene again and find nothing.
        var markers = World.Current.FindAll<SpriteRenderer>().Where(s => s.Owner.Name.StartsWith("DEMO_PressFeedback", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, markers.Count);
        // The markers fade, so alpha is forced to 1 to compare the tint alone; the alpha itself is
        // checked separately.
        Assert.Contains(markers, m => m.Color with { A = 1f } == InputRecorderDemo.PressTint);
        Assert.Contains(markers, m => m.Color with { A = 1f } == InputRecorderDemo.ReleaseTint);
        Assert.All(markers, m => Assert.InRange(m.Color.A, 0.9f, 1f));

        // Alive after 50 more frames and gone after 65, which brackets the one-second lifetime
        // from both sides.
        rig.World.Frame(50);
        Assert.All(markers, m => Assert.True(m.IsAlive()));
        rig.World.Frame(15);
        Assert.All(markers, m => Assert.False(m.IsAlive()));
    }

    [Fact]
    public void The_step_buttons_launch_the_named_step_and_finish_lets_the_next_one_start()
    {
        using var rig = Load(TouchDemoScenes.TutorialScene, TouchDemoScenes.BuildTutorial);
        var demo = Find<TestTutorial>();
        var tutorial = TutorialManager.Instance!;
        rig.World.Frame();
        // With no step running there is nothing to finish. Launching a step swaps this round: the
        // start buttons go dead and the finish button comes alive.
        Assert.False(demo.m_FinishButton!.Interactable);

        demo.m_StartStep2Button!.OnClick.Invoke();
        Assert.Equal("Step2", tutorial.CurrentStep?.EventName);
        Assert.False(demo.m_StartStep1Button!.Interactable);
        Assert.True(demo.m_FinishButton.Interactable);

        demo.m_FinishButton.OnClick.Invoke();
        Assert.Null(tutorial.CurrentStep);
        Assert.Equal(1, tutorial.StepsValidatedCount);
        Assert.True(demo.m_StartStep1Button.Interactable);

        // Step 3 also takes the control lock, and finishing the step must give it back or the
        // controls would stay blocked.
        demo.m_StartStep3Button!.OnClick.Invoke();
        Assert.True(ControlManager.Instance.Lock);
        demo.m_FinishButton.OnClick.Invoke();
        Assert.False(ControlManager.Instance.Lock);
    }

    [Fact]
    public void The_cube_camera_never_backs_past_twice_the_grid_nor_tips_over_the_poles()
    {
        using var rig = Load(MarchingDemoScenes.CubesScene, MarchingDemoScenes.BuildCubes);
        var orbit = Find<MarchingCubesDebugControls>();
        var largest = orbit.m_Grid!.WorldSize.X;

        // The wheel amounts are far larger than the range, so each one runs into a limit: twice
        // the grid's X size when backing out, exactly 0 when closing in.
        Post(rig, InputEventKind.Wheel, new Vector2(0f, -500f));
        rig.World.Frame();
        Assert.Equal(2f * largest, orbit.m_SphericalCoordinates.Z, 4);
        Post(rig, InputEventKind.Wheel, new Vector2(0f, 500f));
        rig.World.Frame();
        Assert.Equal(0f, orbit.m_SphericalCoordinates.Z);

        // The key is held and the pointer placed a frame before the button goes down, so the drag
        // starts from the known height 900.
        Post(rig, InputEventKind.KeyDown, key: KeyCode.LeftAlt);
        Post(rig, InputEventKind.MouseMove, new Vector2(500f, 900f));
        rig.World.Frame();
        Post(rig, InputEventKind.MouseButtonDown);
        rig.World.Frame();
        var pitches = new List<float>();
        // Dragging from 900 to 100 must push the pitch above 50, the sweep to 1900 below -50, and
        // the way back above 50 again. Each sweep is long enough to reach a pole if nothing
        // stopped it short of 90 degrees.
        foreach (var y in new[] { 100f, 1900f, 100f })
        {
            Post(rig, InputEventKind.MouseMove, new Vector2(520f, y));
            rig.World.Frame(2);
            pitches.Add(orbit.m_SphericalCoordinates.Y);
        }
        Assert.All(pitches, p => Assert.InRange(p, -89.9f, 89.9f));
        Assert.True(pitches[0] > 50f && pitches[1] < -50f && pitches[2] > 50f, string.Join(", ", pitches));
        // The distance was last driven to 0, where a direction taken from camera to target has no
        // length; the position must still be a finite number.
        Assert.True(float.IsFinite(Camera.Main!.Transform.Position.X));
    }

    [Fact]
    public void Asking_for_the_tween_again_restarts_it_from_nothing()
    {
        using var rig = Load(TweenLibScene.SceneName, TweenLibScene.Build);
        var example = Find<TweenLibExample>();
        // The scale drops to zero inside the call itself, before a frame runs. By frame 20 it has
        // passed 1, so the tween overshoots before it settles.
        example.ActivateTweenLib();
        Assert.Equal(Vector3.Zero, example.Transform.LocalScale);
        rig.World.Frame(20);
        Assert.True(example.Transform.LocalScale.X > 1f);
        var first = example.m_CurrentCoroutine;
        example.ActivateTweenLib();
        // A different coroutine object shows that a new run took the place of the old one. After
        // 60 frames the scale must be exactly one, with no trace of the interrupted run.
        Assert.NotSame(first, example.m_CurrentCoroutine);
        Assert.Equal(Vector3.Zero, example.Transform.LocalScale);
        rig.World.Frame(60);
        Assert.Equal(Vector3.One, example.Transform.LocalScale);
    }
}
