using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    private const float AisleWidth = 8f;

    /// <summary>The name of the stain's warning cone, a child of its own beside the spill.</summary>
    public const string WarningConeName = "Warning cone";

    /// <summary>Where the warning cone stands, from the middle of the spill.</summary>
    public static readonly Vector3 WarningConeAt = new(1.2f, 0f, 0.55f);

    private const float ConeFootHalf = 0.3f;
    private const float ConeFootHeight = 0.08f;
    private const float ConeBodyHeight = 0.8f;
    private const float ConeTopRadius = 0.05f;

    /// <summary>
    /// How far from upright, in radians, a knocked-over cone lies: on the rim of its foot and the top of its body,
    /// its tip a little lower than its foot.
    /// </summary>
    public static float WarningConeLyingTilt { get; } =
        (MathF.PI / 2f) - MathF.Atan2(ConeFootHalf - ConeTopRadius, ConeBodyHeight);

    /// <summary>
    /// A slippery spill on the floor, with a striped warning cone of its own standing at its edge, so that the
    /// cone can be knocked over while the spill stays.
    /// </summary>
    public static ObjectTemplate Stain()
    {
        var puddle = new List<Vector2>();
        for (var i = 0; i < 28; i++)
        {
            var a = i * (MathF.Tau / 28f);
            var r = 0.9f + (0.16f * MathF.Sin(a * 3f)) + (0.08f * MathF.Sin((a * 5f) + 1f));
            puddle.Add(new Vector2(MathF.Cos(a) * r * 1.15f, MathF.Sin(a) * r));
        }
        var flat = V(90f, 0f, 0f);
        var spill = new Sculpt()
            .Slab(Palette.Bad, V(0f, 0.015f, 0f), puddle, 0.03f, 0f, flat)
            .Ball(Palette.Bad * 1.4f, V(-0.35f, 0.03f, -0.2f), 0.16f, V(1.6f, 0.08f, 1f))
            .Ball(Palette.Bad * 1.4f, V(0.3f, 0.03f, 0.3f), 0.09f, V(1.6f, 0.08f, 1f))
            .Ball(Palette.Bad, V(1.35f, 0.02f, -0.5f), 0.12f, V(1f, 0.12f, 1f))
            .Ball(Palette.Bad, V(-1.3f, 0.02f, 0.55f), 0.09f, V(1f, 0.12f, 1f))
            .ToMesh("Stain");
        var cone = WarningCone().ToMesh(WarningConeName);
        var lit = VertexColoured();
        return new ObjectTemplate("Stain", () =>
        {
            var stain = Part("Stain", null, Vector3.Zero, spill, lit);
            Part(WarningConeName, stain, WarningConeAt, cone, lit);
            return stain;
        });
    }

    // The cone, standing on the middle of its foot: a square foot, an orange body and two white bands.
    private static Sculpt WarningCone()
    {
        var s = new Sculpt();
        s.Block(Palette.CarrotOrange, V(0f, ConeFootHeight / 2f, 0f), V(ConeFootHalf * 2f, ConeFootHeight, ConeFootHalf * 2f), 0.04f);
        s.Turned(Palette.CarrotOrange, V(0f, ConeFootHeight, 0f), [new(0.24f, 0f), new(ConeTopRadius, ConeBodyHeight), new(0f, ConeBodyHeight + 0.02f)], sides: 12);
        s.Turned(Palette.ShelfWhite, V(0f, 0.34f, 0f), [new(0.177f, 0f), new(0.153f, 0.1f)], sides: 12);
        s.Turned(Palette.ShelfWhite, V(0f, 0.56f, 0f), [new(0.125f, 0f), new(0.101f, 0.1f)], sides: 12);
        return s;
    }

    /// <summary>A chequered line across the aisle under an arch with a banner.</summary>
    public static ObjectTemplate FinishLine()
    {
        const float square = 0.5f;
        var s = new Sculpt();
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < (int)(AisleWidth / square); i++)
            {
                var dark = (i + row) % 2 == 0;
                s.Block(dark ? Palette.Ink : Palette.ShelfWhite, V((-AisleWidth / 2f) + ((i + 0.5f) * square), 0.01f, (row - 0.5f) * square), V(square, 0.02f, square), 0f);
            }
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((AisleWidth / 2f) - 0.2f);
            s.Turned(Palette.ShelfWhite, V(x, 0f, 0f), [new(0f, 0f), new(0.28f, 0f), new(0.28f, 0.2f), new(0.12f, 0.26f), new(0.1f, 4.2f), new(0f, 4.2f)], sides: 16);
            s.Ball(Palette.Gold, V(x, 4.3f, 0f), 0.22f);
        }
        s.Block(Palette.Accent, V(0f, 3.7f, 0f), V(AisleWidth - 0.6f, 0.9f, 0.16f), 0.12f);
        for (var i = 0; i < 12; i++)
        {
            s.Block(i % 2 == 0 ? Palette.Ink : Palette.ShelfWhite, V(-2.75f + (i * 0.5f), 3.7f, -0.09f), V(0.25f, 0.5f, 0.02f), 0.02f);
        }
        return Rigid("Finish line", s);
    }
}
