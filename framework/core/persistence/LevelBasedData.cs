namespace Orvane.SaveSystem;

/// <summary>A progress record of a game played level by level.</summary>
[Serializable]
public abstract class LevelBasedData : BaseData
{
    /// <summary>The 0-based index of the next level to play.</summary>
    public int level;
}
