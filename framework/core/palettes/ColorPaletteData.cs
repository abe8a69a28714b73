using Orvane.Programming.Serialization;
using Stage;

namespace Orvane.Colors;

/// <summary>One palette: the colour of every master colour GUID, with a copy of its name.</summary>
public class ColorPaletteData : SettingsAsset
{
    public StringColorDataDictionary m_SavedColors = SerializableDictionary<string, ColorData>.New<StringColorDataDictionary>();
    public bool m_DataSaved = true;

    /// <summary>Marks the asset as changed for whoever stores it; nothing is written at run time.</summary>
    public void SaveData()
    {
    }
}
