using Stage;

namespace brightfen.VLX.Content;

/// <summary>The game's levels: the hand-made ones, the settings and brick table of generated ones, and item looks.</summary>
public static class LevelContent
{
    /// <summary>The five hand-made levels, in play order.</summary>
    public static ObjectTemplate[] HandMadeLevels() => Content.HandMadeLevels.All();

    /// <summary>Settings of generated levels, of rising length.</summary>
    public static ProceduralGeneratedLevelScriptableObject[] GeneratedLevels() => GeneratedSettings.All();

    /// <summary>The Start row, the End row, then the random rows.</summary>
    public static LevelCreator.BrickData[] BrickTable()
    {
        var kit = new BrickKit();
        return
        [
            Bricks.Row(LevelBrickType.Start, 0, -1, Bricks.Start(kit)),
            Bricks.Row(LevelBrickType.End, 0, -1, EndContent.CheckoutBrick(kit)),
            .. Bricks.RandomRows(kit),
        ];
    }

    public static CollectibleSkin[] BonusSkins() => ItemSkins.From(new ItemKit().GoodMeshes);

    public static CollectibleSkin[] MalusSkins() => ItemSkins.From(new ItemKit().BadMeshes);
}
