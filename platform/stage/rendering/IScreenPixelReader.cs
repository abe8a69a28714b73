namespace Stage;

/// <summary>Reads back pixels of the last picture drawn on the screen; a drawing back end provides one.</summary>
public interface IScreenPixelReader
{
    /// <summary>Whether there are screen pixels to read at all.</summary>
    bool CanRead { get; }

    /// <summary>
    /// Copies the screen pixels of a rectangle (phone-screen pixels from the bottom left) into the texture at
    /// (0, 0), scaled to its size; false when it cannot.
    /// </summary>
    bool ReadPixels(int x, int y, int width, int height, Texture2D into);
}
