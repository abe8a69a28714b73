namespace Stage;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum WrapMode
{
    Repeat,
    Clamp,
    Mirror,
}

/// <summary>An image the GPU samples.</summary>
public abstract class Texture : GpuResource
{
    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode Filter
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = FilterMode.Bilinear;

    public WrapMode Wrap
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = WrapMode.Clamp;
}

/// <summary>A texture whose pixels the program holds: RGBA bytes, rows from the bottom up.</summary>
public sealed class Texture2D : Texture
{
    private Color32[] _pixels;

    // The rows changed since the back end last took them, from the first up to but not including the last.
    private int _changedFrom;
    private int _changedTo;

    public Texture2D(int width, int height, string name = "Texture", bool mipmaps = true, TextureFormat format = TextureFormat.Rgba32)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is at least 1 × 1, not {width} × {height}");
        }
        Width = width;
        Height = height;
        Name = name;
        Mipmaps = mipmaps;
        Format = format;
        _pixels = new Color32[width * height];
        _changedTo = height;
    }

    public bool Mipmaps { get; }

    /// <summary>How the GPU stores the pixels; <see cref="TextureFormat.Rgb24"/> keeps no alpha, which reads as opaque.</summary>
    public TextureFormat Format { get; }

    /// <summary>The pixels, row by row from the bottom; call <see cref="Apply()"/> after changing them.</summary>
    public Color32[] Pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 color) => _pixels[(y * Width) + x] = color;

    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
        {
            throw new ArgumentException($"{Name} has {_pixels.Length} pixels, not {pixels.Length}", nameof(pixels));
        }
        pixels.CopyTo(_pixels);
    }

    /// <summary>Sends the changed pixels to the GPU at the next draw.</summary>
    public void Apply() => Apply(0, Height);

    /// <summary>Sends the pixels of these rows, counted from the bottom, to the GPU at the next draw, and no others.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstRow);
        ArgumentOutOfRangeException.ThrowIfNegative(rowCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(firstRow + rowCount, Height, nameof(rowCount));
        _changedFrom = Math.Min(_changedFrom, firstRow);
        _changedTo = Math.Max(_changedTo, firstRow + rowCount);
        MarkChanged();
    }

    /// <summary>The rows changed since the last call, for a back end that uploads only those; none after it.</summary>
    internal (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedFrom, Math.Max(0, _changedTo - _changedFrom));
        _changedFrom = Height;
        _changedTo = 0;
        return rows;
    }
}

/// <summary>A texture the GPU draws into, such as a camera's target.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture", bool depth = true, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture is at least 1 × 1, not {width} × {height}");
        }
        Width = width;
        Height = height;
        Name = name;
        HasDepth = depth;
        Format = format;
    }

    public bool HasDepth { get; }

    /// <summary>The channels and precision of the colour the GPU keeps.</summary>
    public RenderTextureFormat Format { get; }
}
