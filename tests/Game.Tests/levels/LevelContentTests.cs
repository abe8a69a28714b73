using System.Security.Cryptography;
using System.Text;
using brightfen.VLX.Content;
using Orvane.Programming.Math;
using static brightfen.VLX.Tests.Levels.BrickTable;

namespace brightfen.VLX.Tests.Levels;

public sealed class LevelContentTests
{
    // The description of levels 6 to 105 built from the game's table; a change to the bricks, their order, the
    // generator or the placement shows here, and so would anything that differs from one process to another.
    private const string Levels6To105 = "9515758F33F68E029FDBF924539A40FD66793250C78069808D5C125F25F3FBC0";

    private const int HandMade = 5;

    [Fact]
    public void Generated_levels_are_the_same_in_every_process_and_the_next_hundred_all_differ()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        var descriptions = new List<string>();
        for (var level = HandMade; level < HandMade + 100; level++)
        {
            var built = levels.Build(level)!;
            Assert.Equal("Level_" + (level + 1), built.Name);
            descriptions.Add(Describe(built));
            t.Frame();
        }
        Assert.Equal(100, descriptions.Distinct().Count());
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join("\n\n", descriptions))));
        Assert.True(digest == Levels6To105, "The levels' description now has the digest " + digest);
    }

    [Fact]
    public void Every_run_up_to_the_level_end_leaves_time_for_the_ending_and_offers_enough_to_fill_the_meter()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        for (var level = 0; level < HandMade + 100; level++)
        {
            var built = levels.Build(level)!;
            // With the ending's own ten seconds or so, and a stall's stop or two, a level takes 25 to 45 s in play.
            Assert.InRange(ContentLevels.RunSeconds(built), 14f, 31f);
            // The meter starts at 20; a careful player's gains take it to the top.
            var offered = built.Owner.GetComponentsInChildren<LevelBrick>(includeInactive: true).Sum(b => b.LevelBrickHealthValue);
            Assert.True(offered >= 80f, $"{built.Name} offers {offered}");
            t.Frame();
        }
    }

    [Fact]
    public void A_hand_made_wall_brick_puts_its_bonus_wall_on_the_side_the_level_asks()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        var walls = levels.Build(3)!.Owner.GetComponentsInChildren<LevelBrick_WallSection>();
        t.Frame();
        Assert.Equal([WallBonusType.Right, WallBonusType.Left, WallBonusType.Right, WallBonusType.Left], walls.Select(w => w.m_WallBonusType));
        foreach (var wall in walls)
        {
            var bonusOnRight = wall.m_BonusWallSection!.Position.X > 0f;
            Assert.Equal(wall.m_WallBonusType == WallBonusType.Right, bonusOnRight);
            Assert.Equal(-wall.m_BonusWallSection.Position.X, wall.m_MalusWallSection!.Position.X, 3);
        }
    }

    [Fact]
    public void The_table_has_start_and_end_rows_then_four_templates_a_kind_using_every_flip()
    {
        using var t = new TestWorld();
        var table = LevelContent.BrickTable();
        Assert.Equal([LevelBrickType.Start, LevelBrickType.End], table.Take(2).Select(r => r.m_Type));
        LevelBrickType[] random = [LevelBrickType.BonusMalus_Small, LevelBrickType.BonusMalus_Big, LevelBrickType.Seller, LevelBrickType.WallSection_15, LevelBrickType.WallSection_30];
        Assert.Equal(random, table.Skip(2).Select(r => r.m_Type));
        var bricks = table.Skip(2).SelectMany(r => r.m_Bricks.Select(b => (Row: r, Brick: b.PrototypeComponent<LevelBrick>()!))).ToList();
        foreach (var row in table.Skip(2))
        {
            Assert.True(row.m_Bricks.Length >= 4, row.m_Type + " has " + row.m_Bricks.Length + " templates");
        }
        foreach (var (row, brick) in bricks)
        {
            Assert.Equal(row.m_Type, brick.m_LevelBrickType);
            Assert.True(brick.LevelBrickHealthValue > 0f, brick.Name + " gives a careful player nothing");
            Assert.True(brick.m_EndBrickPosition.Z > 0f && brick.m_EndBrickPosition.X == 0f, brick.Name + " does not lead on along the aisle");
            Assert.True(brick.m_FlipType == FlipType.None || brick.m_TransformsToFlip.Length > 0, brick.Name + " has a flip but nothing to flip");
        }
        Assert.Equal(Enum.GetValues<FlipType>(), bricks.Select(b => b.Brick.m_FlipType).Distinct().Order());
        // Two rows without a use limit: the pool never runs dry and never holds a single kind.
        Assert.True(table.Skip(2).Count(r => r.m_MaxCount < 1) >= 2);
        Assert.All(table.Skip(2).Where(r => r.m_Type is LevelBrickType.WallSection_15 or LevelBrickType.WallSection_30).SelectMany(r => r.m_Bricks),
            b => Assert.IsType<LevelBrick_WallSection>(b.PrototypeComponent<LevelBrick>()));
    }

    [Fact]
    public void A_draw_of_exactly_one_takes_the_last_entry_and_no_further_draw()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        // The balance is kept out of the way, so that the first pick is seen as drawn.
        levels.Creator.m_ProceduralGeneratedLevels[0].m_MinMaxHealthDelta = new(-1000f, 1000f);
        var table = levels.Creator.m_BricksData;
        var pool = table.Skip(2).ToArray();
        // Draw 1 picks the start template, 2 flips it, 3 picks the first row of the pool and 4 its template.
        foreach (var one in new[] { 1, 3, 4 })
        {
            var seed = SeedWhoseDrawIsOne(one);
            var replay = new LehmerRandom(seed);
            var values = Enumerable.Range(0, 4).Select(_ => replay.Value).ToArray();
            Assert.Equal(1f, values[one - 1]);
            var row = Math.Min((int)MathF.Floor(values[2] * pool.Length), pool.Length - 1);
            var template = Math.Min((int)MathF.Floor(values[3] * pool[row].m_Bricks.Length), pool[row].m_Bricks.Length - 1);

            levels.Data.level = HandMade;
            var names = Names(levels.Creator.CreateNewLevel(seed));
            Assert.Equal("Start", names[0]);
            Assert.Equal(pool[row].m_Bricks[template].Name, names[1]);
            Assert.Equal("End checkout", names[^1]);
            levels.Manager.m_CurrentLevel = null;
        }
    }

    [Fact]
    public void A_table_that_cannot_give_the_level_says_why_and_no_level_is_left()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        // Four rows of one use each cannot give the five picks of the longest settings.
        levels.Creator.m_BricksData = levels.Creator.m_BricksData[..^1];
        foreach (var row in levels.Creator.m_BricksData.Skip(2))
        {
            row.m_MaxCount = 1;
        }
        Assert.Null(levels.Build(HandMade + 3));
        var error = Assert.Single(t.TakeErrors());
        Assert.Contains("Level 9 cannot be generated", error);
        Assert.Contains("ran out of bricks after 4 of 5 picks", error);
        t.Frame();
        Assert.Empty(t.World.FindAll<LevelInfo>());
    }

    [Fact]
    public void The_manager_builds_the_hand_made_levels_in_order_then_generated_ones_on_their_settings()
    {
        using var t = new TestWorld();
        var levels = new ContentLevels();
        levels.Manager.Transform.Position = new System.Numerics.Vector3(0f, 0f, 3f);
        string[] handMade = ["Level 1 Collect", "Level 2 Avoid", "Level 3 Stalls", "Level 4 Walls", "Level 5 Stains and narrowings"];
        for (var i = 0; i < HandMade; i++)
        {
            var level = levels.Build(i)!;
            Assert.Equal(handMade[i], level.Name);
            Assert.Equal(3f, level.Transform.Position.Z);
            t.Frame();
        }
        var end = Names(levels.Build(0)!)[^1];
        Assert.Equal("End finish line", end);
        t.Frame();

        // Settings go round by level, four picks to five; with the balance out of the way the picks show which.
        foreach (var settings in levels.Creator.m_ProceduralGeneratedLevels)
        {
            settings.m_MinMaxHealthDelta = new(-1000f, 1000f);
        }
        (int Level, int Picks)[] generated = [(5, 4), (6, 5), (8, 5), (9, 4), (int.MaxValue, 5)];
        foreach (var (index, picks) in generated)
        {
            var level = levels.Build(index)!;
            Assert.Equal("Level_" + ((uint)index + 1u), level.Name);
            Assert.Equal(0f, level.Transform.Position.Z);
            Assert.Equal(picks + 2, Names(level).Count);
            t.Frame();
        }

        // A record spoilt below zero reads as the first level.
        Assert.Equal(handMade[0], levels.Build(-3)!.Name);
    }

    // The seed whose draw number n gives a state that converts to exactly 1.0.
    private static uint SeedWhoseDrawIsOne(int n)
    {
        var inverse = LehmerRandom.RNG_NP1;
        for (var i = 0; i < 5; i++)
        {
            inverse = unchecked(inverse * (2u - (LehmerRandom.RNG_NP1 * inverse)));
        }
        var state = 4294967200u;
        for (var i = 0; i < n; i++)
        {
            state = unchecked(state * inverse);
        }
        return state;
    }
}
