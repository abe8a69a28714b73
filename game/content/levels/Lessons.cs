/*
 * Lays out fixed bricks from rows of text, five columns to a row, where g marks a good thing, b a
 * bad one and a dot an empty place. Collect and Avoid hold only layouts and pass them to Lay,
 * which makes one plan for each; Stalls and Hazards write their plans out, since they mix rows
 * with stalls, stains or a narrowing. The hand-made levels pick from the returned arrays by index,
 * so the order of the bricks matters: add new ones at the end.
 */
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The bricks of the hand-made levels, each showing one thing at a time before the next builds on it.</summary>
public static class Lessons
{
    /// <summary>
    /// Shared by the Collect, Avoid and Hazards bricks; Stalls has its own longer length, a local
    /// that differs from this name only by its capital.
    /// </summary>
    private const float Length = 24f;

    /// <summary>Only good things, in lines that ask for a little more steering each time.</summary>
    public static ObjectTemplate[] Collect(BrickKit kit)
    {
        // A line moves at most one column from row to row, or has an empty row where it jumps two.
        // The sixth layout runs two rows in the middle, leaves one empty, runs two in the first
        // column, leaves one empty and ends in the middle.
        string[][] layouts =
        [
            [". . g . .", ". . g . .", ". . g . .", ". . g . .", ". . g . .", ". . g . .", ". . g . ."],
            [". . g . .", ". g . . .", "g . . . .", "g . . . .", "g . . . .", ". g . . .", ". . g . ."],
            [". . g . .", ". . . g .", ". . . . g", ". . . . g", ". . . . g", ". . . . g", ". . . g ."],
            ["g . . . .", "g . . . .", ". g . . .", ". . g . .", ". . . g .", ". . . . g", ". . . . g"],
            [". . . . g", ". . . g .", ". . g . .", ". g . . .", "g . . . .", ". g . . .", ". . g . ."],
            [". . g . .", ". . g . .", ". . . . .", "g . . . .", "g . . . .", ". . . . .", ". . g . ."],
            [". . g . .", ". . . . .", ". . . . g", ". . . . g", ". . . . .", ". . g . .", ". . g . ."],
            ["g . . . .", ". g . . .", ". . g . .", ". . . g .", ". . . . g", ". . . g .", ". . g . ."],
        ];
        return Lay(kit, "Collect", layouts);
    }

    /// <summary>Good lines with bad things standing in the way, first to one side, then across the middle.</summary>
    public static ObjectTemplate[] Avoid(BrickKit kit)
    {
        // No row holds more than two bad things, so at least three of its five columns stay open.
        // In the sixth layout the good line runs down the middle between two bad things at the
        // edges, then meets one in the middle itself and goes on in the first column.
        string[][] layouts =
        [
            [". . g . .", ". . g . .", ". . g . .", ". . . . .", "b . g . .", ". . g . .", ". . g . ."],
            [". . g . .", ". . g . .", ". . . . .", ". . b . .", "g . . . .", "g . . . .", "g . . . ."],
            [". . . . .", "b . g . b", ". . g . .", ". . . . .", ". . b . .", ". . . . g", ". . . . g"],
            [". . g . .", ". . g . .", ". . . . .", "b . b . g", ". . b . g", ". . . . g", ". . . . g"],
            ["g . b . .", "g . b . .", "g . . . .", ". . . . .", ". . . . .", ". . b . g", ". . b . g", ". . . . g"],
            [". . g . .", ". . g . .", "b . . . b", ". . g . .", ". . g . .", ". . b . .", "g . . . ."],
            ["g . . . .", "g . b . .", "g . b . .", ". . b . .", ". . . . .", ". . g . .", ". . g . ."],
            [". . g . .", ". b . b .", ". . g . .", ". b . b .", ". . g . .", ". . . . .", ". . b . ."],
        ];
        return Lay(kit, "Avoid", layouts);
    }

    /// <summary>A healthy stall alone, then facing a junk one, then beside a lucky dip.</summary>
    public static ObjectTemplate[] Stalls(BrickKit kit)
    {
        const float length = 30f;
        const float stall = 16f;
        var alone = new BrickPlan(kit, "Stall alone", LevelBrickType.Seller, length, FlipType.None, 21);
        // The goods before the stalls lead towards the healthy one: they end in the last column
        // where it stands at 1 and in the first where it stands at -1. Move both together, or the
        // trail draws the player to the wrong stall.
        alone.Fixed(length / 2f)
            .Items(4f, ". . g . .", ". . . g .", ". . . . g")
            .Stall(StallKind.Healthy, 1f, stall)
            .Items(22f, ". . . . .", ". . g . .", ". . g . .", ". . g . .");
        var choice = new BrickPlan(kit, "Stall choice", LevelBrickType.Seller, length, FlipType.None, 22);
        choice.Fixed(length / 2f)
            .Items(4f, ". . g . .", ". g . . .", "g . . . .")
            .Stall(StallKind.Healthy, -1f, stall)
            .Stall(StallKind.Junk, 1f, stall)
            .Items(22f, ". . b . .", ". . b . .", ". . . . .", ". . g . .");
        var switched = new BrickPlan(kit, "Stall switched", LevelBrickType.Seller, length, FlipType.None, 23);
        switched.Fixed(length / 2f)
            .Items(4f, ". . g . .", ". . . g .", ". . . . g")
            .Stall(StallKind.Junk, -1f, stall)
            .Stall(StallKind.Healthy, 1f, stall)
            .Items(22f, ". . b . .", ". . b . .", ". . . . .", ". . g . .");
        var lucky = new BrickPlan(kit, "Stall lucky", LevelBrickType.Seller, length, FlipType.None, 24);
        lucky.Fixed(length / 2f)
            .Items(4f, ". . g . .", ". g . . .", "g . . . .")
            .Stall(StallKind.Healthy, -1f, stall)
            .Stall(StallKind.Lucky, 1f, stall)
            .Items(22f, ". . b . .", ". . b . .", ". . . . .", ". . g . .");
        return [alone.Build(), choice.Build(), switched.Build(), lucky.Build()];
    }

    /// <summary>Stains first with room to spare, then narrowings, then both together.</summary>
    public static ObjectTemplate[] Hazards(BrickKit kit)
    {
        var first = new BrickPlan(kit, "Hazard first stain", LevelBrickType.BonusMalus_Small, Length, FlipType.None, 25);
        first.Fixed(Length / 2f)
            .Items(4f, ". . g . .", ". . . g .", ". . . . g", ". . . . g", ". . . . g", ". . . . g", ". . . g .", ". . g . .")
            .Stain(0f, 10f)
            .Stain(-1.8f, 14f);
        var second = new BrickPlan(kit, "Hazard two stains", LevelBrickType.BonusMalus_Small, Length, FlipType.None, 26);
        // Rows three to five hold goods in the first column, the next two are empty, and the last
        // three hold them in the last column, so following the goods means crossing the whole
        // width between stains.
        second.Fixed(Length / 2f)
            .Items(4f, ". . g . .", ". . . . .", "g . . . .", "g . . . .", "g . . . .", ". . . . .", ". . . . .", ". . . . g", ". . . . g", ". . . . g")
            .Stain(0f, 7f)
            .Stain(1.8f, 11f)
            .Stain(-1.8f, 17f);
        // The narrowing is set on the plan itself, before Fixed opens the chain that takes the
        // items. The goods here keep to the middle three columns.
        var narrow = new BrickPlan(kit, "Hazard narrowing", LevelBrickType.BonusMalus_Small, Length, FlipType.None, 27)
            .Narrowing(5f, 20f);
        narrow.Fixed(Length / 2f).Items(7f, ". . g . .", ". . g . .", ". g . . .", ". g . . .", ". . . g .", ". . . g .", ". . g . .");
        return [first.Build(), second.Build(), narrow.Build()];
    }

    /// <summary>
    /// Builds the bricks at once and in layout order, named from 1, so collect[0] is "Collect 1".
    /// Collect and Avoid both pass the numbers 30 to 37, and only the name tells their plans apart.
    /// </summary>
    private static ObjectTemplate[] Lay(BrickKit kit, string name, string[][] layouts) =>
        layouts.Select((rows, i) =>
        {
            var plan = new BrickPlan(kit, $"{name} {i + 1}", LevelBrickType.BonusMalus_Small, Length, FlipType.None, 30 + i);
            // The chain's result is dropped and Build is called on the plan, so the plan must be
            // kept in a variable of its own.
            plan.Fixed(Length / 2f).Items(5f, rows);
            return plan.Build();
        }).ToArray();
}
