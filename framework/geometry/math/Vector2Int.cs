/*
 * Holds two integers as an immutable value that compares by content, adds and subtracts component
 * by component, and prints as (x, y).
 */
namespace Orvane.Programming.Math;

/// <summary>A point or size on an integer grid.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static Vector2Int zero => new(0, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public override string ToString() => $"({x}, {y})";
}
