/*
 * Builds each icon's sprite the first time its property is read and returns the same one
 * afterwards. Most shapes are fixed path strings, while the gear's path is computed by GearPath,
 * which writes its corners through Point.
 */
using System.Globalization;
using System.Text;

namespace Stage;

/// <summary>The themed icons: white shapes with an ink outline, drawn from paths once and kept.</summary>
public static class ThemeIcons
{
    /// <summary>
    /// The paths, and the centre of 50 in GearPath and Point, are written for this size and must
    /// change with it.
    /// </summary>
    private const float Box = 100f;
    private const int Pixels = 128;

    private static Sprite? s_gear;
    private static Sprite? s_close;
    private static Sprite? s_play;
    private static Sprite? s_check;
    private static Sprite? s_chevron;

    public static Sprite Gear => s_gear ??= VectorSprite.FromShapes("icon gear", Box, Pixels,
        new VectorShape(GearPath(8, 42f, 31f, 13f), Color.White, Theme.Ink, 7f));

    /// <summary>
    /// The same path is stroked twice, and the narrower white stroke leaves 6.5 units of ink
    /// showing on each side.
    /// </summary>
    public static Sprite Close => s_close ??= VectorSprite.FromShapes("icon close", Box, Pixels,
        new VectorShape("M28 28 L72 72 M72 28 L28 72", default, Theme.Ink, 26f),
        new VectorShape("M28 28 L72 72 M72 28 L28 72", default, Color.White, 13f));

    public static Sprite Play => s_play ??= VectorSprite.FromShapes("icon play", Box, Pixels,
        new VectorShape("M36 22 Q30 19 30 26 L30 74 Q30 81 36 78 L78 54 Q84 50 78 46 Z", Color.White, Theme.Ink, 7f));

    public static Sprite Check => s_check ??= VectorSprite.FromShapes("icon check", Box, Pixels,
        new VectorShape("M24 52 L42 70 L76 32", default, Theme.Ink, 24f),
        new VectorShape("M24 52 L42 70 L76 32", default, Theme.Go, 12f));

    /// <summary>A downward chevron in ink, for a dropdown's closed face.</summary>
    public static Sprite Chevron => s_chevron ??= VectorSprite.FromShapes("icon chevron", Box, Pixels,
        new VectorShape("M26 38 L50 62 L74 38", default, Theme.Ink, 13f));

    private static string GearPath(int teeth, float outer, float inner, float hole)
    {
        var sb = new StringBuilder();
        // Eight teeth give 45 degrees each: the tip spans -9 to 9, a flank falls to 15.3, the
        // valley runs to 29.7, and the next tip starts at 36.
        var step = MathF.PI * 2f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            Point(sb, i == 0 ? 'M' : 'L', a - (step * 0.2f), outer);
            Point(sb, 'L', a + (step * 0.2f), outer);
            Point(sb, 'L', a + (step * 0.34f), inner);
            Point(sb, 'L', a + (step * 0.66f), inner);
        }
        sb.Append("Z M");
        // Two half circles, because a single arc ending where it starts draws nothing. They run
        // against the direction of the outline, which keeps the hole open.
        sb.Append(string.Create(CultureInfo.InvariantCulture, $"{50f - hole} 50 A{hole} {hole} 0 1 0 {50f + hole} 50 A{hole} {hole} 0 1 0 {50f - hole} 50 Z"));
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma would break the path's
    /// numbers.
    /// </summary>
    private static void Point(StringBuilder sb, char command, float angle, float radius) =>
        sb.Append(CultureInfo.InvariantCulture, $"{command}{50f + (MathF.Cos(angle) * radius):0.##} {50f + (MathF.Sin(angle) * radius):0.##} ");
}
