using brightfen.VLX.Content;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX.Tests.Levels;

/// <summary>A library, level manager and level creator holding the game's own levels, brick table and looks.</summary>
public sealed class ContentLevels
{
    public ContentLevels()
    {
        Data = Save.Load<Data>();
        Library = new SceneObject("Library").AddComponent<Library>();
        Library.m_Levels = LevelContent.HandMadeLevels();
        Library.m_BonusCollectibleSkins = LevelContent.BonusSkins();
        Library.m_MalusCollectibleSkins = LevelContent.MalusSkins();
        var root = new SceneObject("Levels");
        Creator = root.AddComponent<LevelCreator>();
        Creator.m_ProceduralGeneratedLevels = LevelContent.GeneratedLevels();
        Creator.m_BricksData = LevelContent.BrickTable();
        Manager = root.AddComponent<LevelManager>();
        Manager.m_LevelRoot = root.Transform;
        Manager.m_LevelCreator = Creator;
    }

    public Data Data { get; }

    public Library Library { get; }

    public LevelCreator Creator { get; }

    public LevelManager Manager { get; }

    /// <summary>Builds the level the record names, as the menu does, throwing the last one away first.</summary>
    public LevelInfo? Build(int level)
    {
        Manager.CleanLevel();
        Data.level = level;
        Manager.CreateLevel();
        return Manager.m_CurrentLevel;
    }

    /// <summary>How long a level takes at the game's pace, from the start of its first brick to the end of its last.</summary>
    /// <summary>The time at the game's pace from the entrance to the start of the level's end.</summary>
    public static float RunSeconds(LevelInfo level, float pace = 9f)
    {
        var bricks = level.Owner.GetComponentsInChildren<LevelBrick>(includeInactive: true);
        return (bricks[^1].Transform.Position.Z - bricks[0].Transform.Position.Z) / pace;
    }
}
