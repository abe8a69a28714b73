/*
 * Builds the fixed levels as templates. All makes the bricks from one kit, picks them by index and
 * hands each list to Level, whose factory lays them end to end along z when the level is
 * instantiated. Placed pairs a brick with an optional wall side, and its implicit conversion lets
 * plain bricks and walled ones share a list.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The five hand-made levels, each teaching one thing, laid out brick after brick from the entrance.</summary>
public static class HandMadeLevels
{
    public static ObjectTemplate[] All(BrickKit? kit = null)
    {
        kit ??= new BrickKit();
        var start = Bricks.Start(kit);
        var finish = EndContent.FinishLineBrick(kit);
        var checkout = EndContent.CheckoutBrick(kit);
        var collect = Lessons.Collect(kit);
        var avoid = Lessons.Avoid(kit);
        var stalls = Lessons.Stalls(kit);
        var hazards = Lessons.Hazards(kit);
        var small = Bricks.Small(kit);
        var big = Bricks.Big(kit);
        var walls15 = Bricks.Walls(kit, 15f);
        var walls30 = Bricks.Walls(kit, 30f);
        // The indices are positions in the arrays built above, so reordering those arrays changes
        // these levels; avoid[..7] takes the first seven of eight.
        return
        [
            Level("Level 1 Collect", [start, .. collect, finish]),
            Level("Level 2 Avoid", [start, collect[0], .. avoid[..7], checkout]),
            Level("Level 3 Stalls", [start, collect[5], stalls[0], avoid[1], stalls[1], stalls[3], checkout]),
            Level("Level 4 Walls", [start, collect[0], Wall(walls15[3], WallBonusType.Right), avoid[0], Wall(walls15[3], WallBonusType.Left),
                Wall(walls30[3], WallBonusType.Right), Wall(walls30[3], WallBonusType.Left), checkout]),
            Level("Level 5 Stains and narrowings", [start, collect[0], collect[4], hazards[0], hazards[1], hazards[2], small[3], checkout]),
        ];
    }

    /// <summary>A level of one brick alone, as the previews and tests of a level's ending stage it.</summary>
    public static ObjectTemplate OneBrick(string name, ObjectTemplate brick) => Level(name, [brick]);

    private static ObjectTemplate Level(string name, Placed[] bricks) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.AddComponent<LevelInfo>();
        var z = 0f;
        foreach (var (template, side) in bricks)
        {
            var brick = template.Instantiate(root.Transform);
            brick.Transform.LocalPosition = new Vector3(0f, 0f, z);
            var component = brick.GetComponent<LevelBrick>()!;
            // The side is set on this copy, not on the template, so walls15[3] can stand twice in
            // Level 4 with opposite sides. A side given to a brick without walls is ignored.
            if (side is { } s && component is LevelBrick_WallSection wall)
            {
                wall.m_WallBonusType = s;
            }
            // Each brick starts where the last one ended: after two that end at 24 and 30, the
            // third stands at 54.
            z += component.m_EndBrickPosition.Z;
        }
        return root;
    });

    private static Placed Wall(ObjectTemplate template, WallBonusType side) => new(template, side);

    /// <summary>A brick of a hand-made level, with the side of its bonus wall when it has walls.</summary>
    private readonly record struct Placed(ObjectTemplate Brick, WallBonusType? Side)
    {
        public static implicit operator Placed(ObjectTemplate brick) => new(brick, null);
    }
}
