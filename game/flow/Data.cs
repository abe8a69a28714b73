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

    /// <summary>Brings values that no play could have written back into range: a negative index reads as 0.</summary>
    public void Repair()
    {
        if (level < 0 || indexObjective < 0)
        {
            Debug.LogWarning($"The saved record holds a negative index (level {level}, objective {indexObjective}); it reads as 0");
        }
        level = Math.Max(0, level);
        indexObjective = Math.Max(0, indexObjective);
    }

    /// <summary>Moves to the next level; the last representable level stays where it is rather than wrap.</summary>
    public void AdvanceLevel()
    {
        if (level < int.MaxValue)
        {
            level++;
        }
    }
}
