using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>
    /// A chest of upright freezers for a side of the aisle, its glass doors looking along +x: a white cabinet with
    /// a teal top sign, frosted panes in teal frames and boxes of ice cream lined up behind them.
    /// </summary>
    public static Mesh Freezer()
    {
        const float height = 2.6f;
        const int doors = 4;
        var s = new Sculpt()
            .Block(Palette.ShelfWhite, V(-0.1f, height / 2f, 0f), V(ShelfDepth - 0.2f, height, ShelfLength), 0.08f)
            .Block(Palette.ShelfTeal, V(0f, height + 0.25f, 0f), V(ShelfDepth, 0.5f, ShelfLength), 0.08f)
            .Block(Palette.ShelfWhite, V((ShelfDepth / 2f) + 0.01f, height + 0.25f, 0f), V(0.02f, 0.18f, ShelfLength - 1.2f), 0.02f)
            .Block(Palette.Tyre, V(0f, 0.08f, 0f), V(ShelfDepth, 0.16f, ShelfLength), 0.03f);
        Color[] tubs = [Palette.GownLight, Palette.MilkBlue, Palette.Cream, Palette.Gold, Palette.Good];
        var pane = (ShelfLength - 0.2f) / doors;
        for (var i = 0; i < doors; i++)
        {
            var z = (-ShelfLength / 2f) + 0.1f + ((i + 0.5f) * pane);
            for (var row = 0; row < 3; row++)
            {
                for (var k = 0; k < 3; k++)
                {
                    s.Block(tubs[(i + row + k) % tubs.Length], V(0.42f, 0.45f + (row * 0.7f), z - 0.35f + (k * 0.35f)), V(0.3f, 0.36f, 0.3f), 0f);
                }
            }
            s.Block(Palette.ShelfTeal, V(0.52f, height / 2f, z - (pane / 2f) + 0.03f), V(0.06f, height - 0.3f, 0.06f), 0f)
                .Block(Palette.Glass, V(0.6f, height / 2f, z), V(0.02f, height - 0.4f, pane - 0.1f), 0f)
                .Block(Palette.Silver, V(0.64f, height / 2f, z + (pane / 2f) - 0.2f), V(0.04f, 0.7f, 0.05f), 0f);
        }
        return s.ToMesh("Freezer");
    }
}
