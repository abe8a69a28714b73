/*
 * Gathers up to 13 position, rotation and scale parts for one transform, then sets each vector or
 * quaternion whole. Channels fill Values and set the matching bits of Touched; Apply uses those
 * bits to choose between written and fallback parts. Slot numbers follow AnimatedProperty from
 * PositionX to ScaleZ.
 */
using System.Numerics;

namespace Stage;

/// <summary>One transform that clips drive: the values the channels wrote this frame, put together into a pose.</summary>
internal sealed class PoseTarget(Transform transform)
{
    public readonly Transform Transform = transform;
    public readonly float[] Values = new float[13];
    public Vector3 RestEuler = transform.LocalEulerAngles;
    public int Touched;

    private const int PositionMask = 0b111;
    private const int EulerMask = 0b111 << 3;
    private const int RotationMask = 0b1111 << 6;
    private const int ScaleMask = 0b111 << 10;

    public void Apply()
    {
        var touched = Touched;
        if (touched == 0)
        {
            return;
        }
        // Cleared so that a part not written again before the next Apply is not applied from its
        // old value.
        Touched = 0;
        var v = Values;
        if ((touched & PositionMask) != 0)
        {
            var p = Transform.LocalPosition;
            // With touched at 0b010 only Y comes from Values; X and Z keep the transform's own.
            Transform.LocalPosition = new Vector3(Pick(touched, 0, v, p.X), Pick(touched, 1, v, p.Y), Pick(touched, 2, v, p.Z));
        }
        // Euler bits win: if any is set, rotation bits are ignored. Axes not written take
        // RestEuler, not angles converted back from the current rotation.
        if ((touched & EulerMask) != 0)
        {
            Transform.LocalEulerAngles = new Vector3(Pick(touched, 3, v, RestEuler.X), Pick(touched, 4, v, RestEuler.Y), Pick(touched, 5, v, RestEuler.Z));
        }
        else if ((touched & RotationMask) != 0)
        {
            var q = Transform.LocalRotation;
            Transform.LocalRotation = new Quaternion(Pick(touched, 6, v, q.X), Pick(touched, 7, v, q.Y), Pick(touched, 8, v, q.Z), Pick(touched, 9, v, q.W));
        }
        if ((touched & ScaleMask) != 0)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(Pick(touched, 10, v, s.X), Pick(touched, 11, v, s.Y), Pick(touched, 12, v, s.Z));
        }
    }

    private static float Pick(int touched, int slot, float[] values, float otherwise) =>
        (touched & (1 << slot)) != 0 ? values[slot] : otherwise;
}
