using Stage;

namespace Orvane.Rendering;

/// <summary>Where the screen pixels are read from: nothing until a drawing back end installs its reader.</summary>
public static class ScreenPixels
{
    public static IScreenPixelReader Reader { get; set; } = new NoScreenPixels();

    private sealed class NoScreenPixels : IScreenPixelReader
    {
        public bool CanRead => false;

        public bool ReadPixels(int x, int y, int width, int height, Texture2D into) => false;
    }
}
