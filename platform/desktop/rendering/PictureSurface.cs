using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// A window-sized picture drawn off screen, multisampled for the world, which the window's own surface cannot
/// give. It keeps its picture between frames.
/// </summary>
internal sealed class PictureSurface(GL gl, int wantedSamples) : IDisposable
{
    private uint _framebuffer;
    private uint _color;
    private uint _depth;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public uint Framebuffer => _framebuffer;

    /// <summary>Makes the picture the given size; returns true when it was remade, and so holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height)
        {
            return false;
        }
        Release();
        Width = width;
        Height = height;
        gl.GetInteger(GLEnum.MaxSamples, out int maxSamples);
        var samples = (uint)Math.Clamp(wantedSamples, 0, Math.Max(maxSamples, 0));
        _framebuffer = gl.GenFramebuffer();
        _color = gl.GenRenderbuffer();
        _depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            Log.Error($"The off-screen picture ({width} × {height}, {samples} samples) is incomplete: {status}");
        }
        return true;
    }

    /// <summary>Copies (and resolves) a rectangle of the picture onto the same rectangle of another framebuffer.</summary>
    public void ResolveTo(uint target, int x, int y, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_framebuffer == 0)
        {
            return;
        }
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
        _framebuffer = 0;
    }
}
