using System.Numerics;

namespace Orvane.Programming.Math;

/// <summary>A 2 × 2 matrix: determinant, inverse, real eigenvalues and the product with a 2D vector.</summary>
public class Matrix2 : Matrix
{
    public static readonly Matrix2 zero = new();
    public static readonly Matrix2 identity = new(new float[,] { { 1f, 0f }, { 0f, 1f } });

    public Matrix2()
        : base(2)
    {
    }

    public Matrix2(float value)
        : base(2, value)
    {
    }

    /// <summary>A matrix over the given 2 × 2 array, shared.</summary>
    public Matrix2(float[,] values)
        : base(2, values)
    {
    }

    public static float Determinant(Matrix m) => (m[0, 0] * m[1, 1]) - (m[0, 1] * m[1, 0]);

    public static float[] EigenValues(Matrix m)
    {
        EquationSolver.SolveSecondDegree(1f, -m[0, 0] - m[1, 1], (m[0, 0] * m[1, 1]) - (m[0, 1] * m[1, 0]), out var solves);
        return solves;
    }

    /// <summary>The inverse, or null when the determinant is exactly 0.</summary>
    public static Matrix2? Inverse(Matrix m)
    {
        var d = m.Determinant();
        if (d == 0f)
        {
            return null;
        }
        return new Matrix2(new float[,] { { m[1, 1] / d, -m[0, 1] / d }, { -m[1, 0] / d, m[0, 0] / d } });
    }

    public override float Determinant() => Determinant(this);

    public override float[] EigenValues() => EigenValues(this);

    public static Vector2 operator *(Matrix2 m, Vector2 v) =>
        new((m[0, 0] * v.X) + (m[0, 1] * v.Y), (m[1, 0] * v.X) + (m[1, 1] * v.Y));
}
