/*
 * Checks where a trash builder puts its pieces, how it scales them and how it turns them. Builder
 * makes one with a single trash set, InstantiateTrash fills the container, and the tests read the
 * container's children. Offset, size and turn vary, so they are checked as ranges, while grid
 * positions without an offset are checked exactly.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.Dormant;

public sealed class TrashScatterTests
{
    /// <summary>
    /// The z of 10 keeps the builder off the origin, so positions show that the grid is centred on
    /// it. Passing no limits leaves the limit array empty, which leads to the free turn.
    /// </summary>
    private static TrashPileBuilder Builder((int X, int Y) count, Vector2 size, params RotationLimitData[] limits)
    {
        var builder = new SceneObject("Trash").AddComponent<TrashPileBuilder>();
        builder.Transform.Position = new Vector3(0f, 0f, 10f);
        builder.m_TrashContainer = new SceneObject("Pile").Transform;
        builder.m_PossibleTrashCount = count;
        builder.m_WorldSize = size;
        builder.m_TrashDatas =
        [
            new TrashData
            {
                m_SizeRandomizer = 0.25f,
                m_TrashObjects = [new ObjectTemplate("Can", () => new SceneObject("Can")), new ObjectTemplate("Bag", () => new SceneObject("Bag"))],
                m_RotationLimitDatas = limits,
            },
        ];
        return builder;
    }

    /// <summary>
    /// Cells lie between rows, so n cells need n + 1 rows: 2 by 2 gives 3 by 3, or 9 pieces. Over 4
    /// units the step is 2, which puts x at -2, 0, 2 and z at 8, 10, 12.
    /// </summary>
    [Fact]
    public void Two_cells_over_four_units_place_rows_at_both_edges_and_the_middle()
    {
        using var t = new TestWorld();
        var builder = Builder((2, 2), new Vector2(4f, 4f));
        builder.InstantiateTrash();
        var pile = builder.TrashContainer!;
        Assert.Equal(9, pile.ChildCount);
        var xs = Enumerable.Range(0, pile.ChildCount).Select(i => pile.GetChild(i).Position.X).Distinct().Order();
        Assert.Equal([-2f, 0f, 2f], xs);
        var zs = Enumerable.Range(0, pile.ChildCount).Select(i => pile.GetChild(i).Position.Z).Distinct().Order();
        Assert.Equal([8f, 10f, 12f], zs);
        for (var i = 0; i < pile.ChildCount; i++)
        {
            var scale = pile.GetChild(i).LocalScale;
            // A randomizer of 0.25 allows a scale of 1 plus or minus 0.25.
            Assert.InRange(scale.X, 0.75f, 1.25f);
            Assert.Equal(scale.X, scale.Z);
        }
    }

    /// <summary>
    /// A third has no exact float value, so rounding could lose the last row; the count of 4 by 2
    /// shows it is there. The edges at 0.5 and 1 widen by the offsets 0.05 and 0.1, giving 0.55 in
    /// x and 8.9 to 11.1 in z.
    /// </summary>
    [Fact]
    public void Three_cells_over_one_unit_keep_their_far_edge_and_jitter_stays_within_its_offset()
    {
        using var t = new TestWorld();
        var builder = Builder((3, 1), new Vector2(1f, 2f));
        builder.m_OffsetTrash = new Vector2(0.05f, 0.1f);
        builder.InstantiateTrash();
        var pile = builder.TrashContainer!;
        Assert.Equal(4 * 2, pile.ChildCount);
        for (var i = 0; i < pile.ChildCount; i++)
        {
            var at = pile.GetChild(i).Position;
            Assert.InRange(at.X, -0.55f, 0.55f);
            Assert.InRange(at.Z, 8.9f, 11.1f);
        }
    }

    /// <summary>
    /// One bad axis is enough to leave the pile empty.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(-2, 2)]
    public void A_cell_count_of_zero_or_less_places_nothing(int x, int z)
    {
        using var t = new TestWorld();
        var builder = Builder((x, z), new Vector2(4f, 4f));
        builder.InstantiateTrash();
        Assert.Equal(0, builder.TrashContainer!.ChildCount);
    }

    [Fact]
    public void Turns_come_from_a_random_limit_box_or_else_from_whole_degrees_within_ninety()
    {
        using var t = new TestWorld();
        var flat = new RotationLimitData { m_MinRotationLimit = new Vector3(0f, 10f, 0f), m_MaxRotationLimit = new Vector3(0f, 20f, 0f) };
        var limited = Builder((1, 1), Vector2.One, flat);
        var free = Builder((1, 1), Vector2.One);
        // The turns are random, so a single draw could pass by luck.
        for (var i = 0; i < 50; i++)
        {
            var yaw = VectorMath.ToEuler(limited.ComputeQuaterion(limited.m_TrashDatas[0])).Y;
            Assert.InRange(yaw, 9.99f, 20.01f);
            // A turn has two sets of angles, (x, y, z) and (180 - x, y + 180, z + 180); one of them lies within 90.
            // Tipped a whole right angle about x, only the sum or difference of the other two is fixed.
            var angles = VectorMath.ToEuler(free.ComputeQuaterion(free.m_TrashDatas[0]));
            // A turn made from (30, 40, 50) may read back as (150, 220, 230); this gives (30, 400,
            // 410), which Signed brings to (30, 40, 50).
            var other = new Vector3(180f - angles.X, angles.Y + 180f, angles.Z + 180f);
            var locked = MathF.Abs(Signed(angles.X)) > 89.5f;
            Assert.True(locked || WithinNinety(angles) || WithinNinety(other), $"{angles} has no form within 90 degrees");
        }
    }

    private static bool WithinNinety(Vector3 angles) =>
        new[] { angles.X, angles.Y, angles.Z }.All(a => MathF.Abs(Signed(a)) <= 90.01f);

    /// <summary>
    /// Maps an angle to the range above -180 and up to 180: 270 gives -90 and -190 gives 170. The
    /// added 360 is needed because % keeps the sign of a negative input.
    /// </summary>
    private static float Signed(float degrees)
    {
        var a = ((degrees % 360f) + 360f) % 360f;
        return a > 180f ? a - 360f : a;
    }
}
