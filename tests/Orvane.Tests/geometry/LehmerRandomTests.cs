/*
 * Fixes the exact output of a seeded Lehmer generator, its edge states and the shuffle built on
 * it, so that any change to a sequence shows up. Value and Range each advance the state once,
 * whereas GetRandomUInt only peeks at the next state. Edge cases are reached by computing the
 * preceding state with StateBefore and loading it through SetCurrent.
 */
using Orvane.Programming.Math;

namespace Orvane.Tests.Geometry;

public sealed class LehmerRandomTests
{
    /// <summary>The state that steps to the target, found with the multiplier's inverse modulo 2^32.</summary>
    internal static uint StateBefore(uint target)
    {
        var inverse = LehmerRandom.RNG_NP1;
        for (var i = 0; i < 5; i++)
        {
            // Newton's step doubles the number of correct low bits. An odd number is its own
            // inverse modulo 8, so 3 bits grow to 6, 12, 24 and 48, enough for 32.
            inverse = unchecked(inverse * (2u - (LehmerRandom.RNG_NP1 * inverse)));
        }
        return unchecked(target * inverse);
    }

    [Fact]
    public void Seed_one_and_two_follow_the_reference_sequences()
    {
        // Separate generators with one seed stay in step, so each row shows state, value and range
        // for the same draw.
        var states = new LehmerRandom(1);
        var values = new LehmerRandom(1);
        var ranges = new LehmerRandom(1);
        var two = new LehmerRandom(2);
        var seen = new List<(uint, float, int)>();
        for (var i = 0; i < 6; i++)
        {
            _ = states.Value;
            seen.Add((states.Current, values.Value, ranges.Range(0, 10)));
        }
        Assert.Equal(
            [(279470273u, 0.0650692433f, 0), (1105285505u, 0.257344335f, 2), (3054948929u, 0.71128571f, 7),
             (3769950977u, 0.877760112f, 8), (1176994753u, 0.274040461f, 2), (1004188801u, 0.233805925f, 2)],
            seen);
        // The query is lazy and advances the generator as it is enumerated, so it must be walked
        // only once.
        var fromTwo = Enumerable.Range(0, 4).Select(_ => { two.Range(0f, 1f); return two.Current; });
        Assert.Equal([558940546u, 2210571010u, 1814930562u, 3244934658u], fromTwo);
        Assert.Equal(1u, states.Seed);
    }

    /// <summary>
    /// Floats just below 2^32 are 256 apart. From 4294967168 upwards a state rounds to 2^32 and
    /// gives 1, so Range can return its upper bound; one lower rounds down.
    /// </summary>
    [Theory]
    [InlineData(4294967168u, 1f, 10)]
    [InlineData(4294967290u, 1f, 10)]
    [InlineData(4294967167u, 0.99999994f, 9)]
    public void The_highest_states_give_exactly_one_and_the_range_gives_its_maximum(uint next, float value, int range)
    {
        var g = new LehmerRandom(0);
        g.SetCurrent(StateBefore(next));
        Assert.Equal(next, g.GetRandomUInt());
        Assert.Equal(value, g.Value);
        // Reading Value moved the state on, so it is loaded again for the Range check.
        g.SetCurrent(StateBefore(next));
        Assert.Equal(range, g.Range(0, 10));
        Assert.Equal(next, g.Current);
        Assert.Equal(0u, g.Seed);
    }

    [Fact]
    public void The_wrapped_product_is_reduced_once_and_zero_is_a_fixed_point()
    {
        // This seed's product wraps to 4294967291, which the reduction turns into 0, and zero
        // times the multiplier stays zero.
        var g = new LehmerRandom(2274563003u);
        Assert.Equal(0f, g.Value);
        Assert.Equal(0u, g.Current);
        Assert.Equal([5, 5, 5], new[] { g.Range(5, 9), g.Range(5, 9), g.Range(5, 9) });

        g.SetSeed(4294967290u);
        _ = g.Value;
        Assert.Equal(2618145658u, g.Current);
    }

    [Fact]
    public void Peeking_does_not_draw_and_an_empty_range_still_draws()
    {
        var g = new LehmerRandom(1);
        Assert.Equal(279470273u, g.GetRandomUInt());
        Assert.Equal(279470273u, g.GetRandomUInt());
        Assert.Equal(1u, g.Current);
        Assert.Equal(3, g.Range(3, 3));
        Assert.Equal(279470273u, g.Current);
        // The second value of the sequence appears here, confirming that the empty range used up
        // the first.
        Assert.Equal(0.257344335f * 4f - 2f, g.Range(-2f, 2f));
    }

    [Fact]
    public void The_seeded_shuffle_draws_from_the_last_index_down_with_the_index_as_bound()
    {
        string[] abc = ["A", "B", "C"];
        abc.Shuffle(new LehmerRandom(1));
        // Index 2 draws 0 and gives C, B, A; index 1 draws 0 and gives B, C, A.
        Assert.Equal(["B", "C", "A"], abc);

        var g = new LehmerRandom(0);
        // This state yields a value of exactly 1, so index 1 draws itself and the pair stays put.
        // Any lower value would swap it.
        g.SetCurrent(StateBefore(4294967200u));
        string[] pair = ["A", "B"];
        pair.Shuffle(g);
        Assert.Equal(["A", "B"], pair);
        Assert.Equal(4294967200u, g.Current);

        var a = Enumerable.Range(0, 40).ToList();
        var b = Enumerable.Range(0, 40).ToList();
        var ga = new LehmerRandom(7);
        a.Shuffle(ga);
        b.Shuffle(new LehmerRandom(7));
        Assert.Equal(a, b);
        Assert.NotEqual(Enumerable.Range(0, 40), a);
        var drawn = new LehmerRandom(7);
        // Forty items take 39 draws, since index 0 has nothing left to swap with.
        for (var i = 0; i < 39; i++)
        {
            _ = drawn.Value;
        }
        Assert.Equal(drawn.Current, ga.Current);

        var empty = new List<int>();
        var untouched = new LehmerRandom(3);
        empty.Shuffle(untouched);
        // Lists of zero or one item draw nothing, leaving the state at its seed.
        new List<int> { 1 }.Shuffle(untouched);
        Assert.Equal(3u, untouched.Current);
    }
}
