/*
 * Describes a block of grid cells by its lowest cell and its size, and derives corners, overlap
 * and union from them. Since xMax and yMax are the last cells inside, sizes are computed as last -
 * first + 1.
 */
namespace Orvane.Programming.Math;

/// <summary>A rectangle of whole grid cells: its lower-left cell and its size, the last column and row inclusive.</summary>
public struct IntRect(int x, int y, int width, int height)
{
    public static readonly IntRect EmptyRect = new(0, 0, 0, 0);

    public int x = x;
    public int y = y;
    public int width = width;
    public int height = height;

    public readonly int xMax => x + width - 1;

    public readonly int yMax => y + height - 1;

    public readonly Vector2Int BottomLeftCorner => new(x, y);

    public readonly Vector2Int BottomRightCorner => new(xMax, y);

    public readonly Vector2Int TopLeftCorner => new(x, yMax);

    public readonly Vector2Int TopRightCorner => new(xMax, yMax);

    /// <summary>
    /// Integer division picks one of two middle cells when a size is even: x = 2 and width = 4
    /// cover 2 to 5 and give 7 / 2 = 3.
    /// </summary>
    public readonly Vector2Int Center => new(((2 * x) + width - 1) / 2, ((2 * y) + height - 1) / 2);

    public readonly int Area => width * height;

    public readonly bool Contains(Vector2Int p) => Contains(p.x, p.y);

    public readonly bool Contains(int px, int py) => x <= px && px < x + width && y <= py && py < y + height;

    /// <summary>
    /// Changes this value in place, so calling it on a copy leaves the source unmoved.
    /// </summary>
    public void Translate(Vector2Int t)
    {
        x += t.x;
        y += t.y;
    }

    public readonly IntRect Intersect(IntRect r)
    {
        var left = System.Math.Max(x, r.x);
        var right = System.Math.Min(xMax, r.xMax);
        var bottom = System.Math.Max(y, r.y);
        var top = System.Math.Min(yMax, r.yMax);
        // Columns 0 to 2 and 2 to 5 share one: 2 - 2 + 1 = 1. Disjoint ranges give 0 or less,
        // which yields EmptyRect.
        var w = right - left + 1;
        var h = top - bottom + 1;
        return w <= 0 || h <= 0 ? EmptyRect : new IntRect(left, bottom, w, h);
    }

    public readonly IntRect Union(IntRect r)
    {
        var left = System.Math.Min(x, r.x);
        var right = System.Math.Max(xMax, r.xMax);
        var bottom = System.Math.Min(y, r.y);
        var top = System.Math.Max(yMax, r.yMax);
        return new IntRect(left, bottom, right - left + 1, top - bottom + 1);
    }

    public override readonly string ToString() => "Rect: " + x + "," + y + " | " + width + "," + height;
}
