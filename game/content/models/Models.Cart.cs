using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The metal of a cart, which gets finer as the player does better.</summary>
public enum CartMetal
{
    Bronze,
    Silver,
    Gold,
}

public static partial class Models
{
    private const float BasketFloor = 0.5f;
    private const float BasketRim = 1.15f;
    private const float WheelRadius = 0.14f;
    private const float WheelTrack = 0.46f;
    private const float WheelBase = 0.62f;
    private const float Wire = 0.016f;
    private const float WireSpacing = 0.2f;

    // Top and bottom of the basket as half width and front and back ends: it narrows towards its floor.
    private static readonly Vector3 RimHalf = V(0.6f, 0f, 0.8f);
    private static readonly Vector3 FloorHalf = V(0.5f, 0f, 0.7f);

    public static Color MetalColour(CartMetal metal) => metal switch
    {
        CartMetal.Bronze => Palette.Bronze,
        CartMetal.Silver => Palette.Silver,
        _ => Palette.Gold,
    };

    /// <summary>
    /// The cart, standing on the ground with the middle of its basket at the origin and its handle at
    /// −<see cref="HandleBehind"/> on z. Its wheels are the children WheelFL, WheelFR, WheelBL and WheelBR,
    /// which roll about x.
    /// </summary>
    public static ObjectTemplate Cart(CartMetal metal)
    {
        var metalColour = MetalColour(metal);
        var body = CartBody(metalColour).ToMesh($"Cart {metal}");
        var wheel = new Sculpt()
            .Add(Shapes.Cylinder(WheelRadius, 0.09f, 10), Palette.Tyre, Vector3.Zero, V(0f, 0f, 90f))
            .Add(Shapes.Cylinder(WheelRadius * 0.55f, 0.11f, 6), metalColour, Vector3.Zero, V(0f, 0f, 90f))
            .ToMesh("Wheel");
        var lit = VertexColoured();
        (string Name, float X, float Z)[] wheels =
        [
            ("WheelFL", -WheelTrack, WheelBase), ("WheelFR", WheelTrack, WheelBase),
            ("WheelBL", -WheelTrack, -WheelBase), ("WheelBR", WheelTrack, -WheelBase),
        ];
        return new ObjectTemplate($"Cart {metal}", () =>
        {
            var root = Part("Cart", null, Vector3.Zero, body, lit);
            foreach (var (name, x, z) in wheels)
            {
                Part(name, root, V(x, WheelRadius, z), wheel, lit);
            }
            return root;
        });
    }

    private static Sculpt CartBody(Color metal)
    {
        var s = new Sculpt();
        Vector3 Corner(float x, float y, float z)
        {
            // A point on the basket's sloping wall, x and z given as −1..1 across it, y as 0 floor .. 1 rim.
            var half = Vector3.Lerp(FloorHalf, RimHalf, y);
            return V(x * half.X, BasketFloor + (y * (BasketRim - BasketFloor)), z * half.Z);
        }
        Vector3[] Ring(float y) => [Corner(-1f, y, -1f), Corner(1f, y, -1f), Corner(1f, y, 1f), Corner(-1f, y, 1f), Corner(-1f, y, -1f)];

        // Horizontal wires round the walls, a thick rim on top.
        foreach (var y in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            s.Bent(metal, Ring(y), Wire, 3);
        }
        s.Bent(metal, Ring(1f), Wire * 2.2f, 6);

        // Upright wires on every side, and a grid across the floor.
        var across = (int)MathF.Round(2f * RimHalf.X / WireSpacing);
        var along = (int)MathF.Round(2f * RimHalf.Z / WireSpacing);
        for (var i = 1; i < across; i++)
        {
            var x = -1f + (2f * i / across);
            s.Rod(metal, Corner(x, 0f, -1f), Corner(x, 1f, -1f), Wire, 3);
            s.Rod(metal, Corner(x, 0f, 1f), Corner(x, 1f, 1f), Wire, 3);
            s.Rod(metal, Corner(x, 0f, -1f), Corner(x, 0f, 1f), Wire, 3);
        }
        for (var i = 0; i <= along; i++)
        {
            var z = -1f + (2f * i / along);
            s.Rod(metal, Corner(-1f, 0f, z), Corner(-1f, 1f, z), Wire, 3);
            s.Rod(metal, Corner(1f, 0f, z), Corner(1f, 1f, z), Wire, 3);
            s.Rod(metal, Corner(-1f, 0f, z), Corner(1f, 0f, z), Wire, 3);
        }

        // The chassis: two rails on casters, and struts up to the basket.
        var railHeight = WheelRadius * 2f + 0.06f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * WheelTrack;
            s.Rod(metal, V(x, railHeight, -WheelBase - 0.06f), V(x, railHeight, WheelBase + 0.06f), Wire * 2.2f, 6);
            foreach (var z in new[] { -WheelBase, WheelBase })
            {
                s.Block(metal, V(x, WheelRadius + 0.09f, z), V(0.13f, 0.12f, 0.1f), 0.03f);
                s.Rod(metal, V(x, railHeight, z), V(x * 0.95f, BasketFloor, z * 0.95f), Wire * 1.6f, 4);
            }
            // The handle's arms rise from the back of the rim.
            s.Bent(metal, [Corner(side, 1f, -1f), V(side * 0.58f, BasketRim + 0.04f, -HandleBehind + 0.06f)], Wire * 2.2f, 6);
        }
        s.Rod(metal, V(-WheelTrack, railHeight, -WheelBase), V(WheelTrack, railHeight, -WheelBase), Wire * 2.2f, 6);
        s.Rod(metal, V(-WheelTrack, railHeight, WheelBase), V(WheelTrack, railHeight, WheelBase), Wire * 2.2f, 6);

        // A plastic grip in the accent colour, with a badge on the front of the basket.
        s.Rod(Palette.Accent, V(-0.64f, BasketRim + 0.04f, -HandleBehind), V(0.64f, BasketRim + 0.04f, -HandleBehind), 0.05f, 8);
        foreach (var side in new[] { -1f, 1f })
        {
            s.Ball(Palette.Accent, V(side * 0.64f, BasketRim + 0.04f, -HandleBehind), 0.055f);
        }
        s.Block(Palette.Accent, V(0f, BasketRim - 0.12f, RimHalf.Z - 0.01f), V(0.36f, 0.16f, 0.04f), 0.04f, V(-8f, 0f, 0f));
        return s;
    }
}
