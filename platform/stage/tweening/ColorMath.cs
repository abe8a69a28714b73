/*
 * Supplies colour arithmetic for TweenMath; Lerp is unclamped, so progress outside 0..1, as back
 * eases give, goes past either end colour.
 */
namespace Stage;

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public override Color Add(Color a, Color b) => a + b;

    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public override Color Scale(Color a, float factor) => a * factor;
}
