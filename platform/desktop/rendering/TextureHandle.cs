using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>A texture on the GPU, with its pixels, filter and wrap as of the last upload.</summary>
internal sealed unsafe class TextureHandle : IGlResource
{
    private TextureHandle(GL gl)
    {
        Live++;
        Texture = gl.GenTexture();
    }

    /// <summary>How many textures are on the GPU now.</summary>
    public static int Live { get; private set; }

    public uint Texture { get; }

    public int Version { get; private set; }

    // The size the GPU holds the texture at, once it has been uploaded whole.
    private (int Width, int Height) _size;

    public static uint For(GL gl, Texture2D texture)
    {
        if (texture.BackendHandle is not TextureHandle handle)
        {
            handle = new TextureHandle(gl);
            texture.BackendHandle = handle;
        }
        if (handle.Version != texture.Version)
        {
            handle.Upload(gl, texture);
        }
        return handle.Texture;
    }

    public void Free(GL gl)
    {
        Live--;
        gl.DeleteTexture(Texture);
    }

    /// <summary>Sets how a bound texture is sampled.</summary>
    public static void Sampling(GL gl, FilterMode filter, WrapMode wrap, bool mipmaps)
    {
        var (min, mag) = filter switch
        {
            FilterMode.Point => (mipmaps ? GLEnum.NearestMipmapNearest : GLEnum.Nearest, GLEnum.Nearest),
            FilterMode.Trilinear => (mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear, GLEnum.Linear),
            _ => (mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear, GLEnum.Linear),
        };
        var w = wrap switch
        {
            WrapMode.Repeat => GLEnum.Repeat,
            WrapMode.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)w);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)w);
    }

    private void Upload(GL gl, Texture2D texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var (first, count) = texture.TakeChangedRows();
        // Rows from the bottom are what GL expects, so the pixels go up as they are; a texture with no smaller
        // copies that has changed in a few rows, as the interface atlas does with each new glyph, sends only those.
        fixed (Color32* p = texture.Pixels)
        {
            if (texture.Mipmaps || _size != (texture.Width, texture.Height))
            {
                var internalFormat = texture.Format == TextureFormat.Rgb24 ? InternalFormat.Rgb8 : InternalFormat.Rgba8;
                gl.TexImage2D(TextureTarget.Texture2D, 0, internalFormat, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
                _size = (texture.Width, texture.Height);
            }
            else if (count > 0)
            {
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, first, (uint)texture.Width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, p + ((long)first * texture.Width));
            }
        }
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        Sampling(gl, texture.Filter, texture.Wrap, texture.Mipmaps);
        Version = texture.Version;
    }
}
