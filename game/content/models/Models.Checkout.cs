using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>How high the checkout's belt runs above the floor.</summary>
    public const float BeltHeight = 1.0f;

    /// <summary>How long the checkout's counter is, along z.</summary>
    public const float CounterLength = 5f;

    /// <summary>Where, on the counter, the till's printer lets the receipt out.</summary>
    public static readonly Vector3 PrinterMouth = new(0.1f, 1.7f, 1.6f);

    /// <summary>Where the scan beam stands from the cashier's feet: over the scanner window of a counter 1.05 to her −x.</summary>
    private static readonly Vector3 ScanBeamAt = new(-1.05f, BeltHeight + 0.34f, 0.65f);

    /// <summary>
    /// The checkout counter along z, its belt on the −x side towards the aisle: a teal cabinet, a dark rubber belt
    /// with rollers, the scanner window and, at the far end, the till with its printer.
    /// </summary>
    public static Mesh CheckoutCounter()
    {
        const float width = 1.3f;
        var s = new Sculpt()
            .Block(Palette.ShelfTeal, V(0f, (BeltHeight - 0.1f) / 2f, 0f), V(width, BeltHeight - 0.1f, CounterLength), 0.1f)
            .Block(Palette.ShelfWhite, V(0f, BeltHeight - 0.06f, 0f), V(width + 0.08f, 0.1f, CounterLength + 0.08f), 0.04f)
            .Block(Palette.Tyre, V(-0.2f, BeltHeight + 0.02f, -0.6f), V(0.8f, 0.06f, CounterLength - 1.6f), 0.03f)
            .Block(Palette.Accent, V(-width / 2f - 0.01f, BeltHeight * 0.45f, 0f), V(0.04f, 0.16f, CounterLength - 0.4f), 0.02f);
        for (var z = (-CounterLength / 2f) + 0.3f; z < (CounterLength / 2f) - 1.4f; z += 0.3f)
        {
            s.Rod(Palette.Tyre * 1.6f, V(-0.6f, BeltHeight + 0.055f, z), V(0.2f, BeltHeight + 0.055f, z), 0.012f, 6);
        }
        // The scanner window, glowing red, set into the counter past the belt.
        s.Block(Palette.Ink, V(-0.2f, BeltHeight + 0.01f, 1.05f), V(0.7f, 0.04f, 0.5f), 0.02f)
            .Block(Palette.BadRed, V(-0.2f, BeltHeight + 0.035f, 1.05f), V(0.5f, 0.02f, 0.3f), 0.01f);
        // The till: a cream case with a dark screen, a keypad and a printer slot facing the aisle.
        var till = V(0.15f, BeltHeight, 1.8f);
        s.Block(Palette.Cream, till + V(0f, 0.25f, 0f), V(0.8f, 0.5f, 0.7f), 0.08f)
            .Block(Palette.Cream, till + V(0.1f, 0.62f, 0.05f), V(0.5f, 0.34f, 0.1f), 0.04f, V(-15f, 0f, 0f))
            .Block(Palette.Ink, till + V(0.1f, 0.63f, -0.01f), V(0.42f, 0.26f, 0.02f), 0.02f, V(-15f, 0f, 0f))
            .Block(Palette.Ink, till + V(-0.05f, 0.7f, -0.2f), V(0.34f, 0.05f, 0.08f), 0.02f);
        for (var i = 0; i < 9; i++)
        {
            s.Block(i == 8 ? Palette.Good : Palette.ShelfWhite, till + V(-0.2f + ((i % 3) * 0.12f), 0.52f, -0.1f - ((i / 3) * 0.08f)), V(0.09f, 0.04f, 0.06f), 0.015f);
        }
        return s.ToMesh("Checkout counter");
    }

    /// <summary>A price display on a pole: a gold-framed dark screen facing −z, for a label written over it.</summary>
    public static Mesh PriceDisplay()
    {
        return new Sculpt()
            .Turned(Palette.ShelfWhite, Vector3.Zero, [new(0.25f, 0f), new(0.25f, 0.06f), new(0.06f, 0.1f), new(0.05f, 2.4f), new(0f, 2.4f)], sides: 16)
            .Block(Palette.Gold, V(0f, 2.9f, 0f), V(2.1f, 1.0f, 0.2f), 0.1f)
            .Block(Palette.Ink, V(0f, 2.9f, -0.08f), V(1.9f, 0.8f, 0.08f), 0.05f)
            .ToMesh("Price display");
    }

    /// <summary>
    /// A cashier facing −x, seen over her counter: teal tunic and apron, a bun, a smile. Her arms (ArmL, ArmR) swing;
    /// the right hand holds a scanner. A red fan of light (Beam) stands over the belt's scanner window in front of
    /// her, hidden until she scans.
    /// </summary>
    public static ObjectTemplate Cashier()
    {
        var body = new Sculpt()
            .Turned(Palette.ShelfTeal, V(0f, 0f, 0f), [new(0.3f, 0f), new(0.36f, 0.5f), new(0.3f, 1.1f), new(0.2f, 1.3f), new(0f, 1.32f)], sides: 24)
            .Block(Palette.ShelfWhite, V(-0.28f, 0.75f, 0f), V(0.1f, 0.7f, 0.44f), 0.05f)
            .Block(Palette.Accent, V(-0.33f, 1.0f, -0.1f), V(0.02f, 0.1f, 0.16f), 0.01f)
            .Turned(Palette.Skin, V(0f, 1.28f, 0f), [new(0.09f, 0f), new(0.09f, 0.16f)], sides: 14);
        var head = V(0f, 1.62f, 0f);
        body.Ball(Palette.Skin, head, 0.3f)
            .Ball(Palette.HairBrown, head + V(0.05f, 0.08f, 0f), 0.31f, V(1f, 0.9f, 1f))
            .Ball(Palette.Skin, head + V(-0.1f, -0.03f, 0f), 0.26f)
            .Ball(Palette.HairBrown, head + V(0.2f, 0.28f, 0f), 0.15f)
            .Ball(Palette.Ink, head + V(-0.27f, 0.03f, -0.1f), 0.035f)
            .Ball(Palette.Ink, head + V(-0.27f, 0.03f, 0.1f), 0.035f)
            .Ball(Palette.Cheek, head + V(-0.25f, -0.07f, -0.15f), 0.05f, V(0.4f, 1f, 1f))
            .Ball(Palette.Cheek, head + V(-0.25f, -0.07f, 0.15f), 0.05f, V(0.4f, 1f, 1f))
            .Bent(Palette.Ink, [head + V(-0.27f, -0.1f, -0.06f), head + V(-0.29f, -0.13f, 0f), head + V(-0.27f, -0.1f, 0.06f)], 0.012f, 6);
        var arm = new Sculpt()
            .Ball(Palette.ShelfTeal, Vector3.Zero, 0.11f)
            .Rod(Palette.ShelfTeal, Vector3.Zero, V(0f, -0.35f, 0f), 0.09f)
            .Rod(Palette.Skin, V(0f, -0.35f, 0f), V(0f, -0.55f, 0f), 0.07f)
            .Ball(Palette.Skin, V(0f, -0.6f, 0f), 0.09f);
        var scanner = new Sculpt()
            .Block(Palette.Ink, V(0f, -0.62f, 0f), V(0.1f, 0.12f, 0.3f), 0.03f)
            .Block(Palette.BadRed, V(0f, -0.68f, -0.14f), V(0.08f, 0.04f, 0.02f), 0.01f);
        var beam = new Sculpt()
            .Add(Shapes.Cone(0.35f, 0.6f, 16), Palette.BadRed, Vector3.Zero, V(180f, 0f, 0f), V(0.12f, 1f, 1f));
        var bodyMesh = ShadowFromPlainer(body.ToMesh("Cashier"), ShadowCell, keepFacings: false);
        var armMesh = arm.ToMesh("Cashier arm");
        var scannerMesh = scanner.ToMesh("Scanner");
        var beamMesh = beam.ToMesh("Scan beam");
        var lit = VertexColoured();
        var glow = new Material(Shaders.Unlit, "Scan beam") { Color = Color.White.WithAlpha(0.55f), RenderQueue = Material.TransparentQueue, Blend = BlendMode.Alpha, DepthWrite = false };
        return new ObjectTemplate("Cashier", () =>
        {
            var root = new SceneObject("Cashier");
            var figure = Part("Body", root, Vector3.Zero, bodyMesh, lit);
            Part("ArmL", figure, V(0f, 1.15f, 0.34f), armMesh, lit);
            var right = Part("ArmR", figure, V(0f, 1.15f, -0.34f), armMesh, lit);
            Part("Scanner", right, Vector3.Zero, scannerMesh, lit);
            Part("Beam", root, ScanBeamAt, beamMesh, glow).SetActive(false);
            return root;
        });
    }
}
