using Orvane.SaveSystem;

namespace brightfen.VLX;

/// <summary>The player's saved record: the template's fields, then the skin colour and the next objective.</summary>
[Serializable]
public class Data : LevelBasedData
{
    public int selectedSkinColor;
    public int indexObjective;

    static Data()
    {
        Save.m_SaveType = typeof(Data);
    }

    /// <summary>The last level: its 1-based number is the largest the counters show.</summary>
    public const int LastLevel = int.MaxValue - 1;

    /// <summary>Brings values that no play could have written back into range: a negative count reads as 0.</summary>
    public void Repair()
    {
        if (level < 0 || indexObjective < 0 || coins < 0 || level > LastLevel)
        {
            Stage.Log.Warning($"The saved record holds a value out of range (level {level}, objective {indexObjective}, coins {coins}); it reads as the nearest in range");
        }
        level = Math.Clamp(level, 0, LastLevel);
        indexObjective = Math.Max(0, indexObjective);
        coins = Math.Max(0, coins);
    }

    /// <summary>Moves to the next level; the last level stays where it is rather than wrap.</summary>
    public void AdvanceLevel()
    {
        if (level < LastLevel)
        {
            level++;
        }
    }
}
