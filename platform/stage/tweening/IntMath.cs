/*
 * Does tween arithmetic on whole numbers, rounding fractional results back to int.
 */
namespace Stage;

internal sealed class IntMath : TweenMath<int>
{
    public static readonly IntMath Instance = new();

    /// <summary>
    /// Rounds rather than truncates, midpoints to even: 0 to 5 at 0.5 is 2.5, giving 2.
    /// </summary>
    public override int Lerp(int a, int b, float t) => (int)MathF.Round(a + ((b - a) * t));

    public override int Add(int a, int b) => a + b;

    public override int Subtract(int a, int b) => a - b;

    public override int Scale(int a, float factor) => (int)MathF.Round(a * factor);

    public override float Distance(int a, int b) => Math.Abs(b - a);
}
