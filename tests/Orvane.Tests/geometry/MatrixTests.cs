/*
 * Checks the matrix, equation solver and integer rectangle types with small inputs whose answers
 * can be worked out by hand. The tests are independent and need no scene. Besides plain results
 * they pin the edge behaviour callers depend on: empty or null results where no answer exists,
 * reads outside a matrix, and inclusive rectangle cells.
 */
using System.Numerics;
using Orvane.Programming.Math;

namespace Orvane.Tests.Geometry;

public sealed class MatrixTests
{
    [Fact]
    public void The_trace_is_the_sum_of_the_diagonal()
    {
        Assert.Equal(5f, new Matrix(2, 2, new float[,] { { 1, 2 }, { 3, 4 } }).Trace());
        Assert.Equal(6f, new Matrix(2, 3, new float[,] { { 1, 9, 9 }, { 9, 5, 9 } }).Trace());
        Assert.Equal(0f, new Matrix(0).Trace());
    }

    /// <summary>
    /// The cases are two roots in rising order, a double root reported once, and no real root. The
    /// last must give an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(1f, -3f, 2f, new[] { 1f, 2f })]
    [InlineData(1f, 2f, 1f, new[] { -1f })]
    [InlineData(1f, 0f, 1f, new float[0])]
    public void Second_degree_roots(float a, float b, float c, float[] expected)
    {
        EquationSolver.SolveSecondDegree(a, b, c, out var roots);
        Assert.Equal(expected, roots);
    }

    [Fact]
    public void Linear_systems_solve_or_report_no_solution()
    {
        // The last column is the right-hand side: x + y = 3 and x - y = 1 give x = 2 and y = 1.
        EquationSolver.SolveLinearSystem(new Matrix(2, 3, new float[,] { { 1, 1, 3 }, { 1, -1, 1 } }), out var solvable, out var solution);
        Assert.True(solvable);
        Assert.Equal([2f, 1f], solution);

        var inconsistent = new Matrix(2, 3, new float[,] { { 1, 1, 1 }, { 1, 1, 2 } });
        // The two rows ask x + y to be both 1 and 2. With useCopy the solver must leave the
        // caller's matrix as it was, which the read of [1, 2] confirms.
        EquationSolver.SolveLinearSystem(inconsistent, out solvable, out _, useCopy: true);
        Assert.False(solvable);
        Assert.Equal(2f, inconsistent[1, 2]);
    }

    [Fact]
    public void Inverses_undo_the_matrix_and_singular_ones_have_none()
    {
        var m3 = new Matrix3(new float[,] { { 2, 0, 1 }, { 1, 3, 2 }, { 1, 1, 2 } });
        m3.Inverse(out var inverse);
        var product = m3 * new Matrix3(inverse!);
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                Assert.Equal(i == j ? 1f : 0f, product[i, j], 5);
            }
        }
        // The determinant is 1·4 - 2·2 = 0, so the result is null rather than a matrix of
        // infinities.
        Assert.Null(Matrix2.Inverse(new Matrix2(new float[,] { { 1, 2 }, { 2, 4 } })));
        Assert.Equal([2f, 3f], new Matrix2(new float[,] { { 2, 0 }, { 0, 3 } }).EigenValues());
        Assert.Throws<NotImplementedException>(() => new Matrix(4).Determinant());
    }

    [Fact]
    public void Clamped_reads_give_zero_outside()
    {
        var m = new Matrix(2, 2, 7f);
        Assert.Equal(7f, m.GetClampedValue(0, 0));
        Assert.Equal(0f, m.GetClampedValue(-1, 0));
        Assert.Equal(0f, m.GetClampedValue(m.RowCount, 0));
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        var degrees = Matrix3.CreateFromEulerAnglesDeg(0f, 90f, 0f);
        var radians = Matrix3.CreateFromEulerAnglesRad(0f, MathF.PI / 2f, 0f);
        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(radians[i / 3, i % 3], degrees[i / 3, i % 3], 6);
        }
        // Different angle triples can describe one rotation, so this asks for the very triple that
        // built the matrix, within a small tolerance.
        var back = Matrix3.CreateFromEulerAnglesDeg(10f, 20f, 30f).GetEulerAnglesDegMaxPitch();
        Assert.True(Vector3.Distance(new Vector3(10f, 20f, 30f), back) < 1e-3f, back.ToString());
    }

    /// <summary>
    /// A rectangle at 0 with width 10 covers cells 0 to 9. One starting at 9 shares a single cell
    /// with it, and one starting at 10 shares none.
    /// </summary>
    public static TheoryData<IntRect, IntRect, IntRect> Intersections => new()
    {
        { new(0, 0, 10, 10), new(0, 0, 10, 10), new(0, 0, 10, 10) },
        { new(0, 0, 10, 10), new(9, 9, 5, 5), new(9, 9, 1, 1) },
        { new(0, 0, 10, 10), new(10, 0, 5, 5), IntRect.EmptyRect },
    };

    [Theory]
    [MemberData(nameof(Intersections))]
    public void Rectangles_intersect_by_inclusive_cells(IntRect a, IntRect b, IntRect expected) => Assert.Equal(expected, a.Intersect(b));

    [Fact]
    public void Rectangles_union_centre_and_contain()
    {
        Assert.Equal(new IntRect(0, 0, 25, 10), new IntRect(0, 0, 10, 10).Union(new IntRect(20, 5, 5, 5)));
        // Columns -3 and -2 give a centre of -2, and rows 0 and 1 give 0; with two middle cells,
        // the one nearer zero is taken here.
        Assert.Equal(new Vector2Int(-2, 0), new IntRect(-3, 0, 2, 2).Center);
        var r = new IntRect(1, 2, 3, 4);
        Assert.False(r.Contains(r.x + r.width, r.y));
        Assert.True(r.Contains(r.TopRightCorner));
    }
}
