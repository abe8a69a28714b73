using Orvane.SaveSystem;

namespace Orvane.Tests.Core;

/// <summary>A game's record, shaped as a level-based game keeps one.</summary>
public class Data : LevelBasedData
{
    public string selectedSkinColor = "white";
    public int indexObjective;

    static Data()
    {
        Save.m_SaveType = typeof(Data);
    }
}

/// <summary>A second record type, to see that records of one type are not taken for another.</summary>
public class OtherRecord : BaseData
{
}
