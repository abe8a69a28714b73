/*
 * Builds small level tables for the level creator tests and turns finished levels into text they
 * can compare. Brick makes a template, Row groups templates with their limits, and Creator puts
 * the given pool after a fixed Start and End row. Varied is a ready pool that mixes limits and
 * flips, while Describe and Names read a built level back from its LevelBrick components.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.Levels;

/// <summary>Small brick templates made in the test: a named root with a value, an end offset and two flippable parts.</summary>
public static class BrickTable
{
    /// <summary>
    /// The building code is handed over as a delegate, so each call of it makes a fresh root with
    /// its own parts.
    /// </summary>
    public static ObjectTemplate Brick(string name, float value, LevelBrickType type, FlipType flip = FlipType.Rotate) =>
        new(name, () =>
        {
            var root = new SceneObject(name);
            var brick = root.AddComponent<LevelBrick>();
            brick.m_LevelBrickHealthValue = value;
            brick.m_LevelBrickType = type;
            brick.m_FlipType = flip;
            // Each brick leads on by 10 along its own z and turns 5 degrees, so a chain bends: the
            // third brick stands at a yaw of 10.
            brick.m_EndBrickPosition = new Vector3(0, 0, 10);
            brick.m_EndBrickRotation = new Vector3(0, 5, 0);
            // The parts sit off centre on opposite sides, so that a flip can show in their
            // positions or scale.
            var a = new SceneObject("A", root);
            a.Transform.LocalPosition = new Vector3(-1, 0, 0);
            var b = new SceneObject("B", root);
            b.Transform.LocalPosition = new Vector3(1, 0, 0);
            brick.m_TransformsToFlip = [a.Transform, b.Transform];
            return root;
        });

    /// <summary>
    /// repeat is how many picks of the kind may follow one another; a max below 1 means no limit on
    /// uses.
    /// </summary>
    public static LevelCreator.BrickData Row(LevelBrickType type, int repeat, int max, params ObjectTemplate[] bricks) =>
        new() { m_Type = type, m_RepeatCount = repeat, m_MaxCount = max, m_Bricks = bricks };

    /// <summary>
    /// Start is worth 20 and End 0, which the tests' health sums count on. Start must stay first,
    /// since one test removes it by slicing off the first row.
    /// </summary>
    public static LevelCreator Creator(int count = 6, params LevelCreator.BrickData[] pool)
    {
        var creator = new SceneObject("Creator").AddComponent<LevelCreator>();
        creator.m_ProceduralGeneratedLevels = [new ProceduralGeneratedLevelScriptableObject { m_LevelBricksCount = count }];
        creator.m_BricksData =
        [
            Row(LevelBrickType.Start, 0, -1, Brick("Start", 20, LevelBrickType.Start)),
            Row(LevelBrickType.End, 0, -1, Brick("End", 0, LevelBrickType.End, FlipType.None)),
            .. pool,
        ];
        return creator;
    }

    /// <summary>
    /// The first three letters of a name must tell the kinds apart, because the repeat test
    /// compares just those; Small1 and Small2 count as one kind.
    /// </summary>
    public static LevelCreator.BrickData[] Varied() =>
    [
        Row(LevelBrickType.BonusMalus_Small, 2, -1, Brick("Small1", 8, LevelBrickType.BonusMalus_Small), Brick("Small2", 12, LevelBrickType.BonusMalus_Small, FlipType.Inverse)),
        Row(LevelBrickType.BonusMalus_Big, 1, 0, Brick("Big", 15, LevelBrickType.BonusMalus_Big, FlipType.NegativeScale)),
        Row(LevelBrickType.Seller, 1, 1, Brick("Seller", 5, LevelBrickType.Seller)),
        Row(LevelBrickType.WallSection_15, 1, 2, Brick("Wall", 10, LevelBrickType.WallSection_15, FlipType.None)),
    ];

    /// <summary>What a level is made of: each brick's name, value, placement and the places of its parts.</summary>
    public static string Describe(LevelInfo level) => string.Join("\n", level.Owner.GetComponentsInChildren<LevelBrick>().Select(b =>
    {
        var p = b.Transform.Position;
        // The parts are described as well as the brick, since a flip may change them while the
        // brick's own placement stays the same.
        var parts = string.Join(" ", b.m_TransformsToFlip.Select(t => $"{t.Position.X:F3},{t.Position.Z:F3},{t.EulerAngles.Y:F1},{t.LocalScale.X}"));
        return $"{b.Name} {b.LevelBrickHealthValue} {p.X:F3},{p.Z:F3},{b.Transform.EulerAngles.Y:F1} {parts}";
    }));

    public static List<string> Names(LevelInfo level) => level.Owner.GetComponentsInChildren<LevelBrick>().Select(b => b.Name).ToList();
}
