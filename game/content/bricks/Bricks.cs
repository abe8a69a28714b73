/*
 * Lays out each brick as a BrickPlan, hangs rows, stains, stalls and walls on its parts, and turns
 * the finished plan into a template with Build. Distances are measured from the brick's start, so
 * a part's centre moves nothing by itself; it only sets the point a flip works about. The flip
 * type shapes the layout: turned and mirrored bricks use one flipping part, exchanged ones split
 * their contents over several. RandomRows gathers the four families into the level creator's
 * table, while Start stands apart from it.
 */
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The brick templates of generated levels, by kind. Every layout leaves a careful player a path through all its
/// good things and round all its bad ones; a shopper who never steers meets bad items in the middle lane.
/// </summary>
public static class Bricks
{
    public const float StartLength = 22f;
    /// <summary>
    /// Rows are placed by absolute distance, so a length must clear the last row and also its place
    /// after a half turn. With 32, a row at 4 turns about 16 and lands at 28.
    /// </summary>
    public const float SmallLength = 32f;
    public const float BigLength = 40f;
    public const float SellerLength = 34f;
    public const float Wall15Length = 30f;
    public const float Wall30Length = 36f;

    /// <summary>The aisle's entrance: the player starts at its origin, with the shop's doors behind her.</summary>
    public static ObjectTemplate Start(BrickKit kit) =>
        new BrickPlan(kit, "Start", LevelBrickType.Start, StartLength, FlipType.None, seed: 1)
            .Scenery(s => Aisle.Entrance(s, kit, -StartLength + 1f), dressFrom: -StartLength)
            .Build();

    public static ObjectTemplate[] Small(BrickKit kit)
    {
        // Eight rows, 2 apart, run from 4 to 18; turned about 16 they run from 14 to 28, still
        // inside the brick. Six good items at 2 each make its value 12.
        var crossOver = new BrickPlan(kit, "Small cross-over", LevelBrickType.BonusMalus_Small, SmallLength, FlipType.Rotate, 2);
        crossOver.Part(SmallLength / 2f).Items(4f,
            "g . b . .",
            "g . b . .",
            "g . . . .",
            ". . . . .",
            ". . . . .",
            ". . b . g",
            ". . b . g",
            ". . . . g");

        var dodge = new BrickPlan(kit, "Small dodge", LevelBrickType.BonusMalus_Small, SmallLength, FlipType.NegativeScale, 3);
        dodge.Part(SmallLength / 2f).Items(4f,
            ". . g . .",
            ". . g . .",
            ". . g . .",
            ". . . . .",
            "b . b . g",
            ". . b . g",
            ". . . . g");

        var triptych = new BrickPlan(kit, "Small triptych", LevelBrickType.BonusMalus_Small, SmallLength, FlipType.Inverse, 4);
        // Each part is centred midway between its own two rows, here 4 and 6 around 5, so parts
        // that trade places keep their rows evenly set about the new spot.
        triptych.Part(5f).Items(4f, "g . b . .", "g . b . .");
        triptych.Part(12f).Items(11f, ". . g . .", "b . g . b");
        triptych.Part(19f).Items(18f, ". . b . g", ". . b . g");

        var spill = new BrickPlan(kit, "Small spill", LevelBrickType.BonusMalus_Small, SmallLength, FlipType.None, 5);
        // The stain reaches from about 9.65 to 11.35, between the last good item on the left at 6
        // and the first on the right at 12, which leaves room to cross before or after it.
        spill.Part(SmallLength / 2f)
            .Items(4f,
                ". g . . .",
                ". g . . .",
                ". . . . .",
                ". . . . .",
                ". . . g .",
                ". . . g .",
                ". . . g .",
                ". b . . .")
            .Stain(0f, 10.5f);

        // The narrowing belongs to the plan and not to a part, so the turn leaves it where it is.
        // Marks keep to the three inner lanes, since the outer ones at 2.4 lie beyond the 1.2 left
        // to the player.
        var squeeze = new BrickPlan(kit, "Small squeeze", LevelBrickType.BonusMalus_Small, SmallLength, FlipType.Rotate, 6)
            .Narrowing(5f, 20f);
        squeeze.Part(SmallLength / 2f).Items(7f,
            ". g . b .",
            ". g . b .",
            ". . . . .",
            ". b . g .",
            ". b . g .",
            ". . . g .");

        // Build copies the plan's value when called, so it must come after the last Items or
        // Stall; a later gain would not reach the template.
        return [crossOver.Build(), dodge.Build(), triptych.Build(), spill.Build(), squeeze.Build()];
    }

    public static ObjectTemplate[] Big(BrickKit kit)
    {
        var snake = new BrickPlan(kit, "Big snake", LevelBrickType.BonusMalus_Big, BigLength, FlipType.Rotate, 7);
        // The good items shift by at most one lane from row to row, so all thirteen, worth 26, can
        // be followed in one sweep.
        snake.Part(BigLength / 2f).Items(4f,
            "g . b . .",
            "g . b . .",
            "g . . . .",
            ". g . . .",
            ". . g . .",
            ". . g . .",
            "b . g . b",
            ". . g . .",
            ". . . g .",
            ". . . . g",
            ". . b . g",
            ". . b . g",
            ". . . . g");

        var corridor = new BrickPlan(kit, "Big corridor", LevelBrickType.BonusMalus_Big, BigLength, FlipType.NegativeScale, 8)
            .Narrowing(6f, 31f);
        // Each stain lies opposite a run of good items: the one at 15 on the left faces the
        // right-hand run from 14 to 18, the one at 23 on the right faces the left-hand run from 22
        // to 26.
        corridor.Part(BigLength / 2f)
            .Items(8f,
                ". . g . .",
                ". . g . .",
                ". . . . .",
                ". . . g .",
                ". . . g .",
                ". . . g .",
                ". . . . .",
                ". g . . .",
                ". g . . .",
                ". g . . .",
                ". . . b .")
            .Stain(-0.9f, 15f)
            .Stain(0.9f, 23f);

        var triptych = new BrickPlan(kit, "Big triptych", LevelBrickType.BonusMalus_Big, BigLength, FlipType.Inverse, 9);
        triptych.Part(8f).Items(5f, "g . b . .", "g . b . .", "g . . . .", "g . . . .");
        triptych.Part(18f).Items(15f, ". . g . .", ". . g . .", "b . g . b", ". . g . .");
        triptych.Part(28f).Items(25f, ". . b . g", ". . b . g", ". . . . g", ". . . . g");

        var puddles = new BrickPlan(kit, "Big puddles", LevelBrickType.BonusMalus_Big, BigLength, FlipType.None, 10);
        puddles.Part(BigLength / 2f)
            .Items(4f,
                ". . b . .",
                "g . . . .",
                "g . . . .",
                "g . . . .",
                ". . . . .",
                ". g . . .",
                ". . . . .",
                ". . . . .",
                ". . . g .",
                ". . . . g",
                ". . . . g",
                ". . . . g",
                ". . . . .",
                ". . b . .")
            .Stain(0f, 13f)
            .Stain(-1.2f, 19f)
            .Stain(0f, 31f);

        return [snake.Build(), corridor.Build(), triptych.Build(), puddles.Build()];
    }

    public static ObjectTemplate[] Sellers(BrickKit kit)
    {
        // One short of the middle at 17, so a half turn moves a stall from 16 to 18 as well as
        // across the aisle.
        const float stall = 16f;
        var market = new BrickPlan(kit, "Seller market", LevelBrickType.Seller, SellerLength, FlipType.Rotate, 11);
        // The good items lead towards the healthy stall's side. Its burst counts 12 towards the
        // value and the three items 6, making 18; a junk or lucky stall adds nothing.
        market.Part(SellerLength / 2f)
            .Items(4f, ". g . . .", "g . . . .", "g . . . .")
            .Stall(StallKind.Healthy, -1f, stall)
            .Stall(StallKind.Junk, 1f, stall)
            .Items(22f, ". . b . .", ". . b . .");

        var gamble = new BrickPlan(kit, "Seller gamble", LevelBrickType.Seller, SellerLength, FlipType.NegativeScale, 12);
        gamble.Part(SellerLength / 2f)
            .Items(4f, ". . . g .", ". . . . g", ". . . . g")
            .Stall(StallKind.Healthy, 1f, stall)
            .Stall(StallKind.Lucky, -1f, stall)
            .Items(22f, ". . b . .", ". . b . .");

        var facing = new BrickPlan(kit, "Seller facing", LevelBrickType.Seller, SellerLength, FlipType.Inverse, 13);
        // Kept out of the flip, so only the two stalls below change places and the rows stay put.
        facing.Fixed(SellerLength / 2f)
            .Items(4f, ". . g . .", ". . g . .", ". . g . .")
            .Items(22f, ". . b . .", ". . b . .", ". . . . .", "g . . . .");
        // At has to come before Stall, which works out its offset from the part's centre at once.
        // With both at StandX the stall sits on its part's origin, so exchanging the parts
        // exchanges the stalls exactly.
        facing.Part(stall).At(-Stalls.StandX).Stall(StallKind.Healthy, -1f, stall);
        facing.Part(stall).At(Stalls.StandX).Stall(StallKind.Junk, 1f, stall);

        var corner = new BrickPlan(kit, "Seller corner", LevelBrickType.Seller, SellerLength, FlipType.None, 14);
        corner.Part(SellerLength / 2f)
            .Items(4f, ". . g . .", ". . . g .", ". . . . g")
            .Stall(StallKind.Healthy, 1f, stall)
            .Stall(StallKind.Lucky, -1f, stall + 6f)
            .Items(20f, ". . b . .", ". . b . .", ". . . . .", ". . b . .");

        return [market.Build(), gamble.Build(), facing.Build(), corner.Build()];
    }

    public static ObjectTemplate[] Walls(BrickKit kit, float value)
    {
        // Anything above 20 gets the longer brick, the deeper wall and the 30 type. A value of 30
        // gives length 36, depth 2 and walls at 26; 15 gives 30, 1 and 20.
        var length = value > 20f ? Wall30Length : Wall15Length;
        var depth = value > 20f ? 2 : 1;
        var type = value > 20f ? LevelBrickType.WallSection_30 : LevelBrickType.WallSection_15;
        var name = $"Wall {value}";
        var wall = length - 10f;
        var plans = new[]
        {
            new BrickPlan(kit, name + " turned", type, length, FlipType.Rotate, 15),
            new BrickPlan(kit, name + " mirrored", type, length, FlipType.NegativeScale, 16),
            new BrickPlan(kit, name + " swapped", type, length, FlipType.Inverse, 17),
            new BrickPlan(kit, name + " plain", type, length, FlipType.None, 18),
        };
        // One lead for each plan, matched by index, so both lists must stay equally long. Their
        // good items add to the wall's value: the first lead brings a 15 brick to 19, the second
        // to 17.
        string[][] leads =
        [
            [". . g . .", ". . g . ."],
            [". . g . .", ". . . . .", ". . b . ."],
            [". . . . .", ". . g . .", ". . g . ."],
            [". b . b .", ". . g . .", ". . g . ."],
        ];
        for (var i = 0; i < plans.Length; i++)
        {
            plans[i].Fixed(length / 2f)
                .Items(4f, leads[i])
                .Items(length - 4f, ". . b . .");
            // Walls makes its own flipping parts centred on the walls' distance, so they stay at
            // that distance when turned, while the lead and the closing bad item do not move.
            plans[i].Walls(wall, value, depth);
        }
        return plans.Select(p => p.Build()).ToArray();
    }

    /// <summary>The table's random rows: repeat and use limits that keep generated levels varied.</summary>
    public static LevelCreator.BrickData[] RandomRows(BrickKit kit) =>
    [
        Row(LevelBrickType.BonusMalus_Small, 2, -1, Small(kit)),
        Row(LevelBrickType.BonusMalus_Big, 1, -1, Big(kit)),
        Row(LevelBrickType.Seller, 1, 2, Sellers(kit)),
        Row(LevelBrickType.WallSection_15, 1, 2, Walls(kit, 15f)),
        Row(LevelBrickType.WallSection_30, 1, 1, Walls(kit, 30f)),
    ];

    /// <summary>
    /// Because bricks is a params array, a whole family's array passes straight through, and single
    /// templates can be listed too.
    /// </summary>
    public static LevelCreator.BrickData Row(LevelBrickType type, int repeat, int max, params ObjectTemplate[] bricks) =>
        new() { m_Type = type, m_RepeatCount = repeat, m_MaxCount = max, m_Bricks = bricks };
}
