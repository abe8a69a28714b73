/*
 * Checks the physics helpers: relays that turn engine contact callbacks into events, jelly
 * vertices and the component that deforms a mesh with them, a 2D wind zone and a rotator. Some
 * tests let a TestWorld step real frames and read the outcome, while others call the handler
 * interfaces or a JellyVertex directly to isolate one rule. Sixty frames make one second, which
 * the speeds and turn angles rely on. Components that need settings before they start are
 * configured on an inactive object.
 */
using System.Numerics;
using Orvane.PhysicsTools;
using Stage;

namespace Orvane.Tests.Geometry;

public sealed class PhysicsToolsTests
{
    [Fact]
    public void A_relay_passes_each_real_trigger_contact_to_its_subscribers_in_order_and_one_that_leaves_in_its_handler_hears_no_more()
    {
        using var t = new TestWorld();
        var gate = new SceneObject("Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var relay = gate.AddComponent<PhysicsDetection3D>();
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(0f, 0f, -3f);
        runner.AddComponent<SphereCollider>();
        var body = runner.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // At 6 units a second the runner goes from z = -3 to about z = 3 in 60 frames, so it
        // enters the gate, stays for a while and leaves on the far side.
        body.Velocity = new Vector3(0f, 0f, 6f);

        var seen = new List<string>();
        // The variable is assigned before the lambda is written because the lambda refers to
        // itself in order to unsubscribe. Removing it during the call must not rob the next
        // subscriber of the same contact.
        Action<Collider> once = null!;
        once = c =>
        {
            seen.Add("once " + c.Owner.Name);
            relay.TriggerEnter -= once;
        };
        relay.TriggerEnter += once;
        relay.TriggerEnter += c => seen.Add("enter " + c.Owner.Name);
        relay.TriggerStay += _ => seen.Add("stay");
        relay.TriggerExit += c => seen.Add("exit " + c.Owner.Name);
        t.Frame(60);

        // Stay repeats while the two overlap, so Distinct reduces the log to the first appearance
        // of each entry and leaves the order to compare.
        Assert.Equal(["once Runner", "enter Runner", "stay", "exit Runner"], seen.Distinct());
        Assert.True(seen.Count(s => s == "stay") > 5);

        seen.Clear();
        // The body keeps its velocity, so putting it back at the start is enough for a second
        // pass. The handler that unsubscribed must now be silent.
        runner.Transform.Position = new Vector3(0f, 0f, -3f);
        t.Frame(60);
        Assert.Equal("enter Runner", seen[0]);
        Assert.DoesNotContain("once Runner", seen);
    }

    [Fact]
    public void Both_relays_forward_all_six_notifications_with_their_arguments_and_skip_those_without_subscribers()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Relay");
        var relay3 = obj.AddComponent<PhysicsDetection3D>();
        var relay2 = obj.AddComponent<PhysicsDetection2D>();
        var other = new SceneObject("Other").AddComponent<BoxCollider>();
        var other2 = new SceneObject("Other2").AddComponent<BoxCollider2D>();
        var hit = new Collision();
        var hit2 = new Collision2D();

        // No subscribers at all: nothing to call, nothing thrown.
        ((ITriggerHandler)relay3).OnTriggerEnter(other);
        ((ICollisionHandler2D)relay2).OnCollisionExit2D(hit2);

        var seen = new List<(string, object)>();
        relay3.TriggerEnter += c => seen.Add(("enter", c));
        relay3.TriggerStay += c => seen.Add(("stay", c));
        relay3.TriggerExit += c => seen.Add(("exit", c));
        relay3.CollisionEnter += c => seen.Add(("hit", c));
        relay3.CollisionStay += c => seen.Add(("press", c));
        relay3.CollisionExit += c => seen.Add(("part", c));
        relay2.TriggerEnter += c => seen.Add(("enter2", c));
        relay2.TriggerStay += c => seen.Add(("stay2", c));
        relay2.TriggerExit += c => seen.Add(("exit2", c));
        relay2.CollisionEnter += c => seen.Add(("hit2", c));
        relay2.CollisionStay += c => seen.Add(("press2", c));
        relay2.CollisionExit += c => seen.Add(("part2", c));

        // The callbacks are reached through the handler interfaces, as a physics engine would
        // reach them. Each is called once with its own tag expected, so two events wired the wrong
        // way round would change the list.
        ITriggerHandler trigger = relay3;
        ICollisionHandler collision = relay3;
        ITriggerHandler2D trigger2 = relay2;
        ICollisionHandler2D collision2 = relay2;
        trigger.OnTriggerEnter(other);
        trigger.OnTriggerStay(other);
        trigger.OnTriggerExit(other);
        collision.OnCollisionEnter(hit);
        collision.OnCollisionStay(hit);
        collision.OnCollisionExit(hit);
        trigger2.OnTriggerEnter2D(other2);
        trigger2.OnTriggerStay2D(other2);
        trigger2.OnTriggerExit2D(other2);
        collision2.OnCollisionEnter2D(hit2);
        collision2.OnCollisionStay2D(hit2);
        collision2.OnCollisionExit2D(hit2);

        Assert.Equal(
            [("enter", other), ("stay", other), ("exit", other), ("hit", hit), ("press", hit), ("part", hit),
             ("enter2", other2), ("stay2", other2), ("exit2", other2), ("hit2", hit2), ("press2", hit2), ("part2", hit2)],
            seen);
    }

    [Fact]
    public void Jelly_vertices_spring_back_fly_off_or_stop_as_their_settings_say()
    {
        using var t = new TestWorld();
        // One frame has to pass first, so that DeltaTime holds a real step; it is used below both
        // to move the vertex and as a divisor.
        t.Frame();
        var dt = Time.DeltaTime;
        // The vertex starts one unit from its rest place along X, without speed. A new one is made
        // for each scenario because the calls change it.
        JellyVertex Displaced() => new(0, Vector3.Zero, new Vector3(1f, 0f, 0f), Vector3.Zero);

        var spring = Displaced();
        var farthest = 1f;
        var crossed = false;
        for (var i = 0; i < 400; i++)
        {
            spring.UpdateVelocity(50f);
            spring.Settle(0f);
            // The position moves by the velocity just updated. Moving before the update would add
            // energy at each step, and the swing would grow out of the 1.2 bound.
            spring.SetCurrentVertexPosition(spring.GetCurrentVertexPosition() + (spring.GetCurrentVelocity() * dt));
            crossed |= spring.GetCurrentDisplacement().X < -0.9f;
            farthest = MathF.Max(farthest, MathF.Abs(spring.GetCurrentDisplacement().X));
        }
        Assert.True(crossed, "an undamped vertex swings through its rest place");
        Assert.InRange(farthest, 1f, 1.2f);

        var away = Displaced();
        away.UpdateVelocity(-1f);
        Assert.True(away.GetCurrentVelocity().X > 0f, "a negative spring pushes away from the rest place");

        var stopped = Displaced();
        stopped.UpdateVelocity(50f);
        // A rate of 1 / dt acting over one step of dt amounts to 1, so the whole velocity goes at
        // once.
        stopped.Settle(1f / dt);
        Assert.Equal(Vector3.Zero, stopped.GetCurrentVelocity());

        var pressed = new JellyVertex(0, Vector3.Zero, new Vector3(0f, 2f, 0f), Vector3.Zero);
        var holder = new SceneObject("Jelly");
        holder.Transform.Position = new Vector3(0f, 10f, 0f);
        // The pressure point is given in world space and coincides with the holder, so in local
        // space it is the origin, 2 units below the vertex. The expected push of 5 / 5 fits a
        // pressure of 5 divided by 1 + 2². Without the conversion the point would lie above the
        // vertex and push it down.
        pressed.ApplyPressureToVertex(holder.Transform, new Vector3(0f, 10f, 0f), 5f);
        Assert.Equal(5f / 5f * dt, pressed.GetCurrentVelocity().Y, 6);
    }

    [Fact]
    public void A_jellyfier_deforms_its_own_mesh_copy_and_pressure_from_inside_pushes_its_vertices_out()
    {
        using var t = new TestWorld();
        var shared = Shapes.Box(Vector3.One, Color.White);
        // The rest positions are cloned because comparing the shared mesh with its own array would
        // pass even if the jelly had written into it.
        var rest = (Vector3[])shared.Vertices.Clone();
        var obj = new SceneObject("Jelly");
        obj.SetActive(false);
        obj.AddComponent<MeshRenderer>().Mesh = shared;
        var jelly = obj.AddComponent<Jellyfier>();
        jelly.SetBounceSpeed(20f);
        jelly.SetStiffness(2f);
        jelly.SetFallForce(30f);
        obj.SetActive(true);
        t.Frame();
        Assert.NotSame(shared, jelly.mesh);
        Assert.Equal(rest.Length, jelly.jellyVertices.Length);

        jelly.ApplyPressureToPoint(Vector3.Zero, jelly.GetFallForce());
        t.Frame(3);
        Assert.Equal(rest, shared.Vertices);
        Assert.True(jelly.mesh!.Vertices[0].Length() > rest[0].Length(), "pressure from the centre pushes the corners outward");
    }

    [Theory]
    [InlineData(90f, 4f, 0f, 1f)]
    [InlineData(0f, 4f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f)]
    public void A_wind_zone_pushes_the_bodies_inside_it_along_its_angle(float angle, float strength, float x, float y)
    {
        using var t = new TestWorld();
        var zone = new SceneObject("Wind");
        var area = zone.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(100f, 100f);
        var wind = zone.AddComponent<WindZone2D>();
        wind.m_Angle = angle;
        wind.m_Strength = strength;
        var leaf = new SceneObject("Leaf");
        leaf.AddComponent<CircleCollider2D>();
        var body = leaf.AddComponent<Body2D>();
        body.GravityScale = 0f;
        // This collider has no body, so the wind also meets a contact that it cannot push.
        var still = new SceneObject("Stone");
        still.AddComponent<CircleCollider2D>();
        t.Frame(30);

        var v = body.Velocity;
        // The cosine of 90 degrees is a tiny nonzero number in floats, and its sign would be -1 or
        // 1. Rounding to four decimals first turns such remains into 0.
        Assert.Equal(x, MathF.Sign(MathF.Round(v.X, 4)));
        Assert.Equal(y, MathF.Sign(MathF.Round(v.Y, 4)));
    }

    [Fact]
    public void A_rotator_turns_fifty_degrees_a_second_about_world_up()
    {
        using var t = new TestWorld();
        var parent = new SceneObject("Tilted");
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        var spinner = new SceneObject("Spinner", parent);
        spinner.AddComponent<Rotator>();
        var before = spinner.Transform.Rotation;
        t.Frame(60);
        // With this multiplication order the result is the turn in world space. The parent's 30
        // degree tilt tells the axes apart: turning about the tilted up axis would give a dot
        // product near 0.976 and fail.
        var turn = spinner.Transform.Rotation * Quaternion.Inverse(before);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 50f * VectorMath.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, expected)) > 0.9999f, $"turned {turn}");
    }
}
