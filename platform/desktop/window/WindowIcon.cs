/*
 * Paints a small cart into an array of colours and hands it to SDL as the window's icon. Apply
 * calls Draw, copies the result into an SDL surface byte by byte, sets the icon and frees the
 * surface. Draw paints in layers, so later shapes cover earlier ones.
 */
using SDL;

namespace Stage.Desktop;

/// <summary>The window's icon: a pink shopping cart with gold wheels on a clear ground, drawn pixel by pixel.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 32;
    private static readonly Color32 Accent = new(0xFF, 0x5C, 0x8A);
    private static readonly Color32 Gold = new(0xFF, 0xC8, 0x3D);
    private static readonly Color32 Ink = new(0x2B, 0x23, 0x50);

    public static void Apply(SDL_Window* window)
    {
        var pixels = Draw();
        var surface = SDL3.SDL_CreateSurface(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface is null)
        {
            // Without a surface the window simply goes without this icon; startup carries on.
            return;
        }
        for (var y = 0; y < Size; y++)
        {
            // Rows are stepped by pitch, as SDL may pad them beyond Size * 4 bytes.
            var row = (byte*)surface->pixels + (y * surface->pitch);
            for (var x = 0; x < Size; x++)
            {
                var c = pixels[(y * Size) + x];
                row[(x * 4) + 0] = c.R;
                row[(x * 4) + 1] = c.G;
                row[(x * 4) + 2] = c.B;
                row[(x * 4) + 3] = c.A;
            }
        }
        SDL3.SDL_SetWindowIcon(window, surface);
        SDL3.SDL_DestroySurface(surface);
    }

    /// <summary>Rows from the top, as icons are stored.</summary>
    internal static Color32[] Draw()
    {
        // Cells that nothing paints keep the default all-zero colour, whose zero alpha leaves the
        // ground clear.
        var pixels = new Color32[Size * Size];
        void Set(int x, int y, Color32 c)
        {
            // Pixels outside the grid are dropped, so a shape may overrun without wrapping into
            // the next row.
            if (x is >= 0 and < Size && y is >= 0 and < Size)
            {
                pixels[(y * Size) + x] = c;
            }
        }

        // Handle: a bar from the top left down to the basket.
        for (var x = 2; x <= 7; x++)
        {
            Set(x, 6, Ink);
            Set(x, 7, Ink);
        }
        for (var y = 6; y <= 11; y++)
        {
            Set(6, y, Ink);
            Set(7, y, Ink);
        }
        // Basket: a trapezoid, wide at the top, with an ink rim.
        const int top = 10, bottom = 22;
        for (var y = top; y <= bottom; y++)
        {
            // Each side moves in one pixel every three rows: row 10 spans 6 to 29, and row 22,
            // with an inset of 4, spans 10 to 25.
            var inset = (y - top) / 3;
            var left = 6 + inset;
            var right = 29 - inset;
            for (var x = left; x <= right; x++)
            {
                var edge = y == top || y == bottom || x == left || x == right;
                // Slats are counted from the row's own left edge, so they lean with it: row 11 has
                // them at 11, 16, 21 and 26.
                var slat = !edge && (x - left) % 5 == 0;
                Set(x, y, edge || slat ? Ink : Accent);
            }
        }
        // Wheels.
        foreach (var cx in new[] { 12, 24 })
        {
            for (var dy = -3; dy <= 3; dy++)
            {
                for (var dx = -3; dx <= 3; dx++)
                {
                    var d = (dx * dx) + (dy * dy);
                    // Squared distance makes the disc round: (3, 1) gives 10 and is kept, (3, 2)
                    // gives 13 and is not. From 6 up is the ink rim, below it the gold hub.
                    if (d <= 10)
                    {
                        Set(cx + dx, 26 + dy, d >= 6 ? Ink : Gold);
                    }
                }
            }
        }
        return pixels;
    }
}
