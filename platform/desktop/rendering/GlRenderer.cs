using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// Draws the engine's draw list with OpenGL: each camera's view into its part of the letterboxed screen or into
/// its render texture, the sun's shadow map first, opaque draws instanced, transparent ones after them in order.
/// </summary>
internal sealed unsafe partial class GlRenderer : IDisposable
{
    /// <summary>The bars around the phone screen, in the ink of the palette.</summary>
    private static readonly Color BarColor = Color.FromHex("#2B2350");

    private readonly GL _gl;
    private readonly ShaderLibrary _shaders;
    private const int WorldSamples = 4;

    // The world alone, multisampled; it keeps the last world picture through frames that have no camera.
    private readonly PictureSurface _surface;

    // The world with the overlays on top: the frame as the window shows it.
    private readonly PictureSurface _composite;
    private readonly ShadowMap _shadowMap;
    private readonly InstanceBatcher _batcher = new();
    private readonly List<object> _released = [];
    private readonly HashSet<GLEnum> _reportedErrors = [];
    private readonly uint _instanceBuffer;
    private readonly uint _emptyVertexArray;
    private readonly uint _whiteTexture;
    private readonly int _screenWidth;
    private readonly int _screenHeight;
    private readonly InterfaceRenderer _interface;
    private readonly Func<Texture?, uint> _textureOf;
    private ShaderProgram? _current;

    // Materials waiting to be made ready, in the first view that draws into the window's picture.
    private readonly List<Material> _toPrepare = [];
    private readonly Mesh _noArea = NoAreaTriangle();
    private int _viewX, _viewY, _viewW, _viewH;

    public GlRenderer(GL gl, int screenWidth, int screenHeight)
    {
        _gl = gl;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _shaders = new ShaderLibrary(gl);
        _surface = new PictureSurface(gl, WorldSamples);
        _composite = new PictureSurface(gl, 0);
        _shadowMap = new ShadowMap(gl, RenderFrame.ShadowMapSize);
        _instanceBuffer = gl.GenBuffer();
        _emptyVertexArray = gl.GenVertexArray();
        _whiteTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _whiteTexture);
        var white = stackalloc byte[] { 255, 255, 255, 255 };
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, white);
        TextureHandle.Sampling(gl, FilterMode.Point, WrapMode.Repeat, mipmaps: false);
        gl.DepthFunc(DepthFunction.Lequal);
        _interface = new InterfaceRenderer(gl, _shaders.Interface);
        _textureOf = TextureOf;
    }

    public Letterbox Letterbox { get; private set; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Follows the window's size in real pixels.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
        Letterbox = Letterbox.Fit(width, height, _screenWidth, _screenHeight);
        if (_surface.Fit(width, height))
        {
            // Until a camera draws, the world is a pale sky.
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
            _gl.Disable(EnableCap.ScissorTest);
            _gl.ClearColor(NoWorldColor.R, NoWorldColor.G, NoWorldColor.B, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        _composite.Fit(width, height);
    }

    /// <summary>Draws a frame's views; a frame without any leaves the last picture as it was.</summary>
    public void Draw(RenderFrame frame)
    {
        FreeReleased();
        _toPrepare.AddRange(frame.Preparing);
        RunCommands(frame.Commands, null);
        foreach (var view in frame.Views)
        {
            DrawView(view, frame.Lighting);
            RunCommands(view.Effects, view);
            DrawViewCanvases(view, frame);
        }
        // The overlays go on a copy, so that the world picture stays clean for a frame without a camera.
        _surface.ResolveTo(_composite.Framebuffer, 0, 0, WindowWidth, WindowHeight);
        DrawOverlays(frame);
        ReportErrors();
    }

    /// <summary>Puts the picture in the window, between bars.</summary>
    public void Present()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Viewport(0, 0, (uint)WindowWidth, (uint)WindowHeight);
        _gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        var box = Letterbox;
        _composite.ResolveTo(0, box.X, box.Y, box.Width, box.Height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The window's picture as RGB rows from the top down.</summary>
    public byte[] ReadWindow()
    {
        var w = WindowWidth;
        var h = WindowHeight;
        var bottomUp = new byte[w * h * 3];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        _gl.ReadBuffer(ReadBufferMode.Back);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp)
        {
            _gl.ReadPixels(0, 0, (uint)w, (uint)h, PixelFormat.Rgb, PixelType.UnsignedByte, p);
        }
        var topDown = new byte[bottomUp.Length];
        var stride = w * 3;
        for (var y = 0; y < h; y++)
        {
            Array.Copy(bottomUp, (h - 1 - y) * stride, topDown, y * stride, stride);
        }
        return topDown;
    }

    public void Dispose()
    {
        FreeReleased();
        _shaders.Dispose();
        _surface.Dispose();
        _composite.Dispose();
        _shadowMap.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.DeleteVertexArray(_emptyVertexArray);
        _gl.DeleteTexture(_whiteTexture);
        _interface.Dispose();
        DisposeEffects();
    }

    private void FreeReleased()
    {
        GpuResource.TakeReleased(_released);
        foreach (var handle in _released)
        {
            (handle as IGlResource)?.Free(_gl);
        }
        _released.Clear();
    }

    private void ReportErrors()
    {
        for (var error = (GLEnum)_gl.GetError(); error != GLEnum.NoError; error = (GLEnum)_gl.GetError())
        {
            if (_reportedErrors.Add(error))
            {
                Log.Error($"OpenGL reported {error} while drawing");
            }
        }
    }

    private void Use(ShaderProgram program)
    {
        if (_current != program)
        {
            program.Use();
            _current = program;
        }
    }

    private void UploadInstances()
    {
        var data = _batcher.Data;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        fixed (float* p = data)
        {
            // A fresh store each time, so the driver need not wait for draws still reading the old one.
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(float)), p, BufferUsageARB.StreamDraw);
        }
    }

    private void DrawBatch(in Batch batch, MeshHandle mesh)
    {
        var (first, count) = mesh.SubMeshes[batch.Key.SubMesh];
        if (count == 0)
        {
            return;
        }
        _gl.BindVertexArray(mesh.VertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        InstanceLayout.Attach(_gl, (nint)(batch.First * InstanceLayout.Stride));
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)), (uint)batch.Count);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
