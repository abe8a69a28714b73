namespace Stage;

/// <summary>How a texture of pixels is stored on the GPU.</summary>
public enum TextureFormat
{
    Rgba32,
    Rgb24,
}
