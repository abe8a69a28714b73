/*
 * Appends the triangles of an image to an InterfaceMesh, or works out the rectangle that a
 * straight fill leaves visible. Sliced cuts the rectangle and the sprite's texture area at
 * matching borders and adds up to nine quads. Filled adds one quad for a straight fill, and
 * otherwise picks a centre and two angles and hands them to Fan, which asks OnSquare for the rim
 * points. Fills are worked out in a unit square, and the same fraction is then mapped to both
 * position and texture coordinates, so the picture is cut and not squeezed. No state is kept
 * between calls.
 */
using System.Numerics;

namespace Stage;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>Nine pieces; borders that do not fit shrink in proportion.</summary>
    public static void Sliced(InterfaceMesh mesh, Rect r, Sprite sprite, Vector4 border, bool fillCenter, Color color)
    {
        var (uvMin, uvMax) = sprite.UvRect;
        var tex = sprite.Texture;
        // The sprite's own border, divided by the texture size, gives texture coordinates: 16
        // pixels of a 64 pixel wide texture become 0.25. The border parameter is separate and sets
        // how thick the edges are drawn, so only that one is shrunk below.
        var uvBorder = new Vector4(sprite.Border.X / tex.Width, sprite.Border.Y / tex.Height, sprite.Border.Z / tex.Width, sprite.Border.W / tex.Height);
        // Borders of 30 and 30 in a width of 40 give 40 / 60, so each is drawn 20 wide and the
        // middle column vanishes. The test against zero keeps the division away from a zero sum.
        var sx = border.X + border.Z > r.Width && border.X + border.Z > 0f ? r.Width / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > r.Height && border.Y + border.W > 0f ? r.Height / (border.Y + border.W) : 1f;
        // The four cuts on each axis share their index with the texture cuts in us and vs, so
        // piece x runs from x to x + 1 in both.
        Span<float> xs = [r.XMin, r.XMin + (border.X * sx), r.XMax - (border.Z * sx), r.XMax];
        Span<float> ys = [r.YMin, r.YMin + (border.Y * sy), r.YMax - (border.W * sy), r.YMax];
        Span<float> us = [uvMin.X, uvMin.X + uvBorder.X, uvMax.X - uvBorder.Z, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + uvBorder.Y, uvMax.Y - uvBorder.W, uvMax.Y];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Pieces without width or height are dropped, such as a side whose border is zero
                // or a middle squeezed out by the borders.
                if ((x == 1 && y == 1 && !fillCenter) || xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                {
                    continue;
                }
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    /// <summary>The part of a rectangle a straight fill shows.</summary>
    public static Rect Cropped(Rect r, FillMethod method, int origin, float amount)
    {
        // An odd origin keeps the far edge in place: a width of 100 with amount 0.25 then starts
        // 25 before XMax.
        var fromEnd = (origin & 1) == 1;
        if (method == FillMethod.Horizontal)
        {
            var w = r.Width * amount;
            return new Rect(fromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        // Every method other than Horizontal is cropped by height here.
        var h = r.Height * amount;
        return new Rect(r.X, fromEnd ? r.YMax - h : r.Y, r.Width, h);
    }

    public static void Filled(InterfaceMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f)
        {
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                // The corners of the shown part as fractions of the rectangle. An amount of 0.25
                // from the far end gives 0.75 to 1 on the filled axis, while the other axis keeps
                // 0 to 1.
                var from = Vector2.Zero;
                var to = Vector2.One;
                var horizontal = method == FillMethod.Horizontal;
                var fromEnd = (origin & 1) == 1;
                if (horizontal)
                {
                    (from.X, to.X) = fromEnd ? (1f - amount, 1f) : (0f, amount);
                }
                else
                {
                    (from.Y, to.Y) = fromEnd ? (1f - amount, 1f) : (0f, amount);
                }
                mesh.AddQuad(Lerp(r, from), Lerp(r, to), Vector2.Lerp(uvMin, uvMax, from), Vector2.Lerp(uvMin, uvMax, to), color);
                return;
        }
        // Radial fills: a fan about a centre, in the unit square, cut by its edges.
        Vector2 centre;
        float start;
        float sweep;
        switch (method)
        {
            case FillMethod.Radial90:
                // The centre is a corner of the square, and the mask keeps the origin within 0 to
                // 3.
                centre = (origin & 3) switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                // Angles are in degrees, with 0 towards XMax and 90 towards YMax. From the corner
                // (0, 0), going down from 90 to 0 sweeps from the left side to the bottom one and
                // stays inside the square.
                start = (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                sweep = 90f;
                if (!clockwise)
                {
                    start -= 90f;
                }
                break;
            case FillMethod.Radial180:
                // The centre is the middle of one side, so a half turn covers the whole square.
                centre = (origin & 3) switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                start = (origin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                sweep = 180f;
                if (!clockwise)
                {
                    start -= 180f;
                }
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                // Origins 0 to 3 begin towards YMin, XMax, YMax and XMin.
                start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
        }
        var a0 = start;
        var a1 = clockwise ? start - (sweep * amount) : start + (sweep * amount);
        if (!clockwise && method != FillMethod.Radial360)
        {
            (a0, a1) = (start + sweep, start + sweep - (sweep * amount));
        }
        Fan(mesh, r, uvMin, uvMax, centre, a0, a1, color);
    }

    /// <summary>
    /// Adds the centre and 25 rim vertices, joined into 24 triangles, whatever the size of the
    /// angle. A full turn therefore advances 15 degrees a step.
    /// </summary>
    private static void Fan(InterfaceMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 centre, float a0, float a1, Color color)
    {
        var c = mesh.AddVertex(Lerp(r, centre), color, Vector2.Lerp(uvMin, uvMax, centre));
        // The order of the last two corners follows the sign, so triangles wind the same way
        // whether the angle rises or falls.
        var direction = MathF.Sign(a1 - a0);
        const int Steps = 24;
        // No rim vertex exists yet; the first pass only stores one, and triangles start with the
        // second.
        var previous = -1;
        for (var i = 0; i <= Steps; i++)
        {
            var angle = a0 + ((a1 - a0) * i / Steps);
            var p = OnSquare(centre, angle * VectorMath.Deg2Rad);
            var v = mesh.AddVertex(Lerp(r, p), color, Vector2.Lerp(uvMin, uvMax, p));
            if (previous >= 0)
            {
                mesh.AddTriangle(c, direction < 0 ? previous : v, direction < 0 ? v : previous);
            }
            previous = v;
        }
    }

    // Where a ray from a point inside the unit square leaves it.
    private static Vector2 OnSquare(Vector2 from, float radians)
    {
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Finds the nearest side the ray is heading for. From (0.5, 0.5) at 0 degrees only the X
        // test applies, t becomes 0.5 and the point is (1, 0.5). Sine and cosine are never both
        // near zero, so t is always set.
        var t = float.MaxValue;
        // The small threshold treats a nearly parallel ray as parallel. Without it, a ray along
        // the side its centre lies on could get a tiny component from rounding, a t of 0, and a
        // rim point collapsed onto the centre.
        if (d.X > 1e-6f)
        {
            t = MathF.Min(t, (1f - from.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = MathF.Min(t, -from.X / d.X);
        }
        if (d.Y > 1e-6f)
        {
            t = MathF.Min(t, (1f - from.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = MathF.Min(t, -from.Y / d.Y);
        }
        // Clamping removes rounding overshoot, which would otherwise reach past the rectangle and
        // its texture area.
        return Vector2.Clamp(from + (d * t), Vector2.Zero, Vector2.One);
    }

    private static Vector2 Lerp(Rect r, Vector2 t) => new(r.X + (r.Width * t.X), r.Y + (r.Height * t.Y));
}
