/*
 * Covers the 2D side of physics: swept triggers, resting contact and forces from a trigger's stay
 * callback. Make builds an object with a ContactLog on the shared _journal and a collider, and a
 * test adds a Body2D to the object that should move. After Host.Run the entries, positions or
 * velocities are compared.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class Physics2DTests : EngineTest
{
    private readonly List<string> _journal = [];

    private T Make<T>(string name, float x, float y, bool trigger = false)
        where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent<ContactLog>().Journal = _journal;
        var collider = obj.AddComponent<T>();
        collider.IsTrigger = trigger;
        return collider;
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    [InlineData("edge")]
    public void A_body_crossing_a_thin_trigger_enters_and_exits_once_on_both_sides(string shape)
    {
        // The cast on the first arm gives the switch a common type, as the four arms make
        // different classes.
        var zone = shape switch
        {
            "box" => (Collider2D)Make<BoxCollider2D>("zone", 0.07f, 0f, trigger: true),
            "circle" => Make<CircleCollider2D>("zone", 0.07f, 0f, trigger: true),
            "polygon" => Make<PolygonCollider2D>("zone", 0.07f, 0f, trigger: true),
            _ => Make<EdgeCollider2D>("zone", 0.07f, 0f, trigger: true),
        };
        if (zone is EdgeCollider2D edge)
        {
            // An upright line at x = 0.07 across the runner's path. At 0.15 per 1/60 s step the
            // runner's centre is at 0 and then 0.15; with radius 0.05 it touches the line at
            // neither, so the path between must be tested.
            edge.SetPoints([new Vector2(0f, -2f), new Vector2(0f, 2f)]);
        }
        var runner = Make<CircleCollider2D>("runner", -3f, 0f);
        runner.Radius = 0.05f;
        var body = runner.AddComponent<Body2D>();
        body.IsKinematic = true;
        body.Velocity = new Vector2(9f, 0f);

        Host.Run(1.0, 0.1);

        Assert.Equal(["zone+runner", "runner+zone", "zone-runner", "runner-zone"], _journal);
    }

    [Fact]
    public void A_falling_body_rests_on_a_box_and_static_pairs_say_nothing()
    {
        var floor = Make<BoxCollider2D>("floor", 0f, -0.5f);
        floor.Size = new Vector2(10f, 1f);
        // Overlaps the floor, but neither has a body, so the pair must stay out of the journal. It
        // is also clear of the resting ball: centres 1.28 apart, radii summing to 1.
        Make<CircleCollider2D>("post", 0.2f, -0.5f, trigger: true);
        var ball = Make<CircleCollider2D>("ball", 1f, 3f);
        var body = ball.AddComponent<Body2D>();

        Host.Run(3.0);

        Assert.Equal(["floor!ball", "ball!floor"], _journal);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void A_trigger_zone_pushes_the_bodies_that_stay_in_it()
    {
        var zone = Make<BoxCollider2D>("wind", 0f, 0f, trigger: true);
        zone.Size = new Vector2(4f, 4f);
        zone.AddComponent<Updraft>();
        var leaf = Make<CircleCollider2D>("leaf", 0f, 0f);
        leaf.Radius = 0.1f;
        var body = leaf.AddComponent<Body2D>();
        // Without gravity, the upward speed checked below must come from the updraft.
        body.GravityScale = 0f;

        Host.Run(0.5);

        Assert.True(body.Velocity.Y > 1f, $"pushed up, now moving at {body.Velocity}");
        Assert.Equal(0f, body.Velocity.X, 0.001f);
    }

    /// <summary>Pushes whatever stays inside its object's trigger upward.</summary>
    private sealed class Updraft : Component, ITriggerHandler2D
    {
        public void OnTriggerEnter2D(Collider2D other) { }

        /// <summary>
        /// Adds force on each step the other collider stays inside; one without a body is skipped.
        /// </summary>
        public void OnTriggerStay2D(Collider2D other) => other.AttachedBody?.AddForce(new Vector2(0f, 5f));
    }

    private sealed class Near : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }
}
