using System.Numerics;

namespace Stage.Desktop;

/// <summary>
/// Where the phone screen sits inside the window: as large as fits, centred, in window pixels from the bottom left.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        var scale = MathF.Min(windowWidth / (float)screenWidth, windowHeight / (float)screenHeight);
        var w = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var h = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>Turns a window pixel counted from the top left into a screen pixel counted from the bottom left.</summary>
    public Vector2 ToScreen(float windowX, float windowYFromTop, int windowHeight) =>
        new((windowX - X) / Scale, (windowHeight - windowYFromTop - Y) / Scale);
}
