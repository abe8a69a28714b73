using System.Runtime.ExceptionServices;
using Stage;

namespace Orvane.Programming.Imaging;

/// <summary>
/// Resizes a readable texture by nearest-pixel or bilinear sampling. In <see cref="ScalingMode.Performances"/> the
/// result rows are cut into one slice per processor, each computed on its own thread, the last on the caller's;
/// texture calls stay on the calling thread. One resize runs at a time.
/// </summary>
public static class TextureScale
{
    public static ScalingMode s_ScalingMode = ScalingMode.Performances;

    private static Texture2D? sourceTexture;
    private static Texture2D? destTexture;
    // Pixels as the texture keeps them: copying those is cheap, and each worker converts only what it samples.
    private static Color32[]? texColors;
    private static Color32[]? newColors;
    private static int w;
    private static int w2;
    private static float ratioX;
    private static float ratioY;
    private static int finishCount;
    private static Mutex? mutex;
    private static ExceptionDispatchInfo? failure;

    /// <summary>The processors a resize may use; the device's count unless set.</summary>
    public static int ProcessorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>The slices of the last resize, as row ranges, the calling thread's last.</summary>
    public static IReadOnlyList<(int Start, int End)> LastSlices => s_LastSlices;

    /// <summary>Threads the last resize started.</summary>
    public static int LastThreadCount { get; private set; }

    private static readonly List<(int Start, int End)> s_LastSlices = [];

    public static Texture2D Bilinear(Texture2D tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, true);

    public static Texture2D Point(Texture2D tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, false);

    /// <summary>The resized texture, in RGB without alpha and without mipmaps.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A new size below 1, or a bilinear source under 2 × 2.</exception>
    /// <exception cref="InvalidOperationException">A worker failed; its exception is the inner one.</exception>
    public static Texture2D ThreadedScale(Texture2D tex, int newWidth, int newHeight, bool useBilinear) =>
        ThreadedScale(tex, newWidth, newHeight, useBilinear, useBilinear ? BilinearScale : PointScale);

    /// <summary>The resize with the given worker running each slice.</summary>
    internal static Texture2D ThreadedScale(Texture2D tex, int newWidth, int newHeight, bool useBilinear, ParameterizedThreadStart worker)
    {
        if (newWidth < 1 || newHeight < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(newWidth), $"A texture is resized to at least 1 × 1, not {newWidth} × {newHeight}");
        }
        if (useBilinear && (tex.Width < 2 || tex.Height < 2))
        {
            throw new ArgumentOutOfRangeException(nameof(tex), $"Bilinear resizing reads neighbouring pixels, so {tex.Name} must be at least 2 × 2, not {tex.Width} × {tex.Height}");
        }
        var memory = s_ScalingMode == ScalingMode.Memory;
        if (memory)
        {
            sourceTexture = tex;
            destTexture = new Texture2D(newWidth, newHeight, $"{tex.Name} resized", mipmaps: false, TextureFormat.Rgb24);
        }
        else
        {
            texColors = (Color32[])tex.Pixels.Clone();
            newColors = new Color32[newWidth * newHeight];
        }
        if (useBilinear)
        {
            ratioX = 1f / (newWidth / (float)(tex.Width - 1));
            ratioY = 1f / (newHeight / (float)(tex.Height - 1));
        }
        else
        {
            ratioX = tex.Width / (float)newWidth;
            ratioY = tex.Height / (float)newHeight;
        }
        w = tex.Width;
        w2 = newWidth;
        var cores = System.Math.Min(ProcessorCount, newHeight);
        finishCount = 0;
        failure = null;
        mutex ??= new Mutex(false);
        s_LastSlices.Clear();
        LastThreadCount = 0;

        if (cores < 2 || memory)
        {
            cores = 1;
            s_LastSlices.Add((0, newHeight));
            RunSlice(worker, new ThreadData(0, newHeight));
        }
        else
        {
            var slice = newHeight / cores;
            for (var i = 0; i < cores - 1; i++)
            {
                s_LastSlices.Add((i * slice, (i + 1) * slice));
                try
                {
                    var data = new ThreadData(i * slice, (i + 1) * slice);
                    new Thread(() => RunSlice(worker, data)) { IsBackground = true, Name = "Texture resize" }.Start();
                    LastThreadCount++;
                }
                catch (Exception e) when (e is OutOfMemoryException or ThreadStartException)
                {
                    // A slice that never ran still counts as over, so that the wait below ends.
                    Fail(e);
                    CountFinished();
                }
            }
            s_LastSlices.Add(((cores - 1) * slice, newHeight));
            RunSlice(worker, new ThreadData((cores - 1) * slice, newHeight));
            while (Volatile.Read(ref finishCount) < cores)
            {
                Thread.Sleep(1);
            }
        }

        var failed = failure;
        failure = null;
        Texture2D result;
        if (memory)
        {
            result = destTexture!;
            sourceTexture = null;
            destTexture = null;
        }
        else
        {
            result = new Texture2D(newWidth, newHeight, $"{tex.Name} resized", mipmaps: false, TextureFormat.Rgb24);
            if (failed is null)
            {
                result.SetPixels(newColors);
            }
            texColors = null;
            newColors = null;
        }
        if (failed is not null)
        {
            result.Release();
            throw new InvalidOperationException($"Resizing {tex.Name} to {newWidth} × {newHeight} failed: {failed.SourceException.Message}", failed.SourceException);
        }
        result.Apply();
        return result;
    }

    public static void BilinearScale(object? obj)
    {
        var data = (ThreadData)obj!;
        try
        {
            for (var y = data.start; y < data.end; y++)
            {
                var yFloor = (int)MathF.Floor(ratioY * y);
                var yLerp = (ratioY * y) - yFloor;
                for (var x = 0; x < w2; x++)
                {
                    var xFloor = (int)MathF.Floor(ratioX * x);
                    var xLerp = (ratioX * x) - xFloor;
                    var top = ColorLerpUnclamped(Read(xFloor, yFloor), Read(xFloor + 1, yFloor), xLerp);
                    var bottom = ColorLerpUnclamped(Read(xFloor, yFloor + 1), Read(xFloor + 1, yFloor + 1), xLerp);
                    Write(x, y, ColorLerpUnclamped(top, bottom, yLerp));
                }
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            CountFinished();
        }
    }

    public static void PointScale(object? obj)
    {
        var data = (ThreadData)obj!;
        try
        {
            for (var y = data.start; y < data.end; y++)
            {
                var row = (int)(ratioY * y);
                for (var x = 0; x < w2; x++)
                {
                    if (sourceTexture is { } source)
                    {
                        destTexture!.SetPixelFloat(x, y, source.Pixels[(row * source.Width) + (int)(ratioX * x)]);
                    }
                    else
                    {
                        newColors![(y * w2) + x] = texColors![(int)((row * w) + (ratioX * x))] with { A = 255 };
                    }
                }
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            CountFinished();
        }
    }

    public static Color ColorLerpUnclamped(Color c1, Color c2, float value) => new(
        c1.R + ((c2.R - c1.R) * value),
        c1.G + ((c2.G - c1.G) * value),
        c1.B + ((c2.B - c1.B) * value),
        c1.A + ((c2.A - c1.A) * value));

    private static Color Read(int x, int y) => sourceTexture is { } source
        ? source.Pixels[(y * source.Width) + x]
        : texColors![(y * w) + x];

    private static void Write(int x, int y, Color c)
    {
        if (destTexture is { } dest)
        {
            dest.SetPixelFloat(x, y, c);
        }
        else
        {
            // The result has no alpha channel: it reads as opaque.
            newColors![(y * w2) + x] = ((Color32)c) with { A = 255 };
        }
    }

    // A worker counts its slice as over even when it fails; what it throws is kept for the caller.
    private static void RunSlice(ParameterizedThreadStart worker, ThreadData data)
    {
        try
        {
            worker(data);
        }
        catch (Exception e)
        {
            // The shipped workers catch their own faults and count themselves; one that throws instead never got
            // to count, so its slice is counted here, after the failure is known, for the caller to stop waiting.
            Fail(e);
            CountFinished();
        }
    }

    private static void Fail(Exception e) => Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);

    private static void CountFinished()
    {
        mutex!.WaitOne();
        try
        {
            finishCount++;
        }
        finally
        {
            mutex.ReleaseMutex();
        }
    }
}
