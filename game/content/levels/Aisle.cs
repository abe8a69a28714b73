using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The supermarket aisle a brick stands in: tiled floor and stocked shelves on both sides, merged into one mesh.</summary>
public static class Aisle
{
    public const float Width = 8f;

    private const float TileSize = 2f;
    private const float TileGap = 0.04f;
    private const float ShelfOffset = 0.7f;
    private const float ShelfPitch = 6f;

    public static Mesh Floor(float length)
    {
        var sculpt = new Sculpt();
        var tile = Shapes.Box(new Vector3(TileSize - TileGap, 0.2f, TileSize - TileGap));
        for (var z = 0f; z < length; z += TileSize)
        {
            for (var x = -Width / 2f; x < Width / 2f; x += TileSize)
            {
                var even = ((int)MathF.Floor(x / TileSize) + (int)MathF.Floor(z / TileSize)) % 2 == 0;
                sculpt.Add(tile, even ? Palette.FloorLight : Palette.FloorDark, new Vector3(x + (TileSize / 2f), -0.1f, z + (TileSize / 2f)));
            }
        }
        // The shop floor runs on beyond the shelves, so that no view shows a void.
        sculpt.Add(Shapes.Box(new Vector3(40f, 0.2f, length)), Palette.FloorDark, new Vector3(0f, -0.12f, length / 2f));
        // The goods are plain boxes: there are many of them, and they are only ever seen from afar.
        var goods = Shapes.Box(new Vector3(0.4f, 0.5f, 0.8f));
        Color[] stock = [Palette.Accent, Palette.Gold, Palette.Good, Palette.MilkBlue, Palette.CarrotOrange];
        var n = 0;
        for (var z = ShelfPitch / 2f; z < length; z += ShelfPitch)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * ((Width / 2f) + ShelfOffset);
                sculpt.Block(Palette.ShelfTeal, new Vector3(x, 1.6f, z), new Vector3(1.2f, 3.2f, ShelfPitch - 0.3f), 0.12f);
                for (var level = 0; level < 3; level++)
                {
                    var y = 0.55f + level;
                    sculpt.Block(Palette.ShelfWhite, new Vector3(x - (side * 0.1f), y, z), new Vector3(1.2f, 0.1f, ShelfPitch - 0.4f), 0.04f);
                    for (var k = -2; k <= 2; k++)
                    {
                        sculpt.Add(goods, stock[n++ % stock.Length], new Vector3(x - (side * 0.45f), y + 0.3f, z + (k * 1.05f)));
                    }
                }
            }
        }
        return sculpt.ToMesh("Aisle floor");
    }

    /// <summary>A brick root with its floor, reaching <paramref name="length"/> ahead.</summary>
    public static LevelBrick Brick(string name, LevelBrickType type, float length, float value, Mesh floor)
    {
        var root = new SceneObject(name);
        var brick = root.AddComponent<LevelBrick>();
        brick.m_LevelBrickType = type;
        brick.m_LevelBrickHealthValue = value;
        brick.m_EndBrickPosition = new Vector3(0f, 0f, length);
        brick.m_FlipType = FlipType.None;
        var ground = new SceneObject("Floor", root).AddComponent<MeshRenderer>();
        ground.Mesh = floor;
        ground.SharedMaterial = new Material(Shaders.Lit, "Vertex colour");
        return brick;
    }
}
