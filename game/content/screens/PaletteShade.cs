using Orvane.Colors;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Gives its graphic a palette colour, darkened and seen through, whenever it is enabled and whenever a palette
/// loads: the lips of buttons, veils and tracks that derive from a palette colour without being it.
/// </summary>
public sealed class PaletteShade : Component
{
    public string m_ColorID = string.Empty;
    public float m_Darken;
    public float m_Opacity = 1f;

    protected override void OnEnabled()
    {
        ColorPaletteManager.OnColorsChanged += Recolour;
        Recolour(null);
    }

    protected override void OnDisabled() => ColorPaletteManager.OnColorsChanged -= Recolour;

    private void Recolour(ColorPaletteData? _)
    {
        if (ColorPaletteManager.Instance is null || GetComponent<Graphic>() is not { } graphic)
        {
            return;
        }
        var colour = Theme.Darker(ColorPaletteBase.GetTargetPaletteColorWithID(m_ColorID), m_Darken);
        graphic.Color = colour with { A = colour.A * m_Opacity };
    }
}
