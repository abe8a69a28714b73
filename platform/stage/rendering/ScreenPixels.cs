namespace Stage;

/// <summary>Where the screen's pixels are read from: nowhere headless, the window's picture on the desktop.</summary>
public static class ScreenPixels
{
    public static IScreenPixelReader Reader { get; set; } = new NoScreenPixels();

    private sealed class NoScreenPixels : IScreenPixelReader
    {
        public bool CanRead => false;

        public bool ReadPixels(int x, int y, int width, int height, Texture2D into) => false;
    }
}
