using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    private const float StallWidth = 2.6f;
    private const float CounterHeight = 1.0f;
    private const float AwningHeight = 2.6f;

    /// <summary>A market stall: a counter of goods under a striped awning, its open side towards −z.</summary>
    public static ObjectTemplate Stall()
    {
        var half = StallWidth / 2f;
        var s = new Sculpt()
            .Block(Palette.Stem * 1.6f, V(0f, CounterHeight / 2f, 0f), V(StallWidth, CounterHeight, 1f), 0.08f)
            .Block(Palette.FloorLight, V(0f, CounterHeight + 0.04f, 0f), V(StallWidth + 0.1f, 0.08f, 1.1f), 0.04f)
            .Block(Palette.Gold, V(0f, CounterHeight * 0.55f, -0.51f), V(StallWidth * 0.6f, 0.3f, 0.04f), 0.06f);
        foreach (var x in new[] { -half + 0.05f, half - 0.05f })
        {
            s.Rod(Palette.ShelfWhite, V(x, CounterHeight, -0.5f), V(x, AwningHeight, -0.5f), 0.05f);
            s.Rod(Palette.ShelfWhite, V(x, CounterHeight, 0.5f), V(x, AwningHeight + 0.3f, 0.5f), 0.05f);
        }
        // The awning slopes down towards the customer in red and white stripes, with a scalloped edge.
        const int stripes = 8;
        var width = (StallWidth + 0.3f) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = -((StallWidth + 0.3f) / 2f) + ((i + 0.5f) * width);
            var colour = i % 2 == 0 ? Palette.Accent : Palette.ShelfWhite;
            s.Block(colour, V(x, AwningHeight + 0.15f, 0f), V(width, 0.06f, 1.3f), 0.02f, V(-13f, 0f, 0f));
            s.Ball(colour, V(x, AwningHeight - 0.02f, -0.64f), width / 2f, V(1f, 0.7f, 0.3f));
        }
        // Crates of fruit and veg on the counter.
        (float X, Color Colour)[] crates = [(-0.8f, Palette.AppleRed), (0f, Palette.CarrotOrange), (0.8f, Palette.BananaYellow)];
        foreach (var (x, colour) in crates)
        {
            s.Block(Palette.Stem * 1.9f, V(x, CounterHeight + 0.2f, 0f), V(0.7f, 0.24f, 0.6f), 0.03f);
            for (var k = 0; k < 6; k++)
            {
                s.Ball(colour, V(x - 0.2f + ((k % 3) * 0.2f), CounterHeight + 0.36f, -0.12f + ((k / 3) * 0.24f)), 0.11f);
            }
        }
        return Rigid("Stall", s);
    }

    /// <summary>
    /// A uniformed guard facing −z, towards the oncoming shopper, with arms (ArmL, ArmR) that can swing out to
    /// bar the way or wave her through.
    /// </summary>
    public static ObjectTemplate Guard()
    {
        var body = new Sculpt()
            .Add(Shapes.Lathe([new(0.3f, 0f), new(0.34f, 0.3f), new(0.33f, 0.7f), new(0.2f, 0.84f), new(0f, 0.86f)], 24), Palette.Ink, V(0f, 0.95f, 0f), stretch: V(1f, 1f, 0.8f))
            .Block(Palette.Gold, V(0f, 1.08f, 0f), V(0.7f, 0.08f, 0.56f), 0.04f)
            .Ball(Palette.Gold, V(-0.14f, 1.55f, -0.26f), 0.05f, V(1f, 1.2f, 0.4f))
            .Block(Palette.ShelfWhite, V(0f, 1.72f, -0.14f), V(0.22f, 0.08f, 0.12f), 0.03f);
        foreach (var side in new[] { -1f, 1f })
        {
            body.Rod(Palette.Ink, V(side * 0.14f, 0.98f, 0f), V(side * 0.15f, 0.12f, 0f), 0.12f);
            body.Block(Palette.Tyre, V(side * 0.15f, 0.07f, -0.06f), V(0.22f, 0.14f, 0.36f), 0.06f);
            body.Block(Palette.Gold, V(side * 0.34f, 1.72f, 0f), V(0.16f, 0.05f, 0.22f), 0.02f);
        }
        // Head with a stern face and a peaked cap.
        var head = V(0f, 2.1f, 0f);
        body.Ball(Palette.Skin, head, 0.32f)
            .Block(Palette.Tyre, head + V(0f, 0.02f, -0.3f), V(0.26f, 0.04f, 0.04f), 0.015f)
            .Ball(Palette.Ink, head + V(-0.11f, 0.05f, -0.28f), 0.04f)
            .Ball(Palette.Ink, head + V(0.11f, 0.05f, -0.28f), 0.04f)
            .Block(Palette.HairBrown, head + V(-0.11f, 0.13f, -0.28f), V(0.12f, 0.03f, 0.03f), 0.01f, V(0f, 0f, -12f))
            .Block(Palette.HairBrown, head + V(0.11f, 0.13f, -0.28f), V(0.12f, 0.03f, 0.03f), 0.01f, V(0f, 0f, 12f))
            .Rod(Palette.Ink, head + V(-0.07f, -0.14f, -0.29f), head + V(0.07f, -0.14f, -0.29f), 0.014f)
            .Turned(Palette.Ink, head + V(0f, 0.16f, 0f), [new(0.33f, 0f), new(0.34f, 0.14f), new(0.36f, 0.2f), new(0f, 0.22f)], sides: 24)
            .Ball(Palette.Ink, head + V(0f, 0.16f, -0.3f), 0.2f, V(1.2f, 0.12f, 0.9f))
            .Ball(Palette.Gold, head + V(0f, 0.28f, -0.32f), 0.05f, V(1f, 1f, 0.4f));
        var arm = new Sculpt()
            .Ball(Palette.Ink, Vector3.Zero, 0.13f)
            .Rod(Palette.Ink, Vector3.Zero, V(0f, -0.6f, 0f), 0.11f)
            .Ball(Palette.ShelfWhite, V(0f, -0.7f, 0f), 0.12f);
        var bodyMesh = ShadowFromPlainer(body.ToMesh("Guard"), ShadowCell, keepFacings: false);
        var armMesh = arm.ToMesh("Guard arm");
        var lit = VertexColoured();
        return new ObjectTemplate("Guard", () =>
        {
            var root = Part("Guard", null, Vector3.Zero, bodyMesh, lit);
            Part("ArmL", root, V(0.4f, 1.65f, 0f), armMesh, lit);
            Part("ArmR", root, V(-0.4f, 1.65f, 0f), armMesh, lit);
            return root;
        });
    }
}
