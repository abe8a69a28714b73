/*
 * Runs solid 3D colliders through landing, sleeping, overlap, kinematic passage and stacking.
 * Scenes are built with PhysicsScene, ContactLog components write into the shared _journal, and
 * Host.Run or Step advances time before positions and entries are checked. Floors are centred at y
 * = -0.5 with height 1, so their top is at y = 0 and a resting body's centre height equals its
 * half height.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class ContactTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_falling_body_comes_to_rest_on_a_box_and_hears_one_collision(string shape)
    {
        var (_, floor) = PhysicsScene.Make<BoxCollider>("floor", new Vector3(0f, -0.5f, 0f), _journal);
        floor.Size = new Vector3(10f, 1f, 10f);
        var faller = new SceneObject("faller");
        faller.Transform.Position = new Vector3(0.3f, 3f, 0f);
        // Distance from the centre to the underside, which is the centre's expected height at
        // rest: 0.5 for the default sphere, for example.
        float bottom = shape switch
        {
            "sphere" => faller.AddComponent<SphereCollider>().Radius,
            "box" => faller.AddComponent<BoxCollider>().Size.Y / 2f,
            _ => faller.AddComponent<CapsuleCollider>().Height / 2f,
        };
        var log = faller.AddComponent<ContactLog>();
        log.Journal = _journal;
        Vector3 impact = default;
        var contacts = 0;
        // Keeps values from the callback for checks after the run, when the body is at rest and
        // its own velocity no longer shows the impact.
        log.OnHit = c =>
        {
            impact = c.RelativeVelocity;
            contacts = c.ContactCount;
            Assert.True(c.Contacts[0].Normal.Y > 0.99f, "the normal points from the floor to the body");
        };
        var body = PhysicsScene.AddBody(faller, kinematic: false, gravity: true);

        Host.Run(3.0);

        // One entry on each side also rules out a bounce that breaks contact and starts it again.
        Assert.Equal(["floor!faller", "faller!floor"], _journal);
        Assert.Equal(bottom, faller.Transform.Position.Y, 0.02f);
        Assert.Equal(0.3f, faller.Transform.Position.X, 0.001f);
        Assert.True(impact.Y < -5f, $"it met the floor falling, at {impact}");
        Assert.True(contacts >= 1);
        Assert.True(body.IsSleeping, "a body at rest goes to sleep");
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_sleeping_body_wakes_and_falls_when_its_floor_goes()
    {
        var (floorObj, floor) = PhysicsScene.Make<BoxCollider>("floor", new Vector3(0f, -0.5f, 0f), _journal);
        floor.Size = new Vector3(10f, 1f, 10f);
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", new Vector3(0f, 1f, 0f), _journal);
        var body = PhysicsScene.AddBody(ball, kinematic: false, gravity: true);
        Host.Run(2.0);
        Assert.True(body.IsSleeping);

        floorObj.SetActive(false);
        Host.Run(0.5);

        // The deactivated floor hears no exit; the ball's log is still active and does.
        Assert.Equal(["floor!ball", "ball!floor", "ball~floor"], _journal);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_dynamic_body_is_pushed_out_of_a_collider_placed_over_it()
    {
        var (ball, _) = PhysicsScene.Make<SphereCollider>("ball", Vector3.Zero);
        PhysicsScene.AddBody(ball, kinematic: false, gravity: false);
        var (_, block) = PhysicsScene.Make<BoxCollider>("block", new Vector3(0.6f, 0f, 0f));
        // The block spans x from 0.1 to 1.1 and the ball reaches 0.5, so they overlap by 0.4 and
        // the ball must end near x = -0.4.
        block.Size = new Vector3(1f, 4f, 4f);

        Host.Run(0.2);

        Assert.True(ball.Transform.Position.X <= -0.39f, $"pushed out to the left, now at {ball.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_passes_through_solid_colliders_and_reports_the_contact()
    {
        var (_, wall) = PhysicsScene.Make<BoxCollider>("wall", Vector3.Zero, _journal);
        wall.Size = new Vector3(0.5f, 4f, 4f);
        var (mover, _) = PhysicsScene.Make<SphereCollider>("mover", new Vector3(-2f, 0f, 0f), _journal);
        PhysicsScene.AddBody(mover);
        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 4/60 carry it from x = -2 to 2, well clear of the wall's far face at
            // 0.25.
            mover.Transform.Position += new Vector3(4f / 60f, 0f, 0f);
            Step();
        }
        Assert.Equal(2f, mover.Transform.Position.X, 0.01f);
        Assert.Equal(["wall!mover", "mover!wall", "wall~mover", "mover~wall"], _journal);
    }

    [Fact]
    public void Stacked_boxes_settle_one_on_the_other()
    {
        var (_, floor) = PhysicsScene.Make<BoxCollider>("floor", new Vector3(0f, -0.5f, 0f));
        floor.Size = new Vector3(10f, 1f, 10f);
        var (lower, _) = PhysicsScene.Make<BoxCollider>("lower", new Vector3(0f, 0.6f, 0f));
        PhysicsScene.AddBody(lower, kinematic: false, gravity: true);
        // The 0.2 offset is within the lower box's half width of 0.5, so the upper box is
        // supported and does not tip.
        var (upper, _) = PhysicsScene.Make<BoxCollider>("upper", new Vector3(0.2f, 2.5f, 0f));
        PhysicsScene.AddBody(upper, kinematic: false, gravity: true);

        Host.Run(4.0);

        Assert.Equal(0.5f, lower.Transform.Position.Y, 0.03f);
        Assert.Equal(1.5f, upper.Transform.Position.Y, 0.05f);
    }
}
