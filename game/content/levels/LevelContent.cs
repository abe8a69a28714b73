using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The game's levels: the hand-made ones, the settings of generated ones, the brick table and the item looks.</summary>
public static class LevelContent
{
    private const float BrickLength = 24f;
    private const float RowAhead = 12f;
    private const float ItemHeight = 0.7f;
    private const float ItemSpacing = 2.5f;
    private const float BonusValue = 8f;
    private const float MalusValue = -10f;

    public static ObjectTemplate[] HandMadeLevels()
    {
        var start = StartBrick();
        var row = RowBrick();
        var end = EndContent.FinishLineBrick();
        var first = new ObjectTemplate("Level 1", () =>
        {
            var root = new SceneObject("Level 1");
            root.AddComponent<LevelInfo>();
            Place(start, root, 0f);
            Place(row, root, BrickLength);
            Place(row, root, 2f * BrickLength);
            Place(end, root, 3f * BrickLength);
            return root;
        });
        return [first];
    }

    public static ProceduralGeneratedLevelScriptableObject[] GeneratedLevels() =>
        [new ProceduralGeneratedLevelScriptableObject { m_LevelBricksCount = 3, m_LevelTargetHealth = 44f, m_MinMaxHealthDelta = new Vector2(-20f, 20f) }];

    public static LevelCreator.BrickData[] BrickTable() =>
    [
        new() { m_Type = LevelBrickType.Start, m_RepeatCount = 0, m_MaxCount = -1, m_Bricks = [StartBrick()] },
        new() { m_Type = LevelBrickType.End, m_RepeatCount = 0, m_MaxCount = -1, m_Bricks = [EndContent.FinishLineBrick()] },
        new() { m_Type = LevelBrickType.BonusMalus_Small, m_RepeatCount = 3, m_MaxCount = -1, m_Bricks = [RowBrick()] },
    ];

    public static CollectibleSkin[] BonusSkins() => [Skin(Models.Apple())];

    public static CollectibleSkin[] MalusSkins() => [Skin(Models.Burger())];

    private static void Place(ObjectTemplate brick, SceneObject level, float z)
    {
        var obj = brick.Instantiate(level.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
    }

    private static CollectibleSkin Skin(ObjectTemplate model) => new()
    {
        Mesh = model.PrototypeComponent<MeshRenderer>()?.Mesh,
        SphereColliderRadius = 0.5f,
    };

    /// <summary>A stretch of aisle where the run begins.</summary>
    private static ObjectTemplate StartBrick()
    {
        var floor = AisleFloor(BrickLength);
        return new ObjectTemplate("Start", () =>
        {
            var brick = AisleBrick("Start", LevelBrickType.Start, BrickLength, 20f, floor);
            // The aisle runs on behind her, so that the camera never looks into a void.
            var behind = new SceneObject("Floor behind", brick.Owner).AddComponent<MeshRenderer>();
            behind.Mesh = floor;
            behind.SharedMaterial = brick.Owner.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.SharedMaterial;
            behind.Transform.LocalPosition = new Vector3(0f, 0f, -BrickLength);
            return brick.Owner;
        });
    }

    /// <summary>A stretch of aisle with a good item on one side and a bad one on the other; a flip swaps them.</summary>
    private static ObjectTemplate RowBrick()
    {
        var floor = AisleFloor(BrickLength);
        var good = Models.Apple();
        var bad = Models.Burger();
        return new ObjectTemplate("Row", () =>
        {
            var brick = AisleBrick("Row", LevelBrickType.BonusMalus_Small, BrickLength, 3f * BonusValue, floor);
            brick.m_FlipType = FlipType.Inverse;
            var left = Item(good, brick.Owner, new Vector3(-ItemSpacing, ItemHeight, RowAhead), BonusValue);
            var middle = Item(good, brick.Owner, new Vector3(0f, ItemHeight, RowAhead), BonusValue);
            var right = Item(bad, brick.Owner, new Vector3(ItemSpacing, ItemHeight, RowAhead), MalusValue);
            brick.m_TransformsToFlip = [left, middle, right];
            return brick.Owner;
        });
    }

    /// <summary>An item root holding the taken object: a look, a value and the pick-up sphere.</summary>
    private static Transform Item(ObjectTemplate model, SceneObject parent, Vector3 at, float value)
    {
        var root = new SceneObject("Item", parent);
        root.Transform.LocalPosition = at;
        var look = model.Instantiate(root.Transform);
        look.Tag = HealthObject.TAG;
        var sphere = look.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        var item = look.AddComponent<HealthObject>();
        item.m_HealthLevel = value;
        item.m_MeshFilter = look.GetComponent<MeshRenderer>();
        item.m_SphereCollider = sphere;
        return root.Transform;
    }

    // The aisle a brick stands in: tiled floor and stocked shelves on both sides, merged into one mesh.
    private const float AisleWidth = 8f;

    private const float TileSize = 2f;
    private const float TileGap = 0.04f;
    private const float ShelfOffset = 0.7f;
    private const float ShelfPitch = 6f;

    private static Mesh AisleFloor(float length)
    {
        var sculpt = new Sculpt();
        var tile = Shapes.Box(new Vector3(TileSize - TileGap, 0.2f, TileSize - TileGap));
        for (var z = 0f; z < length; z += TileSize)
        {
            for (var x = -AisleWidth / 2f; x < AisleWidth / 2f; x += TileSize)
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
                var x = side * ((AisleWidth / 2f) + ShelfOffset);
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

    /// <summary>A brick root with its aisle floor, reaching <paramref name="length"/> ahead.</summary>
    private static LevelBrick AisleBrick(string name, LevelBrickType type, float length, float value, Mesh floor)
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
