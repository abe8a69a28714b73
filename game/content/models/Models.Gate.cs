using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>How wide one of the guard gate's two doors is.</summary>
    public const float DoorWidth = 3.6f;

    /// <summary>
    /// The posts of the guard gate at both sides of the aisle, each with a green lamp and a sign on top; no lintel
    /// crosses the aisle, so nothing cuts through the view as the camera follows the shopper through.
    /// </summary>
    public static Mesh GateFrame()
    {
        const float height = 2.9f;
        var s = new Sculpt();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((AisleWidth / 2f) - 0.2f);
            s.Block(Palette.ShelfWhite, V(x, height / 2f, 0f), V(0.4f, height, 0.5f), 0.08f)
                .Block(Palette.Accent, V(x, 1.2f, -0.26f), V(0.3f, 0.5f, 0.02f), 0.02f)
                .Ball(Palette.Good, V(x, 1.2f, -0.28f), 0.08f, V(1f, 1f, 0.3f))
                .Block(Palette.ShelfTeal, V(x - (side * 0.3f), height + 0.35f, 0f), V(1.2f, 0.7f, 0.16f), 0.1f)
                .Block(Palette.ShelfWhite, V(x - (side * 0.3f), height + 0.35f, -0.09f), V(0.9f, 0.14f, 0.02f), 0.03f);
        }
        return s.ToMesh("Gate frame");
    }

    /// <summary>
    /// One door of the gate, hinged at its origin and reaching along +x: a teal frame round tinted glass, a kick
    /// plate, an accent band with the shop's cart sign on it, and a handle.
    /// </summary>
    public static Mesh Door()
    {
        const float height = 2.6f;
        var glass = Color.Lerp(Palette.Glass, Palette.ShelfTeal, 0.35f);
        var s = new Sculpt()
            .Block(Palette.ShelfTeal, V(0.06f, height / 2f, 0f), V(0.12f, height, 0.14f), 0.05f)
            .Block(Palette.ShelfTeal, V(DoorWidth - 0.06f, height / 2f, 0f), V(0.12f, height, 0.14f), 0.05f)
            .Block(Palette.ShelfTeal, V(DoorWidth / 2f, height - 0.06f, 0f), V(DoorWidth, 0.12f, 0.14f), 0.05f)
            .Block(Palette.ShelfWhite, V(DoorWidth / 2f, 0.25f, 0f), V(DoorWidth, 0.5f, 0.14f), 0.05f)
            .Block(glass, V(DoorWidth / 2f, (height / 2f) + 0.2f, 0f), V(DoorWidth - 0.2f, height - 0.6f, 0.04f), 0.01f)
            .Block(Palette.Accent, V(DoorWidth / 2f, 1.35f, -0.03f), V(DoorWidth - 0.2f, 0.34f, 0.02f), 0.01f)
            .Rod(Palette.Gold, V(DoorWidth - 0.3f, 0.9f, -0.1f), V(DoorWidth - 0.3f, 1.7f, -0.1f), 0.035f, 8);
        // The shop's sign on the band: a small white cart with two gold wheels.
        var sign = V(DoorWidth / 2f, 1.35f, -0.05f);
        s.Slab(Palette.ShelfWhite, sign, [new(-0.3f, -0.06f), new(0.22f, -0.06f), new(0.3f, 0.12f), new(-0.36f, 0.12f)], 0.02f, 0f)
            .Ball(Palette.Gold, sign + V(-0.2f, -0.11f, -0.01f), 0.045f, V(1f, 1f, 0.4f))
            .Ball(Palette.Gold, sign + V(0.14f, -0.11f, -0.01f), 0.045f, V(1f, 1f, 0.4f));
        return ShadowFromPlainer(s.ToMesh("Door"), 0.05f, keepFacings: true);
    }

    /// <summary>A round plinth with gold trim and a soft halo ring on top, for a showpiece to stand on.</summary>
    public static Mesh Plinth()
    {
        return new Sculpt()
            .Turned(Palette.ShelfWhite, Vector3.Zero, [new(0f, 0f), new(1.1f, 0f), new(1.1f, 0.16f), new(0.85f, 0.24f), new(0.8f, 1.0f), new(1.0f, 1.08f), new(1.0f, 1.2f), new(0f, 1.2f)], sides: 40)
            .Turned(Palette.Gold, V(0f, 0.2f, 0f), [new(0.87f, 0f), new(0.87f, 0.06f)], sides: 40)
            .Turned(Palette.Gold, V(0f, 1.14f, 0f), [new(1.02f, 0f), new(1.02f, 0.06f)], sides: 40)
            .Add(Shapes.Torus(0.8f, 0.04f, 20, 4), Palette.Accent, V(0f, 1.22f, 0f))
            .ToMesh("Plinth");
    }

    /// <summary>A multiplier target: a rounded slab across the aisle in one colour of the rainbow, lit or unlit.</summary>
    public static Mesh MultiplierTile(Color colour, float length, bool reached)
    {
        var s = new Sculpt();
        if (reached)
        {
            s.Block(colour, V(0f, 0.08f, 0f), V(AisleWidth - 1f, 0.16f, length - 0.12f), 0.06f)
                .Block(Palette.ShelfWhite, V(0f, 0.17f, 0f), V(AisleWidth - 1.4f, 0.02f, length - 0.5f), 0.01f)
                .Block(colour * 1.1f, V(0f, 0.18f, 0f), V(AisleWidth - 1.6f, 0.02f, length - 0.7f), 0.01f);
        }
        else
        {
            s.Block(Color.Lerp(colour, Palette.ShelfWhite, 0.5f), V(0f, 0.04f, 0f), V(AisleWidth - 1f, 0.08f, length - 0.12f), 0.04f)
                .Block(colour, V(0f, 0.085f, 0f), V(AisleWidth - 1.6f, 0.01f, length - 0.7f), 0.005f);
        }
        return s.ToMesh(reached ? "Target lit" : "Target");
    }
}
