using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>The radius of an item's floor mark.</summary>
    public const float MarkRadius = 0.52f;
    private const float MarkLift = 0.012f;

    /// <summary>
    /// The floor mark under a good item: a soft green disc in a white ring, with a plus at its heart. Disc and
    /// ring are flat, facing up, since the camera only ever sees a mark from above.
    /// </summary>
    public static ObjectTemplate GoodMark()
    {
        const int sides = 16;
        var s = new Sculpt()
            .Turned(Palette.Good, V(0f, MarkLift, 0f), [new(MarkRadius, 0f), new(0f, 0f)], sides: sides)
            .Turned(Palette.ShelfWhite, V(0f, MarkLift + 0.004f, 0f), [new(MarkRadius - 0.035f, 0f), new(MarkRadius - 0.105f, 0f)], sides: sides)
            .Block(Palette.ShelfWhite, V(0f, MarkLift + 0.012f, 0f), V(0.34f, 0.02f, 0.1f), 0.01f)
            .Block(Palette.ShelfWhite, V(0f, MarkLift + 0.012f, 0f), V(0.1f, 0.02f, 0.34f), 0.01f);
        return Rigid("Good mark", s);
    }

    /// <summary>The floor mark under a bad item: a spiky purple burst with a red cross, nothing like the good disc.</summary>
    public static ObjectTemplate BadMark()
    {
        var burst = new List<Vector2>();
        const int points = 8;
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * (MathF.PI / points);
            var r = i % 2 == 0 ? MarkRadius + 0.06f : MarkRadius - 0.16f;
            burst.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        var flat = V(90f, 0f, 0f);
        var s = new Sculpt()
            .Slab(Palette.Bad, V(0f, MarkLift, 0f), burst, 0.02f, 0f, flat)
            .Block(Palette.BadRed, V(0f, MarkLift + 0.012f, 0f), V(0.5f, 0.02f, 0.11f), 0.01f, V(0f, 45f, 0f))
            .Block(Palette.BadRed, V(0f, MarkLift + 0.012f, 0f), V(0.5f, 0.02f, 0.11f), 0.01f, V(0f, -45f, 0f));
        return Rigid("Bad mark", s);
    }
}
