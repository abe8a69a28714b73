namespace Stage;

/// <summary>
/// One large texture shared by glyphs and drawn icons, filled shelf by shelf as they are first needed, so a
/// screen of text and icons draws from a single texture.
/// </summary>
public sealed class InterfaceAtlas
{
    public const int Size = 2048;
    private const int Gap = 2;
    private static InterfaceAtlas? s_shared;
    private int _shelfY;
    private int _shelfHeight;
    private int _x;
    private bool _reportedFull;

    private InterfaceAtlas()
    {
        Texture = new Texture2D(Size, Size, "Interface atlas", mipmaps: false) { Filter = FilterMode.Bilinear, Wrap = WrapMode.Clamp };
    }

    public static InterfaceAtlas Shared => s_shared ??= new InterfaceAtlas();

    public Texture2D Texture { get; }

    /// <summary>Finds room for a block of pixels; false when the atlas is full.</summary>
    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        if (_x + width + Gap > Size)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfHeight = 0;
            _x = 0;
        }
        if (width + Gap > Size || _shelfY + height + Gap > Size)
        {
            if (!_reportedFull)
            {
                _reportedFull = true;
                Log.Error("The interface atlas is full; new glyphs and icons are left out");
            }
            x = 0;
            y = 0;
            return false;
        }
        x = _x + Gap;
        y = _shelfY + Gap;
        _x += width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    /// <summary>Copies rows given from the top down into the atlas, whose rows count from the bottom.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Color32> topDownRows)
    {
        var pixels = Texture.Pixels;
        for (var row = 0; row < height; row++)
        {
            var target = ((y + height - 1 - row) * Size) + x;
            topDownRows.Slice(row * width, width).CopyTo(pixels.AsSpan(target, width));
        }
        Texture.Apply(y, height);
    }
}
