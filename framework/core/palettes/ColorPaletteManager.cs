using Orvane.DebugTools;
using Orvane.Programming.Patterns;
using Orvane.Programming.Serialization;

namespace Orvane.Colors;

/// <summary>
/// The scene's named colours: a master table of colour GUIDs with their names and current colours, and the
/// palettes that swap all of them at once. Linked graphics and materials recolour whenever a palette loads.
/// </summary>
public partial class ColorPaletteManager : SingletonMonoBehaviour<ColorPaletteManager>
{
    public const string LOG_NULL_PALETTE_DATA_LOAD = "You can't load data in a ColorPaletteData equal to null!";
    public const string LOG_NULL_PALETTE_DATA_SAVE = "You can't save data in a ColorPaletteData equal to null!";

    public StringColorDataDictionary m_ColorsDictionary = SerializableDictionary<string, ColorData>.New<StringColorDataDictionary>();
    public ColorPaletteBase.ColorPaletteBaseVariables m_ColorPaletteBaseVariables = new();
    public List<ColorPaletteData?> m_ColorPaletteData = [];
    public int m_CurrentLoadedPalette;

    /// <summary>Raised after a palette was loaded, with that palette.</summary>
    public static event Action<ColorPaletteData?>? OnColorsChanged;

    public StringColorDataDictionary ColorsDictionary => m_ColorsDictionary;

    public ColorPaletteBase.ColorPaletteBaseVariables ColorPaletteBaseVariables => m_ColorPaletteBaseVariables;

    public List<ColorPaletteData?> ColorPaletteData => m_ColorPaletteData;

    public ColorPaletteData? CurrentLoadedPalette =>
        m_CurrentLoadedPalette >= 0 && m_CurrentLoadedPalette < m_ColorPaletteData.Count ? m_ColorPaletteData[m_CurrentLoadedPalette] : null;

    /// <summary>Loads a palette in the scene's manager; the cheat menu offers every palette under "ColorPalette".</summary>
    [DropdownCheat("Select Color Palette", typeof(ColorPaletteData), "ColorPalette")]
    public static void ChangeColorPalette(ColorPaletteData data)
    {
        if (!IsCreated(true))
        {
            Debug.LogWarning("[Color Palette] Trying to use Color Palette but no Color Palette Manager is present in the scene");
            return;
        }
        Instance!.LoadColorPalette(data);
    }

    public void LoadColorPalette(ColorPaletteData? cpd)
    {
        if (m_ColorPaletteData.Count == 0)
        {
            return;
        }
        var index = m_ColorPaletteData.IndexOf(cpd);
        if (index < 0)
        {
            Debug.LogWarning("[Color Palette] Trying to load a ColorPaletteData that is not referenced in the ColorPaletteDataManager");
            return;
        }
        LoadColorPalette(index);
    }

    /// <summary>Gives every master colour the palette's colour for its GUID, keeping the master names, and recolours.</summary>
    public void LoadColorPalette(int index)
    {
        if (m_ColorPaletteData.Count == 0)
        {
            return;
        }
        m_CurrentLoadedPalette = index;
        if (IsPaletteDataEqualToNull(index, LOG_NULL_PALETTE_DATA_LOAD))
        {
            return;
        }
        var palette = m_ColorPaletteData[index]!.m_SavedColors;
        if (m_ColorsDictionary.Count > 0 && palette.Count > 0)
        {
            foreach (var id in m_ColorsDictionary.Keys.ToArray())
            {
                // A palette that lacks a GUID leaves that colour as it was.
                if (palette.TryGetValue(id, out var colour))
                {
                    m_ColorsDictionary[id] = new ColorData(m_ColorsDictionary[id].m_Name, colour.m_Color);
                }
            }
        }
        UpdateColors();
    }

    public void UpdateColors()
    {
        ChangeColors();
        OnColorsChanged?.Invoke(CurrentLoadedPalette);
    }

    /// <summary>Recolours the materials the manager holds itself.</summary>
    public void ChangeColors() => ColorPaletteBase.SetMaterialColors(
        m_ColorPaletteBaseVariables.Materials, m_ColorPaletteBaseVariables.ChangeMaterialsColor,
        m_ColorPaletteBaseVariables.ColorIDs, m_ColorPaletteBaseVariables.ColorsIndexes);

    public bool IsPaletteDataAtIndexEqualToNull(int index) =>
        index < 0 || index >= m_ColorPaletteData.Count || m_ColorPaletteData[index] is null;

    public bool IsPaletteDataEqualToNull(int index, string? message = null)
    {
        if (!IsPaletteDataAtIndexEqualToNull(index))
        {
            return false;
        }
        if (message is not null)
        {
            Debug.LogError(message);
        }
        return true;
    }
}
