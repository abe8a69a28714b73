using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    private const float VendorCounterHeight = 1.0f;
    private const float VendorCounterWidth = 2.6f;
    private const float VendorAwningHeight = 2.7f;
    private const float AwningBack = -0.05f;

    /// <summary>
    /// A bare market counter under a striped awning in the stall's own colours, its serving side towards −z; the
    /// goods on show are separate objects, so that they can vanish as they are sold.
    /// </summary>
    public static ObjectTemplate MarketCounter(Color awning, Color trim)
    {
        var half = VendorCounterWidth / 2f;
        var s = new Sculpt()
            .Block(Palette.Stem * 1.6f, V(0f, VendorCounterHeight / 2f, 0f), V(VendorCounterWidth, VendorCounterHeight, 1f), 0.08f)
            .Block(Palette.FloorLight, V(0f, VendorCounterHeight + 0.04f, 0f), V(VendorCounterWidth + 0.1f, 0.08f, 1.1f), 0.04f)
            .Block(trim, V(0f, VendorCounterHeight * 0.55f, -0.51f), V(VendorCounterWidth * 0.7f, 0.34f, 0.04f), 0.06f)
            .Ball(Palette.ShelfWhite, V(0f, VendorCounterHeight * 0.55f, -0.54f), 0.12f, V(1f, 1f, 0.3f));
        foreach (var x in new[] { -half + 0.05f, half - 0.05f })
        {
            s.Rod(Palette.ShelfWhite, V(x, VendorCounterHeight, -0.5f), V(x, VendorAwningHeight, -0.5f), 0.05f);
            s.Rod(Palette.ShelfWhite, V(x, VendorCounterHeight, AwningBack), V(x, VendorAwningHeight + 0.3f, AwningBack), 0.05f);
        }
        // The awning slopes down towards the customer in stripes, with a scalloped edge; it shades the front of the
        // counter only, so that the keeper standing behind shows from the camera above.
        const int stripes = 8;
        var width = (VendorCounterWidth + 0.3f) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = -((VendorCounterWidth + 0.3f) / 2f) + ((i + 0.5f) * width);
            var colour = i % 2 == 0 ? awning : Palette.ShelfWhite;
            s.Block(colour, V(x, VendorAwningHeight + 0.15f, (AwningBack - 0.65f) / 2f), V(width, 0.06f, AwningBack + 0.65f), 0.02f, V(-13f, 0f, 0f));
            s.Ball(colour, V(x, VendorAwningHeight - 0.02f, -0.64f), width / 2f, V(1f, 0.7f, 0.3f));
        }
        // Empty crates wait on the counter for the goods.
        foreach (var x in new[] { -0.8f, 0f, 0.8f })
        {
            s.Block(Palette.Stem * 1.9f, V(x, VendorCounterHeight + 0.14f, 0f), V(0.7f, 0.16f, 0.6f), 0.03f);
        }
        return Rigid("Market counter", s);
    }

    /// <summary>A cheerful stall keeper in an apron and cap, facing −z, hands out front to throw the goods.</summary>
    public static ObjectTemplate Vendor(Color apron)
    {
        var s = new Sculpt()
            .Turned(Palette.ShelfWhite, V(0f, 0.9f, 0f), [new(0.28f, 0f), new(0.32f, 0.3f), new(0.31f, 0.66f), new(0.18f, 0.8f), new(0f, 0.82f)], sides: 20)
            .Block(apron, V(0f, 1.2f, -0.27f), V(0.46f, 0.62f, 0.06f), 0.04f)
            .Rod(apron, V(-0.2f, 1.5f, -0.28f), V(-0.16f, 1.66f, -0.2f), 0.025f)
            .Rod(apron, V(0.2f, 1.5f, -0.28f), V(0.16f, 1.66f, -0.2f), 0.025f);
        foreach (var side in new[] { -1f, 1f })
        {
            s.Rod(Palette.ShelfWhite, V(side * 0.3f, 1.6f, 0f), V(side * 0.34f, 1.3f, -0.3f), 0.09f);
            s.Ball(Palette.Skin, V(side * 0.34f, 1.27f, -0.38f), 0.09f);
            s.Rod(Palette.Denim, V(side * 0.14f, 0.95f, 0f), V(side * 0.15f, 0.1f, 0f), 0.11f);
        }
        var head = V(0f, 2.0f, 0f);
        s.Ball(Palette.Skin, head, 0.3f)
            .Ball(Palette.Ink, head + V(-0.1f, 0.04f, -0.27f), 0.035f)
            .Ball(Palette.Ink, head + V(0.1f, 0.04f, -0.27f), 0.035f)
            .Ball(Palette.Cheek, head + V(-0.17f, -0.06f, -0.22f), 0.05f, V(1f, 0.6f, 0.4f))
            .Ball(Palette.Cheek, head + V(0.17f, -0.06f, -0.22f), 0.05f, V(1f, 0.6f, 0.4f))
            .Bent(Palette.Ink, [head + V(-0.08f, -0.1f, -0.27f), head + V(0f, -0.15f, -0.29f), head + V(0.08f, -0.1f, -0.27f)], 0.014f, 6)
            .Ball(Palette.HairBrown, head + V(0f, -0.1f, -0.2f), 0.12f, V(1.4f, 0.35f, 0.6f))
            .Turned(apron, head + V(0f, 0.14f, 0f), [new(0.31f, 0f), new(0.3f, 0.14f), new(0.16f, 0.22f), new(0f, 0.23f)], sides: 20)
            .Ball(apron, head + V(0f, 0.16f, -0.3f), 0.18f, V(1.1f, 0.12f, 0.8f));
        return Rigid("Vendor", s);
    }

    /// <summary>A wrapped surprise box with a ribbon and bow: what a lucky-dip stall shows, good or bad inside.</summary>
    public static ObjectTemplate GiftBox(Color paper)
    {
        var s = new Sculpt()
            .Block(paper, V(0f, 0f, 0f), V(0.5f, 0.44f, 0.5f), 0.05f)
            .Block(Palette.Gold, V(0f, 0f, 0f), V(0.1f, 0.46f, 0.52f), 0.02f)
            .Block(Palette.Gold, V(0f, 0f, 0f), V(0.52f, 0.46f, 0.1f), 0.02f)
            .Ball(Palette.Gold, V(-0.08f, 0.26f, 0f), 0.08f, V(1.3f, 0.7f, 0.6f), V(0f, 0f, 25f))
            .Ball(Palette.Gold, V(0.08f, 0.26f, 0f), 0.08f, V(1.3f, 0.7f, 0.6f), V(0f, 0f, -25f))
            .Ball(Palette.ShelfWhite, V(0f, 0.06f, -0.255f), 0.06f, V(1f, 1f, 0.2f));
        return Rigid("Gift box", s);
    }
}
