using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// The window-sized, multisampled picture the world is drawn into; the window's own surface offers no
/// multisampling. It keeps its picture between frames, so a frame without a camera shows the last one again.
/// </summary>
internal sealed class MultisampleSurface(GL gl) : IDisposable
{
    private const int WantedSamples = 4;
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
        var samples = (uint)Math.Clamp(maxSamples, 1, WantedSamples);
        _framebuffer = gl.GenFramebuffer();
        _color = gl.GenRenderbuffer();
        _depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            Log.Error($"The multisampled picture ({width} × {height}, {samples} samples) is incomplete: {status}");
        }
        return true;
    }

    /// <summary>Resolves a rectangle of the picture onto the same rectangle of the window.</summary>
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
