using Stage;

namespace brightfen.VLX.Content;

/// <summary>The game's interface icons, drawn from vector paths once, on first use, into the interface atlas.</summary>
public static class GameIcons
{
    private const float Box = 100f;
    private const int Pixels = 192;
    private const float Line = 6f;
    private static Sprite? s_coin;
    private static Sprite? s_hand;
    private static Sprite? s_dot;
    private static Sprite? s_bar;
    private static Sprite? s_sheet;

    public static Sprite Coin => s_coin ??= VectorSprite.FromShapes("coin", Box, Pixels,
        new VectorShape(Circle(50f, 50f, 44f), Palette.Gold, Palette.Ink, Line),
        new VectorShape(Circle(50f, 50f, 30f), default, Theme.Darker(Palette.Gold, 0.15f), Line),
        new VectorShape("M50 34 L50 66", default, Theme.Darker(Palette.Gold, 0.15f), 9f));

    public static Sprite Hand => s_hand ??= VectorSprite.FromShapes("hand", Box, Pixels,
        new VectorShape("M40 62 L40 16 A9 9 0 0 1 58 16 L58 48 L74 50 A10 10 0 0 1 84 60 L82 80 A14 14 0 0 1 68 94 L44 94 A14 14 0 0 1 32 86 L18 66 A8 8 0 0 1 30 56 Z", Color.White, Palette.Ink, Line));

    /// <summary>A round dot of the level strip, filled white, with an ink rim.</summary>
    public static Sprite Dot => s_dot ??= VectorSprite.FromShapes("dot", Box, Pixels,
        new VectorShape(Circle(50f, 50f, 44f), Color.White, Palette.Ink, Line));

    /// <summary>A pill-shaped bar, white, for gauges and tracks.</summary>
    public static Sprite Bar => s_bar ??= VectorSprite.RoundedRect("bar", 30, Color.White);

    /// <summary>A broad panel with generous corners, white, for the sheet that rises under the win's texts.</summary>
    public static Sprite Sheet => s_sheet ??= VectorSprite.RoundedRect("sheet", 90, Color.White);

    private static string Circle(float cx, float cy, float r) =>
        FormattableString.Invariant($"M{cx - r} {cy} A{r} {r} 0 1 0 {cx + r} {cy} A{r} {r} 0 1 0 {cx - r} {cy} Z");
}
