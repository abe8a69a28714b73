/*
 * Splits coverage at half into inside and outside pixels, then finds each pixel's distance to the
 * nearest pixel of the other kind. Transform does this exactly by running OneDimension over the
 * columns and then over the rows, in place. Distances stay squared until Build takes the root,
 * signs them and packs them into bytes.
 */
namespace Stage;

/// <summary>Turns a glyph's coverage into a signed distance field, so one small picture stays sharp at any size.</summary>
internal static class DistanceField
{
    /// <summary>
    /// Marks a pixel that is not a target. It is finite because subtracting two infinities in
    /// Intersection would give NaN.
    /// </summary>
    private const float Far = 1e6f;

    /// <summary>Distances in pixels, positive inside, mapped so that 0.5 is the edge and ±spread the ends.</summary>
    public static void Build(ReadOnlySpan<byte> coverage, int width, int height, float spread, Span<byte> result)
    {
        var n = width * height;
        var toInside = new float[n];
        var toOutside = new float[n];
        for (var i = 0; i < n; i++)
        {
            var inside = coverage[i] >= 128;
            toInside[i] = inside ? 0f : Far;
            toOutside[i] = inside ? Far : 0f;
        }
        Transform(toInside, width, height);
        Transform(toOutside, width, height);
        for (var i = 0; i < n; i++)
        {
            var c = coverage[i] / 255f;
            float d;
            if (c > 0f && c < 1f)
            {
                // Pixels the edge passes through know its place better than their neighbours do.
                d = c - 0.5f;
            }
            else
            {
                // Distances run between pixel centres and the edge lies halfway, so a full pixel
                // beside an empty one gets 1 - 0.5 = 0.5, and the empty one -0.5.
                d = c >= 0.5f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
            }
            // With a spread of 10, a distance of 0.5 becomes 0.525 * 255, stored as 134; anything
            // beyond the spread clamps to 0 or 255.
            result[i] = (byte)Math.Clamp((int)MathF.Round((0.5f + (d / (2f * spread))) * 255f), 0, 255);
        }
    }

    // Squared Euclidean distance to the nearest zero, by columns then rows.
    private static void Transform(float[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var f = new float[size];
        var d = new float[size];
        var v = new int[size];
        var z = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                f[y] = grid[(y * width) + x];
            }
            OneDimension(f, height, d, v, z);
            for (var y = 0; y < height; y++)
            {
                grid[(y * width) + x] = d[y];
            }
        }
        // The rows start from the squared column distances, so this pass adds the squared
        // horizontal part.
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                f[x] = grid[(y * width) + x];
            }
            OneDimension(f, width, d, v, z);
            for (var x = 0; x < width; x++)
            {
                grid[(y * width) + x] = d[x];
            }
        }
    }

    /// <summary>
    /// Each sample q is a parabola of height f[q] centred on q, and the result is their lower
    /// envelope. v holds the centres of the parabolas on it, and parabola k is lowest from z[k] to
    /// z[k + 1].
    /// </summary>
    private static void OneDimension(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            // The newcomer already wins where the last parabola began, so that one is dropped. The
            // negative infinity in z[0] stops k at 0.
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }
            var dq = q - v[k];
            d[q] = (dq * dq) + f[v[k]];
        }
    }

    /// <summary>
    /// Where the parabolas of q and p cross; q must exceed p. With equal heights at 0 and 3 it is 9
    /// / 6 = 1.5, the midpoint.
    /// </summary>
    private static float Intersection(float[] f, int q, int p) =>
        ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));
}
