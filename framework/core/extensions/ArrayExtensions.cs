using Stage;

/// <summary>
/// Arithmetic on float grids indexed [x, y] (x the first dimension, its rows), windows and convolution on them,
/// and a few operations on plain arrays.
/// </summary>
public static partial class ArrayExtensions
{
    /// <summary>A new grid of a1's size with the cell-wise products; a2 must be at least as large.</summary>
    public static float[,] HadamardProduct(this float[,] a1, float[,] a2)
    {
        var rows = a1.GetLength(0);
        var columns = a1.GetLength(1);
        var result = new float[rows, columns];
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                result[x, y] = a1[x, y] * a2[x, y];
            }
        }
        return result;
    }

    public static void DivideInPlace(this float[,] a, float f)
    {
        if (f == 0f)
        {
            Debug.LogError("Dividing by 0");
            return;
        }
        for (var x = 0; x < a.GetLength(0); x++)
        {
            for (var y = 0; y < a.GetLength(1); y++)
            {
                a[x, y] /= f;
            }
        }
    }

    public static void MultiplyInPlace(this float[,] a, float f)
    {
        for (var x = 0; x < a.GetLength(0); x++)
        {
            for (var y = 0; y < a.GetLength(1); y++)
            {
                a[x, y] *= f;
            }
        }
    }

    public static float Sum(this float[] a)
    {
        var sum = 0f;
        foreach (var v in a)
        {
            sum += v;
        }
        return sum;
    }

    public static double Sum(this double[] a)
    {
        var sum = 0.0;
        foreach (var v in a)
        {
            sum += v;
        }
        return sum;
    }

    /// <summary>Wraps on overflow.</summary>
    public static int Sum(this int[] a)
    {
        var sum = 0;
        foreach (var v in a)
        {
            sum = unchecked(sum + v);
        }
        return sum;
    }

    /// <summary>The Euclidean length of the array as a vector.</summary>
    public static float Norm(this float[] a)
    {
        var sum = 0f;
        foreach (var v in a)
        {
            sum += v * v;
        }
        return MathF.Sqrt(sum);
    }

    /// <summary>Divides the first (length of a) elements of res by a's norm; the caller fills res first.</summary>
    public static void Normalize(this float[] a, ref float[] res)
    {
        var norm = a.Norm();
        for (var i = 0; i < a.Length; i++)
        {
            res[i] /= norm;
        }
    }

    /// <summary>
    /// A copy of the odd-sized window of a centred on (x, y). The window must lie wholly inside a; an even size or a
    /// window past the edge throws an index error.
    /// </summary>
    public static float[,] ComputeWindowCenteredAtPoint(this float[,] a, int windowWidth, int windowHeight, int x, int y)
    {
        var hx = windowWidth / 2;
        var hy = windowHeight / 2;
        var result = new float[windowWidth, windowHeight];
        for (var i = -hx; i <= hx; i++)
        {
            for (var j = 0; j <= 2 * hy; j++)
            {
                result[hx + i, j] = a[x + i, y + j - hy];
            }
        }
        return result;
    }

    /// <summary>Writes a window back into a, centred on (x, y), with the placement rules of the extraction.</summary>
    public static void SetWindowValuesCenteredAtPoint(this float[,] a, float[,] window, int x, int y)
    {
        var hx = window.GetLength(0) / 2;
        var hy = window.GetLength(1) / 2;
        for (var i = -hx; i <= hx; i++)
        {
            for (var j = 0; j <= 2 * hy; j++)
            {
                a[x + i, y + j - hy] = window[hx + i, j];
            }
        }
    }

    /// <summary>Whether (x, y) lies at least the given distances inside every edge.</summary>
    public static bool IsPointInsideEnough(this float[,] a, int x, int y, int xDistance, int yDistance) =>
        xDistance <= x && x < a.GetLength(0) - xDistance && yDistance <= y && y < a.GetLength(1) - yDistance;

    /// <summary>The kernel's weighted sum centred on (x, y), not mirrored; 0 where the kernel would reach past the edge.</summary>
    public static float Convolute(this float[,] a, float[,] kernel, ConvolutionMethod method, int x, int y)
    {
        var hx = kernel.GetLength(0) / 2;
        var hy = kernel.GetLength(1) / 2;
        if (method != ConvolutionMethod.ZeroOutOfBounds || !a.IsPointInsideEnough(x, y, hx, hy))
        {
            return 0f;
        }
        var sum = 0f;
        for (var i = -hx; i <= hx; i++)
        {
            for (var j = 0; j <= 2 * hy; j++)
            {
                sum += a[x + i, y + j - hy] * kernel[hx + i, j];
            }
        }
        return sum;
    }

    /// <summary>Convolutes every cell of a into res, which must be at least as large.</summary>
    public static void Convolute(this float[,] a, float[,] kernel, ConvolutionMethod method, ref float[,] res)
    {
        for (var x = 0; x < a.GetLength(0); x++)
        {
            for (var y = 0; y < a.GetLength(1); y++)
            {
                res[x, y] = a.Convolute(kernel, method, x, y);
            }
        }
    }

    public static bool IsSquare(this float[,] a) => a.GetLength(0) == a.GetLength(1);

    public static float[,] Transpose(this float[,] a)
    {
        var rows = a.GetLength(0);
        var columns = a.GetLength(1);
        var result = new float[columns, rows];
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                result[y, x] = a[x, y];
            }
        }
        return result;
    }

    public static void Fill<T>(this T[] a, T value) => Array.Fill(a, value);

    /// <summary>The same as <see cref="Fill{T}"/>.</summary>
    public static void Populate<T>(this T[] arr, T value) => Array.Fill(arr, value);

    /// <summary>The list shuffle's steps on an array, drawing from the engine's unseeded integer range.</summary>
    public static void Shuffle<T>(this T[] arr)
    {
        for (var i = arr.Length - 1; i >= 1; i--)
        {
            var j = RandomSource.Range(0, i);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
    }
}
