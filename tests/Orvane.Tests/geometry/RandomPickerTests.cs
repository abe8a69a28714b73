/*
 * Checks the random picking helpers against a seeded LehmerRandom, so that each result can be
 * repeated exactly. Besides the picked values, several tests compare the generator's Current
 * state, which shows how many draws a call used; an extra draw would shift all later results from
 * the same generator.
 */
using Orvane.Programming.Math;
using Random = Orvane.Programming.Math.Random;

namespace Orvane.Tests.Geometry;

public sealed class RandomPickerTests
{
    /// <summary>
    /// The state is set one step before 4294967168, so the next draw lands on it. As a float that
    /// number rounds up to 4294967296, which is how a draw can come out as exactly 1.
    /// </summary>
    private static LehmerRandom NextValueIsOne()
    {
        var g = new LehmerRandom(0);
        g.SetCurrent(LehmerRandomTests.StateBefore(4294967168u));
        return g;
    }

    [Fact]
    public void A_draw_of_exactly_one_takes_the_last_element_with_no_extra_draw()
    {
        List<string> items = ["a", "b", "c"];
        var g = NextValueIsOne();
        // Scaling a draw of 1 by three items gives index 3, one past the end, so the pick has to
        // stop at index 2.
        Assert.Equal("c", Random.GetRandomFromList(items, g));
        Assert.Equal(4294967168u, g.Current);

        Assert.Equal([5], Random.GetRandomNonDuplicateInts(3, 5, 1, NextValueIsOne()));
        Assert.Equal(["c"], Random.GetRandomNonDuplicates(items, 1, NextValueIsOne()));
        Assert.Equal(["c"], Random.GetRandomNonDuplicates(new HashSet<string>(items), 1, NextValueIsOne()));
        Assert.Equal("c", Random.GetRandomFromHashSet(new HashSet<string>(items), NextValueIsOne()));
    }

    /// <summary>
    /// A picked item leaves the pool and the rest keep their order. With seed 1, 0.065 × 6 takes 0,
    /// 0.257 × 5 gives index 1 of 1 to 5, which is 2, and 0.711 × 4 gives index 2 of 1, 3, 4, 5,
    /// which is 4. Asking for 10 of six items returns all six.
    /// </summary>
    [Fact]
    public void Distinct_picks_take_one_draw_each_and_match_the_integer_range()
    {
        List<int> items = [10, 11, 12, 13, 14, 15];
        var g = new LehmerRandom(1);
        var picked = Random.GetRandomNonDuplicates(items, 10, g);
        Assert.Equal(items.Order(), picked.Order());
        Assert.Equal([10, 11, 12, 13, 14, 15], items);

        // Seed 1 draws 0.065, 0.257, 0.711: from six, then five, then four remaining.
        Assert.Equal([0, 2, 4], Random.GetRandomNonDuplicateInts(0, 5, 3, new LehmerRandom(1)));
        Assert.Equal(Random.GetRandomNonDuplicates(items, 3, new LehmerRandom(9)), Random.GetRandomNonDuplicates(new HashSet<int>(items), 3, new LehmerRandom(9)));

        var still = new LehmerRandom(4);
        Assert.Empty(Random.GetRandomNonDuplicates(items, 0, still));
        Assert.Empty(Random.GetRandomNonDuplicateInts(0, 5, 0, still));
        Assert.Equal(4u, still.Current);
        Assert.Throws<ArgumentOutOfRangeException>(() => Random.GetRandomFromList(new List<int>(), new LehmerRandom(1)));
    }

    [Fact]
    public void Weighted_choice_follows_the_running_sums()
    {
        var g = new LehmerRandom(11);
        var counts = new int[3];
        for (var i = 0; i < 2000; i++)
        {
            Random.GetRandomElementFromWeightedList(["x", "y", "z"], [1f, 0f, 1f], 0f, g, out var index);
            counts[index]++;
        }
        // A weight of 0 adds nothing to the running sum, so its element is passed over, and the
        // other two share the 2000 draws about evenly.
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 850, 1150);

        Assert.Equal("first", Random.GetRandomElementFromWeightedList(["first", "second"], [0f, 0f], 0f, new LehmerRandom(5), out _));
        var over = new LehmerRandom(0);
        over.SetCurrent(LehmerRandomTests.StateBefore(4294967168u));
        Assert.Equal("Unreachable exception", Assert.Throws<Exception>(() => Random.GetRandomElementFromWeightedList(["a"], [1f], 2f, over, out _)).Message);
    }

    [Fact]
    public void Gaussian_values_take_two_draws_and_stay_in_range()
    {
        var g = new LehmerRandom(1);
        Assert.Equal(0, Random.RandomGaussianRange(0, 1, g));
        // The state after the call is compared, so a third draw would be noticed even though the
        // value returned is 0.
        Assert.Equal(1105285505u, g.Current);

        var spread = new LehmerRandom(21);
        var values = Enumerable.Range(0, 500).Select(_ => Random.RandomGaussianRange(-1f, 1f, spread)).ToList();
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(values.Average(), -0.1, 0.1);

        List<int> items = [1, 2, 3, 4, 5];
        Assert.Equal(items, Random.GetRandomGaussianNonDuplicates(items, 5, new LehmerRandom(3)).Order());
        // Asking for more items than exist throws here, whereas GetRandomNonDuplicates returns
        // what there is.
        Assert.Throws<ArgumentOutOfRangeException>(() => Random.GetRandomGaussianNonDuplicates(items, 6, new LehmerRandom(3)));
    }
}
