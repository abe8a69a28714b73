/*
 * Builds random choices out of the draws of a LehmerRandom, falling back on the shared global
 * generator when none is passed. The pickers without duplicates draw an index into a shrinking
 * copy, so the caller's collection is left unchanged. The Gaussian pickers go through
 * RandomGaussian, which takes two draws per value where a uniform pick takes one. Results for a
 * seed depend on the number and order of draws, so adding, dropping or swapping one changes what
 * follows.
 */
namespace Orvane.Programming.Math;

/// <summary>
/// Pickers on a <see cref="LehmerRandom"/>: distinct integers and elements, weighted and Gaussian choices. A draw of
/// exactly 1 would index one past the end; it takes the last element instead, with no extra draw.
/// </summary>
public static class Random
{
    private const float TwoPi = 6.2831855f;

    /// <summary>
    /// Both bounds are included. Drawing 0.5 twice from 3 to 6 takes index 2 of [3, 4, 5, 6], which
    /// is 5, then index 1 of [3, 4, 6], which is 4.
    /// </summary>
    public static List<int> GetRandomNonDuplicateInts(int minValue, int maxValue, int count, LehmerRandom? random = null)
    {
        random ??= LehmerRandom.GlobalInstance;
        var pool = new List<int>(maxValue - minValue + 1);
        for (var v = minValue; v <= maxValue; v++)
        {
            pool.Add(v);
        }
        // Asking for more than the pool holds returns the whole pool in random order; a negative
        // count returns an empty list.
        var n = System.Math.Min(count, pool.Count);
        var result = new List<int>(System.Math.Max(0, n));
        for (var k = 0; k < n; k++)
        {
            var i = Index(random.Range(0, pool.Count), pool.Count);
            result.Add(pool[i]);
            pool.RemoveAt(i);
        }
        return result;
    }

    public static List<T> GetRandomNonDuplicates<T>(List<T> items, int count, LehmerRandom? random = null)
    {
        random ??= LehmerRandom.GlobalInstance;
        var n = System.Math.Clamp(count, 0, items.Count);
        var copy = new List<T>(items);
        var result = new List<T>(n);
        for (var k = 0; k < n; k++)
        {
            var i = Index(random.Range(0, copy.Count), copy.Count);
            result.Add(copy[i]);
            copy.RemoveAt(i);
        }
        return result;
    }

    public static List<T> GetRandomNonDuplicates<T>(HashSet<T> items, int count, LehmerRandom? random = null)
    {
        var n = System.Math.Clamp(count, 0, items.Count);
        var copy = new List<T>(items);
        var result = new List<T>(n);
        // An empty set gives the range 0 to -1, whose pool is empty, so nothing is drawn. Which
        // element an index means depends on the set's enumeration order.
        foreach (var index in GetRandomNonDuplicateInts(0, copy.Count - 1, n, random))
        {
            result.Add(copy[index]);
        }
        return result;
    }

    /// <summary>Distinct elements, favouring the middle of what remains; asking for more than there are fails.</summary>
    public static List<T> GetRandomGaussianNonDuplicates<T>(List<T> items, int count, LehmerRandom? random = null)
    {
        random ??= LehmerRandom.GlobalInstance;
        var copy = new List<T>(items);
        var result = new List<T>(count);
        for (var k = 0; k < count; k++)
        {
            var i = RandomGaussianRange(0, copy.Count, random);
            result.Add(copy[i]);
            copy.RemoveAt(i);
        }
        return result;
    }

    public static T GetRandomFromList<T>(List<T> items, LehmerRandom? random = null)
    {
        random ??= LehmerRandom.GlobalInstance;
        // An empty list makes Index return -1, which the list indexer rejects with an exception.
        return items[Index(random.Range(0, items.Count), items.Count)];
    }

    public static T GetRandomFromHashSet<T>(HashSet<T> items, LehmerRandom? random = null) =>
        GetRandomFromList(new List<T>(items), random);

    /// <summary>An element chosen by weight; a sum of 0 is replaced by the weights' own sum.</summary>
    public static T GetRandomElementFromWeightedList<T>(T[] items, float[] weights, float sumWeight, LehmerRandom? random, out int index)
    {
        random ??= LehmerRandom.GlobalInstance;
        if (sumWeight == 0f)
        {
            foreach (var w in weights)
            {
                sumWeight += w;
            }
        }
        // With weights 1, 3 and 6 the sum is 10; a draw of 3.5 passes the running total 1 and
        // stops at 4, picking index 1. A draw equal to a total picks the earlier element.
        var r = random.Range(0f, sumWeight);
        var accumulated = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            accumulated += weights[i];
            if (r <= accumulated)
            {
                index = i;
                return items[i];
            }
        }
        // Reached when the draw exceeds the total of the weights, which a passed sumWeight larger
        // than that total allows.
        throw new Exception("Unreachable exception");
    }

    public static T GetRandomElementFromWeightedList<T>(T[] items, float[] weights) =>
        GetRandomElementFromWeightedList(items, weights, 0f, LehmerRandom.GlobalInstance, out _);

    /// <summary>A normal value from two draws (the cosine half of Box-Muller), in single precision.</summary>
    public static float RandomGaussian(float mean, float stdDev, LehmerRandom? random = null)
    {
        random ??= LehmerRandom.GlobalInstance;
        // u1 sets the distance from the mean and u2 the angle: 0.5 and 0 give about 1.177 standard
        // deviations above the mean.
        var u1 = random.Range(0f, 1f);
        var u2 = random.Range(0f, 1f);
        var a = MathF.Log(u1) * -2f;
        var s = MathF.Sqrt(a);
        var angle = u2 * TwoPi;
        var c = MathF.Cos(angle);
        var spread = s * c;
        var scaled = spread * stdDev;
        return scaled + mean;
    }

    public static float RandomGaussianRange(float minValue, float maxValue, LehmerRandom? random = null)
    {
        var mean = (minValue + maxValue) * 0.5f;
        // The range spans six standard deviations, so 0 to 6 gives mean 3 and deviation 1. The
        // rare values outside are moved to the nearest bound, not redrawn, which keeps the cost at
        // two draws.
        var stdDev = (maxValue - minValue) / 6f;
        var value = RandomGaussian(mean, stdDev, random);
        if (value < minValue)
        {
            return minValue;
        }
        return value > maxValue ? maxValue : value;
    }

    /// <summary>An integer in [minValue, maxValue − 1], rounded halves to even.</summary>
    public static int RandomGaussianRange(int minValue, int maxValue, LehmerRandom? random = null) =>
        (int)MathF.Round(RandomGaussianRange((float)minValue, (float)(maxValue - 1), random), MidpointRounding.ToEven);

    /// <summary>
    /// For a count of 5, a drawn 5 becomes 4 and lower values pass unchanged.
    /// </summary>
    private static int Index(int drawn, int count) => drawn >= count ? count - 1 : drawn;
}
