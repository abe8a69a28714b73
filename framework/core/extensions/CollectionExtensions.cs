using Orvane.Programming.Math;
using Stage;

/// <summary>List operations; the seeded shuffle is what makes generated levels repeat.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// For i from the last index down to 1, swaps element i with element Range(0, i) of the generator
    /// (<see cref="LehmerRandom.GlobalInstance"/> when none is given): count − 1 draws, always in this order.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, LehmerRandom? lehmerRandom)
    {
        lehmerRandom ??= LehmerRandom.GlobalInstance;
        for (var i = list.Count - 1; i >= 1; i--)
        {
            Swap(list, i, lehmerRandom.Range(0, i));
        }
    }

    /// <summary>The same steps, drawing from the engine's unseeded integer range.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            Swap(list, i, RandomSource.Range(0, i));
        }
    }

    private static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
