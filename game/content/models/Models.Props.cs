using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    private const float AisleWidth = 8f;
    private const float ShelfLength = 5.6f;
    private const float ShelfDepth = 1.2f;
    private const float ShelfHeight = 3.2f;

    /// <summary>A slippery spill on the floor, with a striped warning cone standing at its edge.</summary>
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
        var s = new Sculpt()
            .Slab(Palette.Bad, V(0f, 0.015f, 0f), puddle, 0.03f, 0.012f, flat)
            .Ball(Palette.Bad * 1.4f, V(-0.35f, 0.03f, -0.2f), 0.16f, V(1.6f, 0.08f, 1f))
            .Ball(Palette.Bad * 1.4f, V(0.3f, 0.03f, 0.3f), 0.09f, V(1.6f, 0.08f, 1f))
            .Ball(Palette.Bad, V(1.35f, 0.02f, -0.5f), 0.12f, V(1f, 0.12f, 1f))
            .Ball(Palette.Bad, V(-1.3f, 0.02f, 0.55f), 0.09f, V(1f, 0.12f, 1f));

        // The cone: a square foot, an orange body and two white bands.
        var cone = V(1.2f, 0f, 0.55f);
        s.Block(Palette.CarrotOrange, cone + V(0f, 0.04f, 0f), V(0.6f, 0.08f, 0.6f), 0.04f);
        s.Turned(Palette.CarrotOrange, cone + V(0f, 0.08f, 0f), [new(0.24f, 0f), new(0.05f, 0.8f), new(0f, 0.82f)], sides: 20);
        s.Turned(Palette.ShelfWhite, cone + V(0f, 0.34f, 0f), [new(0.177f, 0f), new(0.153f, 0.1f)], sides: 20);
        s.Turned(Palette.ShelfWhite, cone + V(0f, 0.56f, 0f), [new(0.125f, 0f), new(0.101f, 0.1f)], sides: 20);
        return Rigid("Stain", s);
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

    /// <summary>One stocked shelf unit for a side of the aisle: its open face looks along +x.</summary>
    public static ObjectTemplate Shelf(int seed = 0)
    {
        var s = new Sculpt()
            .Block(Palette.ShelfTeal, V(-ShelfDepth / 2f, ShelfHeight / 2f, 0f), V(0.2f, ShelfHeight, ShelfLength), 0.06f)
            .Block(Palette.ShelfTeal, V(0f, ShelfHeight - 0.06f, 0f), V(ShelfDepth, 0.16f, ShelfLength), 0.06f);
        foreach (var end in new[] { -1f, 1f })
        {
            s.Block(Palette.ShelfTeal, V(0f, ShelfHeight / 2f, end * (ShelfLength - 0.12f) / 2f), V(ShelfDepth, ShelfHeight, 0.12f), 0.05f);
        }
        Color[] stock = [Palette.Accent, Palette.Gold, Palette.Good, Palette.MilkBlue, Palette.BadRed, Palette.Bad, Palette.CarrotOrange];
        var n = seed * 5;
        for (var level = 0; level < 4; level++)
        {
            var y = 0.12f + (level * 0.74f);
            s.Block(Palette.ShelfWhite, V(0.02f, y, 0f), V(ShelfDepth + 0.04f, 0.1f, ShelfLength - 0.2f), 0.04f);
            s.Block(Palette.Accent, V((ShelfDepth / 2f) + 0.04f, y, 0f), V(0.02f, 0.1f, ShelfLength - 0.3f), 0.01f);
            if (level == 3)
            {
                break;
            }
            // Each shelf holds runs of one kind of goods: boxes, jars or bottles.
            var kind = (level + seed) % 3;
            for (var z = (-ShelfLength / 2f) + 0.45f; z < (ShelfLength / 2f) - 0.3f; z += kind == 0 ? 0.5f : 0.38f)
            {
                var colour = stock[(n++ / 3) % stock.Length];
                var at = V(0.1f, y + 0.05f, z);
                switch (kind)
                {
                    case 0:
                        s.Block(colour, at + V(0f, 0.27f, 0f), V(0.5f, 0.54f, 0.4f), 0.05f);
                        s.Block(Palette.ShelfWhite, at + V(0.26f, 0.32f, 0f), V(0.02f, 0.18f, 0.26f), 0.02f);
                        break;
                    case 1:
                        s.Turned(colour, at, [new(0f, 0f), new(0.15f, 0f), new(0.16f, 0.3f), new(0.1f, 0.36f), new(0f, 0.36f)], sides: 14);
                        s.Turned(Palette.ShelfWhite, at + V(0f, 0.34f, 0f), [new(0.11f, 0f), new(0.11f, 0.08f), new(0f, 0.08f)], sides: 14);
                        break;
                    default:
                        s.Turned(colour, at, [new(0f, 0f), new(0.13f, 0f), new(0.13f, 0.34f), new(0.05f, 0.46f), new(0.04f, 0.56f), new(0f, 0.56f)], sides: 14);
                        s.Turned(Palette.ShelfWhite, at + V(0f, 0.1f, 0f), [new(0.135f, 0f), new(0.135f, 0.14f)], sides: 14);
                        break;
                }
            }
        }
        return Rigid("Shelf", s);
    }
}
