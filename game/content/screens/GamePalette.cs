using Orvane.Colors;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The interface colours that follow the palettes under "ColorPalette", by their master GUIDs.</summary>
public static class GamePalette
{
    public const string Folder = "ColorPalette";
    public const string Default = "Daylight";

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
        try
        {
            if (Resources.Load<ColorPaletteData>(Folder + "/" + Default) is { } start)
            {
                foreach (var (id, data) in start.m_SavedColors)
                {
                    manager.m_ColorsDictionary[id] = data;
                }
            }
            manager.m_ColorPaletteData.AddRange(Resources.LoadAll<ColorPaletteData>(Folder));
        }
        catch (AssetFormatException e)
        {
            // The art's own colours stand in for a palette that cannot be read.
            Debug.LogError("The colour palettes could not be read, so the art keeps its own colours: " + e.Message);
            manager.m_ColorsDictionary.Clear();
            manager.m_ColorPaletteData.Clear();
        }
        manager.m_CurrentLoadedPalette = Math.Max(0, manager.m_ColorPaletteData.FindIndex(p => p?.Name == Default));
        return manager;
    }

    /// <summary>The current colour of a GUID, or the art's own colour while no palette manager is in the scene.</summary>
    public static Color Current(string id, Color fallback) =>
        ColorPaletteManager.Instance is { ColorsDictionary.Count: > 0 } ? ColorPaletteBase.GetTargetPaletteColorWithID(id) : fallback;

    /// <summary>Makes a graphic take a palette colour as it is.</summary>
    public static T Linked<T>(this T graphic, string id) where T : Graphic
    {
        graphic.Owner.AddComponent<ColorPaletteLinker>().m_ColorID = id;
        return graphic;
    }

    /// <summary>Makes a graphic take a palette colour, darkened by a share and seen through at an opacity.</summary>
    public static T Shaded<T>(this T graphic, string id, float darken = 0f, float opacity = 1f) where T : Graphic
    {
        var shade = graphic.Owner.AddComponent<PaletteShade>();
        shade.m_ColorID = id;
        shade.m_Darken = darken;
        shade.m_Opacity = opacity;
        return graphic;
    }

    /// <summary>Gives a themed button's face a palette colour, and its lip the same colour darkened.</summary>
    public static Button Linked(this Button button, string id)
    {
        if (button.TargetGraphic is { } face)
        {
            face.Linked(id);
        }
        if (button.Owner.Transform.ChildCount > 0 && button.Owner.Transform.GetChild(0).Owner.GetComponent<Image>() is { } lip)
        {
            lip.Shaded(id, LipDarkening);
        }
        return button;
    }

    // As the themed buttons darken their lips.
    private const float LipDarkening = 0.3f;
}
