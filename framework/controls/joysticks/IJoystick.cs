using System.Numerics;

namespace Orvane.Controls;

/// <summary>A virtual joystick's reading: where it points and how far, on the screen and on the ground.</summary>
public interface IJoystick
{
    Vector2 NormalizedDirection { get; }

    /// <summary>The direction laid on the ground: (x, 0, y).</summary>
    Vector3 NormalizedDirection3D { get; }
}
