using Orvane.Colors;
using Stage;

namespace Orvane.Samples;

/// <summary>The interface colours of the palettes under "ColorPalette", by their master GUIDs.</summary>
public static class SamplePalette
{
    public const string Folder = "ColorPalette";
    public const string Default = Folder + "/Daylight";

    public const string Backdrop = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a01";
    public const string Panel = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a02";
    public const string Ink = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a03";
    public const string Accent = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a04";
    public const string Go = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a05";
    public const string Gold = "6c1f3a52-8f0e-4d2b-9a71-0b5e2c4d1a06";

    /// <summary>A palette manager whose master table starts as the default palette, with every palette listed.</summary>
    public static ColorPaletteManager AddManager(SceneObject owner)
    {
        var manager = owner.AddComponent<ColorPaletteManager>();
        if (Resources.Load<ColorPaletteData>(Default) is { } start)
        {
            foreach (var (id, data) in start.m_SavedColors)
            {
                manager.m_ColorsDictionary[id] = data;
            }
        }
        manager.m_ColorPaletteData.AddRange(Resources.LoadAll<ColorPaletteData>(Folder));
        manager.m_CurrentLoadedPalette = Math.Max(0, manager.m_ColorPaletteData.FindIndex(p => p?.Name == "Daylight"));
        return manager;
    }

    /// <summary>Makes a graphic or sprite take a palette colour.</summary>
    public static T Linked<T>(this T component, string colorId) where T : Component
    {
        component.Owner.AddComponent<ColorPaletteLinker>().m_ColorID = colorId;
        return component;
    }

    /// <summary>Loads the palette after the current one.</summary>
    public static void Next()
    {
        if (ColorPaletteManager.Instance is { m_ColorPaletteData.Count: > 0 } manager)
        {
            ColorPaletteManager.ChangeColorPalette(manager.m_ColorPaletteData[(manager.m_CurrentLoadedPalette + 1) % manager.m_ColorPaletteData.Count]!);
        }
    }
}
