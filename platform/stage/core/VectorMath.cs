/*
 * Supplies vector and angle arithmetic that keeps no state between calls. Vectors of length 1e-5
 * or less normalise to zero, which LookRotation relies on to detect directions it cannot use.
 * Euler and ToEuler are a pair built on the same turning order, so a change to one must be matched
 * in the other. ToEuler passes its angles through Wrap360, which keeps them from 0 up to but not
 * including 360.
 */
using System.Numerics;

namespace Stage;

/// <summary>Vector helpers the engine and its callers share; a zero vector normalises to zero.</summary>
public static class VectorMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    extension(Vector3 v)
    {
        public Vector3 SafeNormalized()
        {
            var length = v.Length();
            return length > 1e-5f ? v / length : Vector3.Zero;
        }
    }

    extension(Vector2 v)
    {
        public Vector2 SafeNormalized()
        {
            var length = v.Length();
            return length > 1e-5f ? v / length : Vector2.Zero;
        }
    }

    /// <summary>
    /// Returns the target itself once it is within maxDelta, so repeated steps land on it exactly:
    /// from 2 towards 10 by 3 gives 5, then 8, then 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + (delta / distance * maxDistance);
    }

    /// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles (degrees, each in 0..360) that <see cref="Euler(float, float, float)"/> turns back into q.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries of R = Ry * Rx * Rz for column vectors.
        var m12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        // Rounding can push the value slightly past 1, where Asin would return NaN.
        var sinX = Math.Clamp(-m12, -1f, 1f);
        float x, y, z;
        // With x near 90 or -90 degrees, y and z turn about the same axis and cannot be told
        // apart, so z becomes 0 and y takes the whole turn.
        if (MathF.Abs(sinX) > 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            var m20 = 2f * ((q.X * q.Z) - (q.W * q.Y));
            var m00 = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            var m02 = 2f * ((q.X * q.Z) + (q.W * q.Y));
            var m22 = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
            var m10 = 2f * ((q.X * q.Y) + (q.W * q.Z));
            var m11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.SafeNormalized();
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        var r = Vector3.Cross(up, f).SafeNormalized();
        // Up is zero or parallel to forward, so a fixed axis stands in: forward along X takes Z as
        // its side, a steep forward is crossed with Z, and the rest with Y.
        if (r == Vector3.Zero)
        {
            r = Vector3.Cross(Vector3.UnitX, f).SafeNormalized() == Vector3.Zero
                ? Vector3.UnitZ
                : Vector3.Cross(MathF.Abs(f.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY, f).SafeNormalized();
        }
        var u = Vector3.Cross(f, r);
        // Row-vector basis: rows are the images of x, y and z.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps its sign, so -30 stays -30 and then becomes 330. A tiny negative
        // plus 360 can round to 360 itself, which the last line folds to 0.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        return d >= 359.9999f ? 0f : d;
    }
}
