using Orvane.SaveSystem;

namespace Orvane.GameTemplate.Snippets;

/// <summary>The reference game's progress record, stored under "SAVE" as this type.</summary>
[Serializable]
public class Data : LevelBasedData
{
    public int selectedSkinColor;

    static Data()
    {
        Save.m_SaveType = typeof(Data);
    }
}
