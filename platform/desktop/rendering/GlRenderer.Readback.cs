/*
 * Copies part of the window into a texture on the CPU: the rectangle is mapped from screen units
 * through the letterbox to window pixels, read from the back buffer after Present, then resampled
 * into the texture's pixels and applied.
 */
using Silk.NET.OpenGL;

namespace Stage.Desktop;

internal sealed unsafe partial class GlRenderer : IScreenPixelReader
{
    /// <summary>
    /// Grows to the largest read so far and is kept, so it may be longer than the current read
    /// needs.
    /// </summary>
    private byte[] _readback = [];

    public bool CanRead => WindowWidth > 0 && WindowHeight > 0;

    /// <summary>Reads a rectangle of the phone screen from the finished picture, scaled to the texture's size.</summary>
    public bool ReadPixels(int x, int y, int width, int height, Texture2D into)
    {
        if (!CanRead || width <= 0 || height <= 0)
        {
            return false;
        }
        var box = Letterbox;
        var sx = box.Width / (float)_screenWidth;
        var sy = box.Height / (float)_screenHeight;
        // With a box at x 100 and half scale, x 200 becomes 200. Clamping keeps the start and size
        // inside the window, with at least one pixel.
        var px = Math.Clamp(box.X + (int)MathF.Floor(x * sx), 0, WindowWidth - 1);
        var py = Math.Clamp(box.Y + (int)MathF.Floor(y * sy), 0, WindowHeight - 1);
        var pw = Math.Clamp((int)MathF.Ceiling(width * sx), 1, WindowWidth - px);
        var ph = Math.Clamp((int)MathF.Ceiling(height * sy), 1, WindowHeight - py);
        var needed = pw * ph * 4;
        if (_readback.Length < needed)
        {
            _readback = new byte[needed];
        }
        Present();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        _gl.ReadBuffer(ReadBufferMode.Back);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = _readback)
        {
            _gl.ReadPixels(px, py, (uint)pw, (uint)ph, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);

        // Nearest sampling from window pixels to texture pixels; both count rows from the bottom.
        var pixels = into.Pixels;
        for (var ty = 0; ty < into.Height; ty++)
        {
            // Shrinking 100 rows to 50, texture row 10 takes window row 20.
            var ry = Math.Min(ph - 1, ty * ph / into.Height);
            for (var tx = 0; tx < into.Width; tx++)
            {
                var rx = Math.Min(pw - 1, tx * pw / into.Width);
                var o = ((ry * pw) + rx) * 4;
                // Alpha is forced opaque, whatever the back buffer holds.
                pixels[(ty * into.Width) + tx] = new Color32(_readback[o], _readback[o + 1], _readback[o + 2], 255);
            }
        }
        into.Apply();
        return true;
    }
}
