using Orvane.Colors;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Rebuilds the menu's level strip in the new colours when a palette loads while it is shown.</summary>
public sealed class StripPalette : Component
{
    public LevelProgressionManager? m_Strip;

    protected override void OnCreated() => ColorPaletteManager.OnColorsChanged += Recolour;

    protected override void OnDestroyed() => ColorPaletteManager.OnColorsChanged -= Recolour;

    private void Recolour(ColorPaletteData? _)
    {
        if (m_Strip is not { } strip)
        {
            return;
        }
        strip.defaultColor = GamePalette.Current(GamePalette.Go, Palette.Good);
        if (GameManager.Instance is { } game && game.IsInMainMenu())
        {
            strip.Initialize(game.data.level);
        }
    }
}
