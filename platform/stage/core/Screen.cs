namespace Stage;

/// <summary>
/// The phone screen the game is made for, in pixels from the bottom left, whatever the window's size: the
/// window shows it letterboxed at its own resolution.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;
    public const float DefaultDpi = 400f;

    public static int Width => World.HasCurrent ? World.Current.Settings.ScreenWidth : DefaultWidth;

    public static int Height => World.HasCurrent ? World.Current.Settings.ScreenHeight : DefaultHeight;

    public static float Dpi => World.HasCurrent ? World.Current.Settings.ScreenDpi : DefaultDpi;

    /// <summary>The part of the screen free of notches and rounded corners; all of it on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
