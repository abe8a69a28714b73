/*
 * Follows 3D trigger pairs through entering, staying and leaving, including fast bodies and
 * handlers that change the scene. A test builds objects with PhysicsScene, whose ContactLogs share
 * _journal, steps the world and compares the entries, where the order between the two sides
 * counts. Some handlers set through OnEnter destroy, disable, move or throw in the middle of a
 * callback. A pair needs a body on at least one side, so each scene gives one to some object.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class TriggerTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_once_on_both_sides()
    {
        var (zone, _) = PhysicsScene.Make<BoxCollider>("zone", Vector3.Zero, _journal, trigger: true);
        var (mover, _) = PhysicsScene.Make<SphereCollider>("ball", new Vector3(-3f, 0f, 0f), _journal);
        PhysicsScene.AddBody(mover).Velocity = new Vector3(3f, 0f, 0f);

        // Both have half width 0.5, so they touch once the ball reaches x = -1, after 2/3 s. It is
        // at -1.5 after 0.5 s, at 0 after 1 s, at 0.6 and still inside after 1.2 s, and far out
        // after 2.7 s.
        Host.Run(0.5);
        Assert.Empty(_journal);
        Host.Run(0.5);
        Assert.Equal(["zone+ball", "ball+zone"], _journal);
        var stays = zone.GetComponent<ContactLog>()!.Stays;
        Host.Run(0.2);
        Assert.True(zone.GetComponent<ContactLog>()!.Stays > stays, "stay is heard every step while inside");
        Host.Run(1.5);
        Assert.Equal(["zone+ball", "ball+zone", "zone-ball", "ball-zone"], _journal);
        Assert.Equal(mover.GetComponent<ContactLog>()!.Stays, zone.GetComponent<ContactLog>()!.Stays);
    }

    [Fact]
    public void Colliders_without_a_body_never_pair_even_when_one_moves()
    {
        PhysicsScene.Make<BoxCollider>("a", Vector3.Zero, _journal, trigger: true);
        var (b, _) = PhysicsScene.Make<SphereCollider>("b", new Vector3(0.2f, 0f, 0f), _journal);
        PhysicsScene.Make<CapsuleCollider>("c", new Vector3(0f, 0.3f, 0f), _journal);
        Step(3);
        b.Transform.Position = new Vector3(-0.2f, 0f, 0f);
        Step(3);
        Assert.Empty(_journal);
        Assert.Equal(0, World.System<PhysicsSystem>().ContactPairCount);

        // Gives b a body in place: it now pairs with the trigger a and with the solid c, while a
        // and c still overlap without an entry.
        PhysicsScene.AddBody(b);
        Step();
        Assert.Equal(["a+b", "b+a", "b!c", "c!b"], _journal);
    }

    [Fact]
    public void Colliders_of_one_body_never_pair_with_each_other()
    {
        var (root, _) = PhysicsScene.Make<BoxCollider>("root", Vector3.Zero, _journal, trigger: true);
        var child = new SceneObject("child", root);
        // The child has no body of its own and counts as part of the root's, so this overlap must
        // not be reported.
        child.AddComponent<SphereCollider>();
        child.AddComponent<ContactLog>().Journal = _journal;
        PhysicsScene.AddBody(root).Velocity = Vector3.UnitX;
        Step(5);
        Assert.Empty(_journal);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_fast_body_does_not_skip_a_thin_trigger(int framesPerSecond)
    {
        // Placed so that the runner's centre is on either side of it at the ends of every 1/60 s step.
        var (wall, box) = PhysicsScene.Make<BoxCollider>("wall", new Vector3(0f, 0f, 0.475f), _journal, trigger: true);
        // The wall covers z from 0.425 to 0.525. Steps of 0.15 put the runner at 0.4 and then
        // 0.55, and its radius of 0.01 reaches the wall from neither, so the path between must be
        // tested.
        box.Size = new Vector3(4f, 4f, 0.1f);
        var (runner, sphere) = PhysicsScene.Make<SphereCollider>("runner", new Vector3(0f, 0f, -2f), _journal);
        sphere.Radius = 0.01f;
        PhysicsScene.AddBody(runner).Velocity = new Vector3(0f, 0f, 9f);

        // At 10 frames a second a frame holds six physics steps, while at 144 some frames hold
        // none; the entries must be the same.
        Host.Run(0.6, 1.0 / framesPerSecond);

        Assert.True(runner.Transform.Position.Z > 2f);
        Assert.Equal(["wall+runner", "runner+wall", "wall-runner", "runner-wall"], _journal);
    }

    [Fact]
    public void A_body_moved_by_its_step_hook_sweeps_through_a_thin_trigger()
    {
        var (_, box) = PhysicsScene.Make<BoxCollider>("gate", new Vector3(0f, 0f, 0.825f), _journal, trigger: true);
        box.Size = new Vector3(4f, 4f, 0.1f);
        var (runner, sphere) = PhysicsScene.Make<SphereCollider>("runner", Vector3.Zero, _journal);
        sphere.Radius = 0.01f;
        PhysicsScene.AddBody(runner);
        // The body is given no velocity; the hook moves the Transform. In steps of 0.15 the runner
        // stands at 0.75 and then 0.9, either side of the gate at 0.775 to 0.875.
        runner.AddComponent<Forward>().Speed = 9f;

        Host.Run(0.5, 0.1);

        Assert.Equal(["gate+runner", "runner+gate", "gate-runner", "runner-gate"], _journal);
    }

    /// <summary>
    /// A destroyed victim hears no exit, so one entry is expected; a disabled collider leaves its
    /// ContactLog alive, so both sides hear it.
    /// </summary>
    [Theory]
    [InlineData("destroy", "ball", "zone-ball")]
    [InlineData("destroy", "zone", "ball-zone")]
    [InlineData("disable", "ball", "zone-ball ball-zone")]
    [InlineData("disable", "zone", "zone-ball ball-zone")]
    public void A_handler_may_destroy_or_disable_either_side_and_the_exit_is_heard_once(string action, string victim, string exits)
    {
        var (zone, _) = PhysicsScene.Make<BoxCollider>("zone", Vector3.Zero, _journal, trigger: true);
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", new Vector3(2f, 0f, 0f), _journal);
        var body = PhysicsScene.AddBody(ball);
        body.Velocity = new Vector3(-4f, 0f, 0f);
        var target = victim == "ball" ? ball : zone;
        zone.GetComponent<ContactLog>()!.OnEnter = _ =>
        {
            // Stops the ball inside the zone, so the exit comes from the destroy or disable and
            // not from moving out.
            body.Velocity = Vector3.Zero;
            if (action == "destroy")
            {
                target.Destroy();
            }
            else
            {
                target.GetComponent<Collider>()!.Enabled = false;
            }
        };

        Host.Run(1.0);

        Assert.Equal(["zone+ball", "ball+zone", .. exits.Split(' ')], _journal);
        Assert.Equal(0, World.System<PhysicsSystem>().ContactPairCount);
        if (action == "disable")
        {
            _journal.Clear();
            // Cleared because the handler would disable the target again at the new enter.
            zone.GetComponent<ContactLog>()!.OnEnter = null;
            target.GetComponent<Collider>()!.Enabled = true;
            Step();
            Assert.Equal(["zone+ball", "ball+zone"], _journal);
        }
    }

    [Fact]
    public void A_handler_that_moves_the_other_side_away_sees_it_leave_next_step()
    {
        var (zone, _) = PhysicsScene.Make<BoxCollider>("zone", Vector3.Zero, _journal, trigger: true);
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", new Vector3(0f, 5f, 0f), _journal);
        PhysicsScene.AddBody(ball);
        // Moves the ball during the zone's callback, before the ball's own. The ball still hears
        // its enter, and the exits follow in a later step.
        zone.GetComponent<ContactLog>()!.OnEnter = other => other.Transform.Position = new Vector3(0f, 50f, 0f);

        Step();
        ball.Transform.Position = Vector3.Zero;
        Step(3);

        Assert.Equal(["zone+ball", "ball+zone", "zone-ball", "ball-zone"], _journal);
    }

    [Fact]
    public void Deactivating_an_object_inside_a_trigger_tells_the_trigger_it_left()
    {
        var (zone, _) = PhysicsScene.Make<BoxCollider>("zone", Vector3.Zero, _journal, trigger: true);
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", Vector3.Zero, _journal);
        PhysicsScene.AddBody(ball);
        Step(2);
        ball.SetActive(false);
        Step(2);
        // Deactivating the object silences its ContactLog too, so ball-zone is absent, unlike when
        // just the collider is disabled.
        Assert.Equal(["zone+ball", "ball+zone", "zone-ball"], _journal);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        ExpectError("boom");
        var (zone, _) = PhysicsScene.Make<BoxCollider>("zone", Vector3.Zero, trigger: true);
        // This log keeps its own list; the second one on the same object, with the shared journal,
        // must still be told after the throw.
        zone.AddComponent<ContactLog>().OnEnter = _ => throw new InvalidOperationException("boom");
        zone.AddComponent<ContactLog>().Journal = _journal;
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", Vector3.Zero);
        PhysicsScene.AddBody(ball);
        Step(2);
        Assert.Equal(["zone+ball"], _journal);
        Assert.Contains(Logged, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>Moves its object forward every physics step, as a runner does.</summary>
    private sealed class Forward : Component
    {
        public float Speed { get; set; }

        protected internal override void OnPhysicsStep() =>
            Transform.Position += new Vector3(0f, 0f, Speed * Stage.Time.DeltaTime);
    }
}
