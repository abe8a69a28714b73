/*
 * Compares the cart's Z with the last frame's and turns the wheels by the difference, so sideways
 * movement spins nothing.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Turns a cart's wheels by the distance the cart rolls forward.</summary>
public sealed class WheelRoll : Component
{
    public Transform[] m_Wheels = [];
    public float m_Radius = 0.14f;

    private float _lastZ;

    protected override void OnCreated() => _lastZ = Transform.Position.Z;

    protected override void OnFrame()
    {
        var z = Transform.Position.Z;
        // Distance over radius gives radians: 0.14 units at radius 0.14 is one radian, about 57.3
        // degrees.
        var degrees = (z - _lastZ) / m_Radius * (180f / MathF.PI);
        _lastZ = z;
        foreach (var wheel in m_Wheels)
        {
            wheel.Rotate(new Vector3(degrees, 0f, 0f));
        }
    }
}
