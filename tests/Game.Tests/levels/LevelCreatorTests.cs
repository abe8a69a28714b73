/*
 * Checks how LevelCreator turns a seed and a brick table into a level: repeatable picks, end to
 * end placement, use and repeat limits, health balancing and clear failures. The tests build their
 * tables with BrickTable's helpers, call CreateNewLevel with a seed, and compare names, text or
 * health sums. Most tables are chosen so that the result is the same whatever the seed draws,
 * often by offering a single template.
 */
using Orvane.SaveSystem;
using static brightfen.VLX.Tests.Levels.BrickTable;

namespace brightfen.VLX.Tests.Levels;

public sealed class LevelCreatorTests
{
    [Fact]
    public void A_level_number_gives_the_same_bricks_flips_and_placement_on_every_run_and_the_next_hundred_differ()
    {
        var firstRun = new List<string>();
        // Each run has its own world and creator, so the second can match the first only if
        // nothing but the seed and the table decides the level.
        for (var run = 0; run < 2; run++)
        {
            using var t = new TestWorld();
            Save.Load<Data>();
            var creator = Creator(6, Varied());
            for (uint seed = 4; seed < 104; seed++)
            {
                var text = Describe(creator.CreateNewLevel(seed));
                if (run == 0)
                {
                    firstRun.Add(text);
                }
                else
                {
                    // Seeds start at 4, so seed 4 is compared with entry 0 and seed 103 with entry
                    // 99.
                    Assert.Equal(firstRun[(int)seed - 4], text);
                }
            }
        }
        Assert.Equal(100, firstRun.Distinct().Count());
    }

    [Fact]
    public void Bricks_are_placed_end_to_end_from_the_origin_and_named_after_the_seed()
    {
        using var t = new TestWorld();
        Save.Load<Data>();
        // 20 for Start and three picks of 20 make 80, the balance target, so no brick is added or
        // dropped and exactly three S remain.
        var level = Creator(3, Row(LevelBrickType.Seller, 9, -1, Brick("S", 20, LevelBrickType.Seller, FlipType.None))).CreateNewLevel(7);
        Assert.Equal("Level_7", level.Name);
        var bricks = level.Owner.GetComponentsInChildren<LevelBrick>();
        Assert.Equal(["Start", "S", "S", "S", "End"], bricks.Select(b => b.Name));
        Assert.Equal(System.Numerics.Vector3.Zero, bricks[0].Transform.Position);
        Assert.Equal(10f, bricks[1].Transform.Position.Z, 3);
        // Turns add up along the chain: two bricks of 5 degrees each come before this one.
        Assert.Equal(10f, bricks[2].Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Use_limits_and_repeat_limits_hold_among_the_picks()
    {
        using var t = new TestWorld();
        Save.Load<Data>();
        var creator = Creator(10, Varied());
        // A balance that never acts, so the picks are seen as drawn.
        creator.m_ProceduralGeneratedLevels[0].m_MinMaxHealthDelta = new(-1000, 1000);
        for (uint seed = 1; seed < 200; seed++)
        {
            var names = Names(creator.CreateNewLevel(seed));
            // The counts match the limits in Varied: one use for Seller and two for Wall.
            Assert.True(names.Count(n => n == "Seller") <= 1, string.Join(" ", names));
            Assert.True(names.Count(n => n == "Wall") <= 2, string.Join(" ", names));
            // Start and End are cut off because the limits concern the picks. Three letters fold
            // Small1 and Small2 into "Sma", as the repeat limit goes by row and not by template.
            var types = names.Skip(1).SkipLast(1).Select(n => n[..3]).ToList();
            for (var i = 1; i < types.Count; i++)
            {
                // Small allows two in a row; every other kind forbids a direct repeat.
                Assert.False(types[i] != "Sma" && types[i] == types[i - 1], string.Join(" ", names));
                Assert.False(i >= 2 && types[i] == "Sma" && types[i - 1] == "Sma" && types[i - 2] == "Sma", string.Join(" ", names));
            }
        }
    }

    [Fact]
    public void Short_levels_take_the_first_pool_template_in_range_and_long_ones_drop_picks_at_most_twice()
    {
        using var t = new TestWorld();
        Save.Load<Data>();
        // Target 80 ± 5. Start 20 + 5 picks of 10 = 70: the first pool template worth 5 to 15 is appended.
        var short_ = Creator(5, Row(LevelBrickType.Seller, 99, -1, Brick("Ten", 10, LevelBrickType.Seller, FlipType.None)));
        // Five picks and the appended one make six, and 20 + 60 reaches the target exactly.
        Assert.Equal(6, Names(short_.CreateNewLevel(3)).Count(n => n == "Ten"));
        Assert.Equal(80f, short_.CurrentLevelTargetHealth);

        // Start 20 + 3 picks of 25 = 95: a pick worth 10 to 20 is wanted, none exists, so the last 25 goes; 70 stops there.
        var over = Creator(3, Row(LevelBrickType.Seller, 99, -1, Brick("TwentyFive", 25, LevelBrickType.Seller, FlipType.None)));
        Assert.Equal(["Start", "TwentyFive", "TwentyFive", "End"], Names(over.CreateNewLevel(5)));
        // After creation the property holds the sum of the bricks really used, 20 + 25 + 25, even
        // though that is below the range of 75 to 85.
        Assert.Equal(70f, over.CurrentLevelTargetHealth);
    }

    /// <summary>
    /// The order of the list decides ties in both directions: the first match wins within the
    /// range, but among equal extremes the last one does.
    /// </summary>
    [Fact]
    public void Searching_by_value_takes_the_first_in_range_else_the_last_extreme()
    {
        using var t = new TestWorld();
        var a = Brick("A", 20, LevelBrickType.Seller);
        var b = Brick("B", 12, LevelBrickType.Seller);
        var c = Brick("C", 20, LevelBrickType.Seller);
        var m = Brick("M", -4, LevelBrickType.Seller);
        var n = Brick("N", -4, LevelBrickType.Seller);
        (float Min, float Max, bool? ReturnMax, string? Found)[] cases =
        [
            (10, 20, true, "A"),
            (11, 13, null, "B"),
            (30, 40, null, null),
            (30, 40, true, "C"),
            (30, 40, false, "N"),
        ];
        foreach (var (min, max, returnMax, found) in cases)
        {
            Assert.Equal(found, LevelCreator.FindLevelBrickByHealth([a, b, c, m, n], min, max, returnMax)?.Name);
        }
        // Asking for the lowest can still give null, as with this lone brick worth 20, so a caller
        // has to handle null even when it names an extreme.
        Assert.Null(LevelCreator.FindLevelBrickByHealth([a], 30, 40, false));
    }

    [Fact]
    public void A_table_that_cannot_give_a_level_says_why_and_leaves_nothing_behind()
    {
        using var t = new TestWorld();
        Save.Load<Data>();
        (LevelCreator Creator, string Why)[] cases =
        [
            (Creator(4, Row(LevelBrickType.Seller, 9, 1, Brick("Once", 5, LevelBrickType.Seller))), "ran out of bricks after 1 of 4"),
            (Creator(4, Row(LevelBrickType.Seller, 1, -1, Brick("Alone", 5, LevelBrickType.Seller))), "all of that kind"),
            (Creator(2, Row(LevelBrickType.Seller, 9, -1)), "Seller row has no template"),
        ];
        foreach (var (creator, why) in cases)
        {
            var e = Assert.Throws<InvalidOperationException>(() => creator.CreateNewLevel(1));
            Assert.Contains(why, e.Message);
        }
        var noStart = Creator(2, Row(LevelBrickType.Seller, 9, -1, Brick("S", 5, LevelBrickType.Seller)));
        // Creator puts the Start row first, so this slice removes it and leaves End and the pool.
        noStart.m_BricksData = noStart.m_BricksData[1..];
        Assert.Contains("no Start row", Assert.Throws<InvalidOperationException>(() => noStart.CreateNewLevel(1)).Message);
        t.Frame();
        // All four failed calls share this world, so a level left half built by any of them would
        // be found here.
        Assert.Empty(t.World.FindAll<LevelInfo>());
    }
}
