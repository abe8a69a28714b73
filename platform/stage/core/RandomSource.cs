namespace Stage;

/// <summary>
/// The engine's random numbers: unseeded, so each run differs, unless a test seeds them for a repeatable run.
/// </summary>
public static class RandomSource
{
    [ThreadStatic] private static Random? s_random;

    private static Random Generator => s_random ??= new Random();

    /// <summary>The calling thread's generator, handed on to a scene build that runs on a thread of its own.</summary>
    internal static Random? Shared
    {
        get => s_random;
        set => s_random = value;
    }

    /// <summary>Makes the sequence repeatable from here on.</summary>
    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => (float)(Generator.Next(0, 16777217) / 16777216.0);

    /// <summary>A whole number from min (included) to max (excluded); min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Generator.NextDouble() * Math.PI * 2.0;
            var radius = Math.Sqrt(Generator.NextDouble());
            return new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }

}
