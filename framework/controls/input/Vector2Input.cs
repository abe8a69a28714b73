using System.Numerics;

namespace Orvane.Controls;

/// <summary>A screen position or movement as it is stored in a recorded sequence.</summary>
public readonly record struct Vector2Input(float X, float Y)
{
    public static implicit operator Vector2(Vector2Input v) => new(v.X, v.Y);

    public static implicit operator Vector2Input(Vector2 v) => new(v.X, v.Y);
}
