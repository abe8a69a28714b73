using System.Numerics;
using brightfen.VLX.Tests.Players;
using Stage;

namespace brightfen.VLX.Tests.Levels;

/// <summary>A stall's counter stands in the aisle beside the range: a cart steered hard at it pulls up beside it, never into it.</summary>
public sealed class StallBerthTests
{
    // The counter's top, the widest part below the awning: 1.1 deep, 2.7 along the aisle, 1.1 high.
    private static readonly Vector3 CounterExtents = new(0.55f, 0.55f, 1.35f);

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_cart_held_against_the_stalls_side_stops_beside_each_counter_and_is_served(float side)
    {
        using var game = new GamePlaythrough();
        var overlaps = new List<string>();
        game.Stepped += () =>
        {
            var cart = CartBounds(game.World);
            foreach (var seller in game.World.FindAll<Seller>())
            {
                var counter = new Bounds(seller.Transform.Position + new Vector3(0f, CounterExtents.Y, 0f), CounterExtents);
                if (cart is { } box && box.Intersects(counter))
                {
                    overlaps.Add($"cart {box.Min.X:F2}..{box.Max.X:F2} at z {box.Center.Z:F1} against the counter at x {seller.Transform.Position.X:F1}");
                }
            }
        };
        Assert.NotNull(game.Play(3, new SideHugger(side)));

        Assert.Empty(overlaps);
        var near = game.World.FindAll<Seller>().Where(s => MathF.Sign(s.Transform.Position.X) == side).ToList();
        Assert.NotEmpty(near);
        Assert.All(near, s => Assert.True(s.m_IsTrigger, $"the stall at z {s.Transform.Position.Z:F0} served her"));
        Assert.Empty(game.Errors);
    }

    // The world box of the cart the shopper is pushing now, from its shown model.
    private static Bounds? CartBounds(World world)
    {
        var cart = world.FindFirst<PlayerController>()?.m_ShoppingCartRoot;
        Bounds? box = null;
        // The models of the three metals, one of them shown; the load and the cart's mouth are left out.
        foreach (var model in cart?.Children.Where(c => c.Owner.ActiveSelf && c.Name is not ("Pile" or "Vacuum")) ?? [])
        {
            foreach (var renderer in model.Owner.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is { } mesh)
                {
                    var drawn = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
                    box = box is { } b ? b.Encapsulate(drawn) : drawn;
                }
            }
        }
        return box;
    }

    /// <summary>A player who keeps as far to one side as the track lets her.</summary>
    private sealed class SideHugger(float side) : TestPlayer
    {
        public override string Name => side > 0f ? "hugs the right" : "hugs the left";

        protected override float StayBonus => 0f;

        protected override float Score(TrackView view, float x, float playerZ) => x * side;
    }
}
