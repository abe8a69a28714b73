using SkiaSharp;

namespace AisleRoyale.App;

/// <summary>
/// Loads the drawing library on the thread pool while the command line is read and the window opens: the loading
/// screen's first sprite and its words would otherwise wait the tenth of a second that loading it takes.
/// </summary>
internal static class Prefetch
{
    public static void Start() => ThreadPool.UnsafeQueueUserWorkItem(static _ => LoadDrawingLibrary(), null);

    private static void LoadDrawingLibrary()
    {
        try
        {
            using var bitmap = new SKBitmap(1, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The first sprite meets the same fault on the game's own thread and reports it there.
        }
    }
}
