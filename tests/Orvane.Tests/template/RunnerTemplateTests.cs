/*
 * Exercises runner movement, coin pickup, path joining and two camera helpers inside a simulated
 * world. Time passes only through t.Frame, where 60 calls make one second, so every duration below
 * is a count of frames. Each test opens its own TestWorld before it makes scene objects, and
 * disposes of it at the end. The tests with a runner get it from one helper, which also creates
 * the StateManager they use to start the game; the others build their scene in place.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Orvane.CameraUtils;
using Orvane.GameTemplate;
using Orvane.RunnerTemplate;
using Orvane.Widgets;
using Stage;

namespace Orvane.Tests.Template;

public sealed class RunnerTemplateTests
{
    /// <summary>
    /// The root stays inactive until the control type, pawn, bounds and speed are set, so the
    /// component does not come to life with empty fields. The frame at the end lets it start before
    /// a test touches it.
    /// </summary>
    private static (RunnerBehaviour Runner, Transform Pawn) Runner(TestWorld t, ControlType control)
    {
        new SceneObject("States").AddComponent<StateManager>();
        var root = new SceneObject("Runner");
        root.SetActive(false);
        var pawn = new SceneObject("Pawn", root);
        var runner = root.AddComponent<RunnerBehaviour>();
        runner.m_ControlType = control;
        runner.m_RunnerPawn = pawn;
        // X is the lower bound and Y the upper one, so the pawn may stand between -2 and 2.
        runner.m_TranslationClampedValue = new Vector2(-2f, 2f);
        runner.m_ForwardSpeed = 5f;
        root.SetActive(true);
        t.Frame();
        return (runner, pawn.Transform);
    }

    /// <summary>
    /// The third row shows the scale: -50 of drag gives -0.5, or 0.01 a unit. The others hit a
    /// bound: 300 would give 3 and stops at 2, 1.5 + 1 stops at 2, and -1.9 - 10 stops at -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 2f)]
    [InlineData(1.5f, 100f, 2f)]
    [InlineData(0f, -50f, -0.5f)]
    [InlineData(-1.9f, -1000f, -2f)]
    public void A_sideways_drag_moves_the_pawn_by_at_most_the_bounds_and_keeps_it_inside(float start, float drag, float expected)
    {
        using var t = new TestWorld();
        var (runner, pawn) = Runner(t, ControlType.TRANSLATION_CONTROL);
        pawn.LocalPosition = new Vector3(start, 0f, 0f);
        runner.CheckInput(Vector2.Zero, new Vector2(drag, 0f));
        Assert.Equal(expected, pawn.LocalPosition.X, 4);
    }

    [Fact]
    public void A_free_runner_waits_for_the_game_then_runs_ahead_and_turns_with_the_drag()
    {
        using var t = new TestWorld();
        var (runner, _) = Runner(t, ControlType.ROTATION_CONTROL);
        // Ten frames before INGAME must leave the runner at the origin; 60 frames after it, a
        // speed of 5 gives 5 units along Z.
        t.Frame(10);
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
        StateManager.Instance!.ChangeState(State.INGAME);
        t.Frame(60);
        Assert.Equal(5f, runner.Transform.Position.Z, 1);
        runner.CheckInput(Vector2.Zero, new Vector2(100f, 0f));
        // 1300 / 60 is about 21.67 degrees. No frame runs after CheckInput, so the whole turn has
        // to come from that one call.
        Assert.Equal(1300f / 60f, runner.Transform.EulerAngles.Y, 1);
        runner.StopRunner();
        // Asking for INGAME again after StopRunner must not set the runner going a second time.
        StateManager.Instance.ChangeState(State.INGAME);
        t.Frame(10);
        Assert.False(runner.play);
    }

    /// <summary>
    /// The state change does set play, but an empty path gives nowhere to go. It must not count as
    /// a path already run to its end, which would make Finished true.
    /// </summary>
    [Fact]
    public void A_path_runner_without_points_stands_and_wins_nothing()
    {
        using var t = new TestWorld();
        var (runner, _) = Runner(t, ControlType.TRANSLATION_CONTROL);
        StateManager.Instance!.ChangeState(State.INGAME);
        t.Frame(30);
        Assert.True(runner.play);
        Assert.False(runner.Finished);
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
    }

    [Fact]
    public void A_coin_touched_twice_pays_once_and_goes_after_a_second()
    {
        using var t = new TestWorld();
        // The object is not kept: constructing it is what puts a record behind BaseData.Instance,
        // which the next line uses.
        new Orvane.Tests.Core.Data();
        Orvane.SaveSystem.BaseData.Instance.coins = 0;
        var (runner, pawn) = Runner(t, ControlType.NONE);
        var coin = new SceneObject("Coin");
        var mesh = new SceneObject("Mesh", coin);
        var behaviour = coin.AddComponent<CoinBehaviour>();
        behaviour.m_Mesh = mesh;
        behaviour.m_CoinValue = 3;
        var collider = pawn.Owner.AddComponent<SphereCollider>();
        // Both touches come with no frame between them, while the coin still exists. The coin must
        // remember the first one, or the wallet would hold 6.
        behaviour.OnTriggerEnter(collider);
        behaviour.OnTriggerEnter(collider);
        Assert.Equal(3, Orvane.SaveSystem.BaseData.Instance.coins);
        Assert.False(mesh.ActiveSelf);
        // The coin must live at 50 frames (0.83 s) and be gone at 70 (1.17 s), which brackets the
        // one second with ten frames on each side.
        t.Frame(50);
        Assert.True(coin.IsAlive());
        t.Frame(20);
        Assert.False(coin.IsAlive());
    }

    /// <summary>
    /// The end (0, 0, 3) and the next start (0, 0, 4) merge into (0, 0, 3.5), so two curves of four
    /// points become seven points, not eight.
    /// </summary>
    [Fact]
    public void Joined_paths_keep_their_outer_points_and_meet_at_the_midpoint_of_each_junction()
    {
        using var t = new TestWorld();
        var builder = new SceneObject("Builder");
        Vector3[][] parts =
        [
            [new(0, 0, 0), new(0, 0, 1), new(0, 0, 2), new(0, 0, 3)],
            [new(0, 0, 4), new(1, 0, 5), new(1, 0, 6), new(1, 0, 7)],
        ];
        foreach (var part in parts)
        {
            // The curve sits two levels below the builder and the Empty child has none, so a count
            // of 2 needs a search that goes deep and skips children without a path.
            var child = new SceneObject("Part", builder);
            var path = new SceneObject("Curve", child).AddComponent<BezierPath>();
            path.Curve.Points.Clear();
            path.Curve.Points.AddRange(part);
        }
        new SceneObject("Empty", builder);
        var built = new SceneObject("Built").AddComponent<BezierPath>();
        var tool = builder.AddComponent<PathBuilder>();
        tool.m_BuiltPath = built;
        tool.GetEveryChildrenPaths();
        Assert.Equal(2, tool.m_Paths.Count);
        tool.BuildPath();
        Assert.Equal([new(0, 0, 0), new(0, 0, 1), new(0, 0, 2), new(0, 0, 3.5f), new(1, 0, 5), new(1, 0, 6), new(1, 0, 7)], built.Curve.Points);
    }

    /// <summary>
    /// Half a second at speed 6 covers 3 of the 10 units on X. Both axis switches are on, and Y
    /// staying at 0 shows that X takes precedence.
    /// </summary>
    [Fact]
    public void The_follower_moves_at_its_speed_on_the_chosen_axis_and_the_lock_keeps_the_horizontal_view()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 4f, 0f);
        var follower = new SceneObject("Follower").AddComponent<SmoothFollow>();
        follower.m_SmoothPosition = 6f;
        follower.m_OnlyX = true;
        follower.m_OnlyY = true;
        follower.SetTarget(target.Transform);
        t.Frame(30);
        Assert.Equal(new Vector3(3f, 0f, 0f), follower.Transform.Position, new Vector3Comparer(0.01f));

        var camera = new SceneObject("Camera");
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        var fov = camera.AddComponent<HorizontalFOVLock>();
        fov.HorizontalSize = 9f;
        // No frame passes after HorizontalSize is set, so the setter itself has to update the
        // lens. The vertical size is the horizontal one divided by the aspect: at 0.5, 9 would
        // give 18.
        Assert.Equal(9f / lens.Aspect, lens.OrthographicSize, 3);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal though their own hashes differ, so one
        /// constant hash keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
