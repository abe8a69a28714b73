/*
 * Specialises Matrix for 3 × 3 work. Arithmetic goes through the base operators, whose results are
 * copied back into a Matrix3. TransformPoint applies the matrix to 2D points in homogeneous form.
 * CreateFromEulerAnglesRad builds a rotation and GetEulerAnglesRad takes it apart again, with the
 * degree variants converting around them. Angles travel in the order theta, psi, phi, which are
 * the X, Y and Z of the returned vectors.
 */
using System.Globalization;
using System.Numerics;

namespace Orvane.Programming.Math;

/// <summary>A 3 × 3 matrix: determinant, inverse, 2D homogeneous transforms and Euler angles.</summary>
public class Matrix3 : Matrix
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;

    /// <summary>
    /// These instances are shared and their elements can still be set, so copy one with new
    /// Matrix3(identity) before changing it.
    /// </summary>
    public static readonly Matrix3 zero = new();
    public static readonly Matrix3 identity = new(new float[,] { { 1f, 0f, 0f }, { 0f, 1f, 0f }, { 0f, 0f, 1f } });

    public Matrix3()
        : base(3)
    {
    }

    public Matrix3(float value)
        : base(3, value)
    {
    }

    /// <summary>A matrix over the given 3 × 3 array, shared.</summary>
    public Matrix3(float[,] values)
        : base(3, values)
    {
    }

    /// <summary>A copy of the top-left 3 × 3 elements of any matrix.</summary>
    public Matrix3(Matrix m)
        : base(3)
    {
        // m needs at least three rows and three columns; anything beyond them is dropped.
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                this[i, j] = m[i, j];
            }
        }
    }

    /// <summary>By the rule of Sarrus.</summary>
    public static float Determinant(Matrix m) =>
        (m[0, 2] * m[1, 0] * m[2, 1]) + (m[0, 1] * m[1, 2] * m[2, 0]) + (m[0, 0] * m[1, 1] * m[2, 2])
        - (m[0, 2] * m[1, 1] * m[2, 0]) - (m[0, 0] * m[1, 2] * m[2, 1]) - (m[1, 0] * m[0, 1] * m[2, 2]);

    /// <summary>The adjugate over the determinant, or null when the determinant is exactly 0.</summary>
    public static Matrix3? Inverse(Matrix m)
    {
        // The static overload reads just the top-left 3 × 3 elements, the same ones the adjugate
        // below uses.
        var d = Determinant(m);
        if (d == 0f)
        {
            return null;
        }
        return new Matrix3(new float[,]
        {
            { ((m[1, 1] * m[2, 2]) - (m[1, 2] * m[2, 1])) / d, ((m[0, 2] * m[2, 1]) - (m[0, 1] * m[2, 2])) / d, ((m[0, 1] * m[1, 2]) - (m[0, 2] * m[1, 1])) / d },
            { ((m[1, 2] * m[2, 0]) - (m[1, 0] * m[2, 2])) / d, ((m[0, 0] * m[2, 2]) - (m[0, 2] * m[2, 0])) / d, ((m[0, 2] * m[1, 0]) - (m[0, 0] * m[1, 2])) / d },
            { ((m[1, 0] * m[2, 1]) - (m[1, 1] * m[2, 0])) / d, ((m[0, 1] * m[2, 0]) - (m[0, 0] * m[2, 1])) / d, ((m[0, 0] * m[1, 1]) - (m[0, 1] * m[1, 0])) / d },
        });
    }

    public override float Determinant() => Determinant(this);

    /// <summary>
    /// The cast selects the base operator; without it this operator would call itself without end.
    /// The same holds for the four operators below.
    /// </summary>
    public static Matrix3 operator +(Matrix3 a, Matrix3 b) => new((Matrix)a + b);

    public static Matrix3 operator -(Matrix3 a, Matrix3 b) => new((Matrix)a - b);

    public static Matrix3 operator *(Matrix3 a, Matrix3 b) => new((Matrix)a * b);

    public static Matrix3 operator *(Matrix3 m, float f) => new((Matrix)m * f);

    public static Matrix3 operator /(Matrix3 m, float f) => new((Matrix)m / f);

    public static Vector3 operator *(Matrix3 m, Vector3 v) => new(
        (m[0, 0] * v.X) + (m[0, 1] * v.Y) + (m[0, 2] * v.Z),
        (m[1, 0] * v.X) + (m[1, 1] * v.Y) + (m[1, 2] * v.Z),
        (m[2, 0] * v.X) + (m[2, 1] * v.Y) + (m[2, 2] * v.Z));

    /// <summary>The point moved as a homogeneous 2D point with the given third coordinate.</summary>
    public Vector2 TransformPoint(Vector2 point, float z = 1f)
    {
        // The third column acts as a translation scaled by z. The identity with 5 and 1 in that
        // column moves (2, 3) to (7, 4) when z is 1.
        var v = this * new Vector3(point.X, point.Y, z);
        // Dividing by the third coordinate allows projective matrices too; a third coordinate of 0
        // gives non-finite results.
        return new Vector2(v.X / v.Z, v.Y / v.Z);
    }

    public List<Vector2> TransformPoints(IReadOnlyList<Vector2> points, float z = 1f)
    {
        var result = new List<Vector2>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            result.Add(TransformPoint(points[i], z));
        }
        return result;
    }

    /// <summary>The rotation Rz(phi) · Ry(theta) · Rx(psi).</summary>
    public static Matrix3 CreateFromEulerAnglesRad(float theta, float psi, float phi)
    {
        // The first letter after c or s names the angle: t for theta about Y, p for psi about X, f
        // for phi about Z. With phi at 90° and the others 0, the X axis turns onto the Y axis.
        float ct = MathF.Cos(theta), st = MathF.Sin(theta);
        float cp = MathF.Cos(psi), sp = MathF.Sin(psi);
        float cf = MathF.Cos(phi), sf = MathF.Sin(phi);
        return new Matrix3(new float[,]
        {
            { ct * cf, (sp * st * cf) - (cp * sf), (cp * st * cf) + (sp * sf) },
            { ct * sf, (sp * st * sf) + (cp * cf), (cp * st * sf) - (sp * cf) },
            { -st, sp * ct, cp * ct },
        });
    }

    public static Matrix3 CreateFromEulerAnglesDeg(float theta, float psi, float phi) =>
        CreateFromEulerAnglesRad(theta * Deg2Rad, psi * Deg2Rad, phi * Deg2Rad);

    /// <summary>The two decompositions into (theta, psi, phi); an exact gimbal lock is not handled.</summary>
    public Vector3[] GetEulerAnglesRad()
    {
        // Element (2, 0) is -sin(theta), so a is -theta. The matrix must be a rotation: outside -1
        // to 1, Asin returns NaN.
        var a = MathF.Asin(this[2, 0]);
        var c = MathF.Cos(a);
        if (c == 0f)
        {
            throw new NotImplementedException("Nope");
        }
        // Both arguments carry the factor cos(theta); dividing by c restores their signs, which
        // Atan2 needs to find the quadrant.
        var first = new Vector3(-a, MathF.Atan2(this[2, 1] / c, this[2, 2] / c), MathF.Atan2(this[1, 0] / c, this[0, 0] / c));
        // The sine is the same for theta and π - theta, so a second solution exists. Its cosine
        // has the opposite sign, which turns psi and phi by half a circle.
        var a2 = a + Pi;
        var c2 = MathF.Cos(a2);
        var second = new Vector3(a2, MathF.Atan2(this[2, 1] / c2, this[2, 2] / c2), MathF.Atan2(this[1, 0] / c2, this[0, 0] / c2));
        return [first, second];
    }

    public Vector3[] GetEulerAnglesDeg()
    {
        var angles = GetEulerAnglesRad();
        return [angles[0] * Rad2Deg, angles[1] * Rad2Deg];
    }

    public Vector3 GetEulerAnglesRadMaxPitch()
    {
        var angles = GetEulerAnglesRad();
        // Y is psi. The two solutions differ by π there, so when the first lies beyond a quarter
        // turn the second lies within it.
        return MathF.Abs(angles[0].Y) <= HalfPi ? angles[0] : angles[1];
    }

    public Vector3 GetEulerAnglesDegMaxPitch()
    {
        var angles = GetEulerAnglesDeg();
        // For angles (10, 170, 20) the second solution is (170, -10, -160), and it is returned
        // because 170 exceeds 90.
        return MathF.Abs(angles[0].Y) <= 90f ? angles[0] : angles[1];
    }

    /// <summary>
    /// Rounds to two decimals, so small elements can print as 0.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.CurrentCulture,
        "{0:0.##},{1:0.##},{2:0.##}\n{3:0.##},{4:0.##},{5:0.##}\n{6:0.##},{7:0.##},{8:0.##}",
        this[0, 0], this[0, 1], this[0, 2], this[1, 0], this[1, 1], this[1, 2], this[2, 0], this[2, 1], this[2, 2]);

    /// <summary>
    /// Doubled braces in the format print as single ones, giving a C# constructor expression with
    /// the elements in row order, rounded to seven decimals.
    /// </summary>
    public string GetInstanciationString() => string.Format(
        CultureInfo.CurrentCulture,
        "new Matrix3(new float[,] {{ {{ {0:0.#######}f, {1:0.#######}f, {2:0.#######}f }}, {{ {3:0.#######}f, {4:0.#######}f, {5:0.#######}f }}, {{ {6:0.#######}f, {7:0.#######}f, {8:0.#######}f }} }})",
        this[0, 0], this[0, 1], this[0, 2], this[1, 0], this[1, 1], this[1, 2], this[2, 0], this[2, 1], this[2, 2]);
}
