/*
 * Picks a start position and a unit direction for a new particle, in the emitter's own space.
 * ParticleSystem.Spawn calls Sample, multiplies the direction by the start speed and, when
 * simulating in world space, transforms both results. The generator comes in by reference, so each
 * draw moves the system's own sequence on.
 */
using System.Numerics;

namespace Stage;

/// <summary>The emitter's shape, in the particle system's own space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>The cone's half-angle in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public float Radius { get; set; } = 1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Starts particles on the surface only.</summary>
    public bool FromShell { get; set; }

    /// <summary>
    /// FromShell skips the draw for the distance from the centre, so switching it shifts the later
    /// values a seed gives.
    /// </summary>
    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Type)
        {
            case ParticleShapeType.Sphere:
                direction = OnSphere(ref random);
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 lands at half the radius, which encloses an eighth of
                // the volume.
                position = direction * (Radius * (FromShell ? 1f : MathF.Cbrt(random.Next())));
                break;
            case ParticleShapeType.Box:
                position = new Vector3(random.Signed() * BoxSize.X, random.Signed() * BoxSize.Y, random.Signed() * BoxSize.Z) * 0.5f;
                direction = Vector3.UnitY;
                break;
            case ParticleShapeType.Circle:
                {
                    var angle = random.Next() * MathF.Tau;
                    // Area grows with the square of the radius, so a draw of 0.25 belongs at half
                    // the radius.
                    var r = Radius * (FromShell ? 1f : MathF.Sqrt(random.Next()));
                    var (sin, cos) = MathF.SinCos(angle);
                    direction = new Vector3(cos, 0f, sin);
                    position = direction * r;
                    break;
                }
            default:
                {
                    var angle = random.Next() * MathF.Tau;
                    var along = FromShell ? 1f : MathF.Sqrt(random.Next());
                    var (sin, cos) = MathF.SinCos(angle);
                    position = new Vector3(cos, 0f, sin) * (Radius * along);
                    // Particles from the rim lean out by the full angle, those from the centre go straight up.
                    var lean = Angle * VectorMath.Deg2Rad * along;
                    var (sl, cl) = MathF.SinCos(lean);
                    direction = new Vector3(cos * sl, cl, sin * sl);
                    break;
                }
        }
    }

    private static Vector3 OnSphere(ref ParticleRandom random)
    {
        // Slices of equal height have equal area on a sphere, so an even height and an even angle
        // cover it without crowding the poles. A height of 0.6 gives a ring of radius 0.8.
        var z = random.Signed();
        var angle = random.Next() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(r * cos, z, r * sin);
    }
}
