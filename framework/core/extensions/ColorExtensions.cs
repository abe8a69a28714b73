/*
 * Builds each result through a with expression, which leaves the caller's colour unchanged, so the
 * returned copy must be kept.
 */
using Stage;

/// <summary>Copies of a colour with one component replaced.</summary>
public static class ColorExtensions
{
    public static Color SetR(this Color c, float r) => c with { R = r };

    public static Color SetG(this Color c, float g) => c with { G = g };

    public static Color SetB(this Color c, float b) => c with { B = b };

    public static Color SetA(this Color c, float a) => c with { A = a };

    /// <summary>
    /// Gives the same result as SetA.
    /// </summary>
    public static Color SetAlpha(this Color c, float a) => c with { A = a };
}
