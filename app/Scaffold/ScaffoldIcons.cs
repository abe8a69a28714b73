/*
 * Supplies the scaffold's icons as sprites drawn from vector paths. A property builds its sprite
 * on first read and keeps it in a static field, so later reads return the same object. Simple
 * outlines are written as path text, while Circle and GearPath compute theirs. Path numbers are
 * formatted with the invariant culture, because a decimal comma would change how the path is read.
 */
using System.Globalization;
using System.Text;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>The interface scaffold's icons, drawn from paths once and kept.</summary>
public static class ScaffoldIcons
{
    /// <summary>
    /// Paths are drawn in a square of 100 units, which is why the circles and the gear centre on
    /// 50, 50.
    /// </summary>
    private const float Box = 100f;
    private const int Pixels = 160;
    private static readonly Color Ink = Color.FromHex("#2B2350");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldDark = Color.FromHex("#E0A21A");
    private static readonly Color Good = Color.FromHex("#4CD964");
    private static readonly Color Bad = Color.FromHex("#E74C3C");
    private static readonly Color White = Color.White;

    private static Sprite? s_gear;
    private static Sprite? s_coin;
    private static Sprite? s_hand;
    private static Sprite? s_cross;
    private static Sprite? s_tick;
    private static Sprite? s_play;
    private static Sprite? s_double;

    public static Sprite Gear => s_gear ??= VectorSprite.FromShapes("gear", Box, Pixels,
        new VectorShape(GearPath(8, 44f, 34f, 14f), White, Ink, 6f));

    /// <summary>
    /// Shapes are listed back to front: the disc, the inner ring, then the bar.
    /// </summary>
    public static Sprite Coin => s_coin ??= VectorSprite.FromShapes("coin", Box, Pixels,
        new VectorShape(Circle(50f, 50f, 44f), Gold, Ink, 6f),
        new VectorShape(Circle(50f, 50f, 30f), default, GoldDark, 6f),
        new VectorShape("M50 34 L50 66", default, GoldDark, 9f));

    public static Sprite Hand => s_hand ??= VectorSprite.FromShapes("hand", Box, Pixels,
        new VectorShape("M40 62 L40 16 A9 9 0 0 1 58 16 L58 48 L74 50 A10 10 0 0 1 84 60 L82 80 A14 14 0 0 1 68 94 L44 94 A14 14 0 0 1 32 86 L18 66 A8 8 0 0 1 30 56 Z", White, Ink, 6f));

    public static Sprite Cross => s_cross ??= VectorSprite.FromShapes("cross", Box, Pixels,
        new VectorShape(Circle(50f, 50f, 44f), Bad, Ink, 6f),
        new VectorShape("M32 32 L68 68 M68 32 L32 68", default, White, 12f));

    public static Sprite Tick => s_tick ??= VectorSprite.FromShapes("tick", Box, Pixels,
        new VectorShape(Circle(50f, 50f, 44f), Good, Ink, 6f),
        new VectorShape("M28 52 L44 68 L73 35", default, White, 12f));

    public static Sprite Play => s_play ??= VectorSprite.FromShapes("play", Box, Pixels,
        new VectorShape("M34 20 L82 50 L34 80 Z", White, Ink, 7f));

    public static Sprite Double => s_double ??= VectorSprite.Word("double", "×2", 120, Gold, Ink, 8f);

    /// <summary>
    /// Two half circles, because an arc that ends where it starts draws nothing. Circle(50, 50, 44)
    /// goes from 6 50 to 94 50 and back.
    /// </summary>
    private static string Circle(float cx, float cy, float r) =>
        string.Create(CultureInfo.InvariantCulture, $"M{cx - r} {cy} A{r} {r} 0 1 0 {cx + r} {cy} A{r} {r} 0 1 0 {cx - r} {cy} Z");

    /// <summary>
    /// Goes round the centre with four points a tooth, two on the outer radius and two on the
    /// inner. With 8 teeth a step is 45 degrees: the first tip spans -8.1 to 8.1, the gap 14.4 to
    /// 30.6, and the next tip starts at 36.9.
    /// </summary>
    private static string GearPath(int teeth, float outer, float inner, float hole)
    {
        var sb = new StringBuilder();
        var step = MathF.PI * 2f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            Point(sb, i == 0 ? 'M' : 'L', a - (step * 0.18f), outer);
            Point(sb, 'L', a + (step * 0.18f), outer);
            Point(sb, 'L', a + (step * 0.32f), inner);
            Point(sb, 'L', a + (step * 0.68f), inner);
        }
        sb.Append('Z');
        // The hole is a second outline in the same path. It runs against the direction of the
        // teeth, so it is cut out under either the nonzero or the even-odd fill rule.
        sb.Append(Circle(50f, 50f, hole));
        return sb.ToString();
    }

    /// <summary>
    /// Writes one path command with at most two decimals; the trailing space parts it from the
    /// next. The gear's first point, 44 out at -8.1 degrees, becomes "M93.56 43.8 ".
    /// </summary>
    private static void Point(StringBuilder sb, char command, float angle, float radius) =>
        sb.Append(CultureInfo.InvariantCulture, $"{command}{50f + (MathF.Cos(angle) * radius):0.##} {50f + (MathF.Sin(angle) * radius):0.##} ");
}
