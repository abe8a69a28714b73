using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The game's levels: the hand-made ones, the settings and brick table of generated ones, and item looks. A scene
/// that asks for several of them passes one kit to all, so that its meshes are made once.
/// </summary>
public static class LevelContent
{
    /// <summary>The five hand-made levels, in play order.</summary>
    public static ObjectTemplate[] HandMadeLevels(BrickKit? kit = null) => Content.HandMadeLevels.All(kit);

    /// <summary>Settings of generated levels, of rising length.</summary>
    public static ProceduralGeneratedLevelScriptableObject[] GeneratedLevels() => GeneratedSettings.All();

    /// <summary>The Start row, the End row, then the random rows.</summary>
    public static LevelCreator.BrickData[] BrickTable(BrickKit? kit = null)
    {
        kit ??= new BrickKit();
        return
        [
            Bricks.Row(LevelBrickType.Start, 0, -1, Bricks.Start(kit)),
            Bricks.Row(LevelBrickType.End, 0, -1, EndContent.CheckoutBrick(kit)),
            .. Bricks.RandomRows(kit),
        ];
    }

    public static CollectibleSkin[] BonusSkins(ItemKit? items = null) => ItemSkins.From((items ?? new ItemKit()).GoodMeshes);

    public static CollectibleSkin[] MalusSkins(ItemKit? items = null) => ItemSkins.From((items ?? new ItemKit()).BadMeshes);
}
