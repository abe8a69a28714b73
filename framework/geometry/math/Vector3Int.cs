namespace Orvane.Programming.Math;

/// <summary>A point or size on a three-dimensional integer grid.</summary>
public readonly record struct Vector3Int(int x, int y, int z)
{
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public override string ToString() => $"({x}, {y}, {z})";
}
