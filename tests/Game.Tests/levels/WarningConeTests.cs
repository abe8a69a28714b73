using System.Numerics;
using brightfen.VLX.Content;
using brightfen.VLX.Tests.Players;
using Stage;

namespace brightfen.VLX.Tests.Levels;

public sealed class WarningConeTests
{
    // The fifth level opens on a spill in the middle of the aisle with its cone 1.2 to the right of it; 1.75 to
    // the right her body passes clear of the spill while the cart runs over the cone.
    private const float BesideTheSpill = 1.75f;

    public static TheoryData<string> Players => ["slips on the spill", "passes beside the spill"];

    [Theory]
    [MemberData(nameof(Players))]
    public void A_cone_the_cart_reaches_is_knocked_over_and_lies_on_the_floor_clear_of_the_cart(string how)
    {
        using var game = new GamePlaythrough();
        TestPlayer player = how == "slips on the spill" ? new IdlePlayer() : new LanePlayer(BesideTheSpill);
        var cones = new List<WarningCone>();
        var lowest = float.MaxValue;
        var wall = 0f;
        var struck = new List<string>();
        game.Stepped += () =>
        {
            if (cones.Count == 0)
            {
                cones.AddRange(game.World.FindAll<WarningCone>());
                Assert.All(cones, c => Assert.False(c.IsDown));
            }
            var basket = game.World.FindFirst<ObjectVacuum>()?.GetComponent<BoxCollider>();
            foreach (var cone in cones.Where(c => c.IsAlive() && c.IsDown))
            {
                var points = Points(cone);
                lowest = MathF.Min(lowest, points.Min(p => p.Y));
                wall = MathF.Max(wall, points.Max(p => MathF.Abs(p.X)));
                if (!cone.IsTumbling && basket.IsAlive() && points.Any(p => UnderBasket(basket, p)))
                {
                    struck.Add($"{cone.Transform.Position} under the cart at {basket.Transform.Position}");
                }
            }
        };

        var outcome = game.Play(5, player);

        Assert.NotNull(outcome);
        Assert.Empty(game.Errors);
        var down = cones.Where(c => c.IsDown).ToList();
        Assert.NotEmpty(down);
        Assert.All(down, c =>
        {
            Assert.False(c.IsTumbling);
            Assert.InRange(c.Transform.Up.Y, -0.5f, 0.5f);
        });
        Assert.InRange(lowest, -0.01f, 0.02f);
        Assert.InRange(wall, 0f, Aisle.HalfWidth);
        Assert.Empty(struck);
    }

    [Fact]
    public void Only_the_shopper_knocks_a_cone_over_and_it_hurts_her_not()
    {
        using var t = new TestWorld();
        var kit = new BrickKit();
        var plan = new BrickPlan(kit, "Spill", LevelBrickType.BonusMalus_Small, 20f, FlipType.NegativeScale);
        plan.Part(10f).Stain(0f, 10f);
        var brick = plan.Build().Instantiate();
        // Mirrored, as a flip may leave it: the cone still lies unmirrored on the brick's floor.
        brick.GetComponent<LevelBrick>()!.m_TransformsToFlip[0].LocalScale = new Vector3(-1f, 1f, 1f);
        var cone = brick.GetComponentInChildren<WarningCone>()!;
        t.Frame();
        var standing = cone.Transform.Position;
        var bystander = new SceneObject("Trolley").AddComponent<BoxCollider>();
        var shopper = new SceneObject("Shopper");
        shopper.Transform.Position = standing - new Vector3(0.3f, 0f, 1f);
        shopper.AddComponent<MoveLeftRight>().m_Lock = true;
        var hurt = shopper.AddComponent<Hurt>();
        var legs = shopper.AddComponent<CapsuleCollider>();

        cone.OnTriggerEnter(bystander);
        t.Frame(10);
        Assert.False(cone.IsDown);
        Assert.Equal(standing, cone.Transform.Position);

        cone.OnTriggerEnter(legs);
        t.Frame(60);
        Assert.True(cone.IsDown && !cone.IsTumbling);
        Assert.Same(brick.Transform, cone.Transform.Parent);
        Assert.True(cone.Transform.Position.X > standing.X + 0.5f && cone.Transform.Position.Z > standing.Z, $"it goes aside and on, away from her: {standing} to {cone.Transform.Position}");
        Assert.InRange(cone.Transform.Up.Y, -0.5f, 0.5f);
        Assert.Equal(0, hurt.Hits);
    }

    // The cone's outline in the world, as it is drawn now.
    private static Vector3[] Points(WarningCone cone) =>
        [.. cone.m_Outline.Select(p => cone.Transform.TransformPoint(p))];

    // Within the basket's width and length, from the floor up: the cart's frame and wheels run below the basket.
    private static bool UnderBasket(BoxCollider basket, Vector3 world)
    {
        var local = basket.Transform.InverseTransformPoint(world) - basket.Center;
        var half = basket.Size / 2f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z;
    }

    private sealed class Hurt : Component, ITakeDamage
    {
        public int Hits { get; private set; }

        public void TakeDamage() => Hits++;
    }

    /// <summary>Keeps to one place across the aisle, whatever lies ahead.</summary>
    private sealed class LanePlayer(float x) : TestPlayer
    {
        public override string Name => "keeps to " + x;

        protected override float Score(TrackView view, float at, float playerZ) => -10f * MathF.Abs(at - x);
    }
}
