namespace Stage.Desktop;

/// <summary>How the desktop host runs: the window's size, an optional time limit and a picture of the last frame.</summary>
/// <param name="WindowWidth">The window's width in pixels, or 0 to fit it to the display.</param>
/// <param name="WindowHeight">The window's height in pixels, or 0 to fit it to the display.</param>
/// <param name="Seconds">Quit after this many seconds and print frame statistics; null runs until closed.</param>
/// <param name="ScreenshotPath">Where to save the last frame as a PNG when the time limit ends the run.</param>
/// <param name="FrameTimesPath">Where a timed run writes the time of each of its frames, in milliseconds, one a line.</param>
public sealed record DesktopHostOptions(int WindowWidth = 0, int WindowHeight = 0, double? Seconds = null, string? ScreenshotPath = null, string? FrameTimesPath = null)
{
    /// <summary>The smallest side of the window, in pixels.</summary>
    public const int MinSide = 64;

    /// <summary>The largest side of the window, in pixels, whether asked for at launch or dragged to: past it the
    /// drawing buffers alone would take gigabytes.</summary>
    public const int MaxSide = 4096;

    /// <summary>Reads a size written as <c>WxH</c>, such as 540x960, each side from <see cref="MinSide"/> to <see cref="MaxSide"/>.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide;
    }
}
