/*
 * Gives a render texture its GPU side, created on first use and kept in the texture's
 * BackendHandle. For is the way in: it finds or makes the handle, then runs Allocate when version
 * or size differ, so an unchanged texture costs only comparisons. The names of framebuffer and
 * colour texture stay the same while their storage is replaced.
 */
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>A render texture on the GPU: a colour texture, a depth buffer when asked for, and the framebuffer joining them.</summary>
internal sealed unsafe class RenderTargetHandle : IGlResource
{
    /// <summary>
    /// Zero until a texture first asks for depth; Free relies on that to know whether there is a
    /// renderbuffer to delete.
    /// </summary>
    private uint _depth;

    private RenderTargetHandle(GL gl)
    {
        Live++;
        Framebuffer = gl.GenFramebuffer();
        Texture = gl.GenTexture();
    }

    /// <summary>How many render targets are on the GPU now.</summary>
    public static int Live { get; private set; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Version { get; private set; }

    public static RenderTargetHandle For(GL gl, RenderTexture texture)
    {
        if (texture.BackendHandle is not RenderTargetHandle handle)
        {
            handle = new RenderTargetHandle(gl);
            texture.BackendHandle = handle;
        }
        // A new handle is 0 × 0, so a 256 × 256 texture is allocated on first use even if its
        // version is also 0.
        if (handle.Version != texture.Version || handle.Width != texture.Width || handle.Height != texture.Height)
        {
            handle.Allocate(gl, texture);
        }
        return handle;
    }

    public void Free(GL gl)
    {
        Live--;
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        if (_depth != 0)
        {
            gl.DeleteRenderbuffer(_depth);
        }
    }

    /// <summary>
    /// Replaces the storage, so the earlier picture is lost, and leaves this framebuffer bound: a
    /// caller drawing elsewhere must bind its own target after For.
    /// </summary>
    private void Allocate(GL gl, RenderTexture texture)
    {
        Width = texture.Width;
        Height = texture.Height;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        var (internalFormat, format, type) = texture.Format switch
        {
            RenderTextureFormat.RHalf => (InternalFormat.R16f, PixelFormat.Red, PixelType.HalfFloat),
            RenderTextureFormat.ARGBHalf => (InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.HalfFloat),
            _ => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
        };
        // The null pointer reserves level 0 without filling it; no other level exists, hence
        // sampling without mipmaps below.
        gl.TexImage2D(TextureTarget.Texture2D, 0, internalFormat, (uint)Width, (uint)Height, 0, format, type, null);
        TextureHandle.Sampling(gl, texture.Filter, texture.Wrap, mipmaps: false);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (texture.HasDepth)
        {
            if (_depth == 0)
            {
                _depth = gl.GenRenderbuffer();
            }
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)Width, (uint)Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            Log.Error($"The render texture {texture.Name} ({Width} × {Height}) cannot be drawn into: {status}");
        }
        // Recorded even when the framebuffer is incomplete, so the error is logged once per change
        // rather than at each call.
        Version = texture.Version;
    }
}
