using Stage;

namespace Orvane.Colors;

// The editing operations keep the master table and every palette holding exactly the same GUIDs.
public partial class ColorPaletteManager
{
    /// <summary>Adds a colour under a new GUID to the master table and to every palette; returns the GUID.</summary>
    public string AddNewColor(string name, Color color)
    {
        var id = Guid.NewGuid().ToString("D");
        m_ColorsDictionary.Add(id, new ColorData(name, color));
        foreach (var palette in m_ColorPaletteData)
        {
            palette?.m_SavedColors.Add(id, new ColorData(name, color));
        }
        return id;
    }

    public void RemoveColor(string ID)
    {
        m_ColorsDictionary.Remove(ID);
        foreach (var palette in m_ColorPaletteData)
        {
            palette?.m_SavedColors.Remove(ID);
        }
    }

    /// <summary>Renames a colour in every palette; the palettes keep their colours.</summary>
    public void UpdateColorName(string ID, string name)
    {
        foreach (var palette in m_ColorPaletteData)
        {
            if (palette is not null && palette.m_SavedColors.TryGetValue(ID, out var data))
            {
                palette.m_SavedColors[ID] = new ColorData(name, data.m_Color);
            }
        }
    }

    /// <summary>Writes the master table's names and colours into the palette at an index.</summary>
    public void SaveColors(int index)
    {
        if (IsPaletteDataEqualToNull(index, LOG_NULL_PALETTE_DATA_SAVE) || m_ColorsDictionary.Count == 0)
        {
            return;
        }
        var palette = m_ColorPaletteData[index]!;
        foreach (var (id, data) in m_ColorsDictionary)
        {
            palette.m_SavedColors[id] = data;
        }
        palette.SaveData();
    }

    /// <summary>Brings a palette in step with the master table (new colours arrive white) and adds it to the list.</summary>
    public void InitializeNewData(ColorPaletteData data)
    {
        if (m_ColorsDictionary.Count > 0)
        {
            foreach (var id in data.m_SavedColors.Keys.ToArray())
            {
                if (!m_ColorsDictionary.ContainsKey(id))
                {
                    data.m_SavedColors.Remove(id);
                }
            }
            foreach (var (id, master) in m_ColorsDictionary)
            {
                if (data.m_SavedColors.TryGetValue(id, out var held))
                {
                    if (held.m_Name != master.m_Name)
                    {
                        data.m_SavedColors[id] = new ColorData(master.m_Name, held.m_Color);
                    }
                }
                else
                {
                    data.m_SavedColors.Add(id, new ColorData(master.m_Name, Color.White));
                }
            }
        }
        m_ColorPaletteData.Add(data);
    }

    /// <summary>A colour name must hold a letter once the table has colours.</summary>
    public bool ColorNameIsValid(string colorName)
    {
        if (m_ColorsDictionary is null || m_ColorsDictionary.Count == 0)
        {
            return true;
        }
        foreach (var c in colorName)
        {
            if (char.IsLetter(c))
            {
                return true;
            }
        }
        return false;
    }

    public bool ColorNameAlreadyContains(string colorName, string? exceptName = null)
    {
        if (m_ColorsDictionary is null || m_ColorsDictionary.Count == 0)
        {
            return false;
        }
        foreach (var data in m_ColorsDictionary.Values)
        {
            if ((exceptName is null || data.m_Name != exceptName) && data.m_Name == colorName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Lists, in the palette's order, the names of its colours whose GUID the master table lacks.</summary>
    public bool PaletteDataContainsGUIDNotFoundInColorsDictionary(ColorPaletteData data, out List<string> colorsNotFound)
    {
        colorsNotFound = [];
        if (m_ColorsDictionary is null || m_ColorsDictionary.Count == 0)
        {
            return false;
        }
        foreach (var (id, held) in data.m_SavedColors)
        {
            if (!m_ColorsDictionary.ContainsKey(id))
            {
                colorsNotFound.Add(held.m_Name);
            }
        }
        return colorsNotFound.Count > 0;
    }
}
