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

    // How long a frame may spend uploading the meshes of a scene to come.
    private const long UploadMilliseconds = 2;

    // The world alone, multisampled; it keeps the last world picture through frames that have no camera.
    private readonly PictureSurface _surface;

    // The frame last drawn, and whether the window's back buffer holds its picture: it does from the drawing to
    // the swap, after which the buffer's content is undefined.
    private RenderFrame? _lastFrame;
    private bool _pictureInBackBuffer;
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
    private readonly Queue<Mesh> _toUpload = [];

    // Whether the ways world canvases draw in the world's picture are to be readied for a scene to come.
    private bool _readyingInterface;
    private readonly Mesh _noArea = NoAreaTriangle();

    // Whether a draw can start at an instance of the instance buffer other than its first, which leaves the
    // vertex arrays as they were set up rather than pointing them further along for each batch.
    private readonly bool _baseInstance;
    private int _viewX, _viewY, _viewW, _viewH;

    // Set on a renderer that only readies, on a context shared with the window's: the names of the textures the
    // window's renderer has put up, which it draws with as they are, leaving every resource to that renderer.
    private readonly Func<Texture?, uint>? _sharedTextures;

    // The programs such a renderer linked anew, one for each way of drawing it readies: a program, the state that
    // reaches its pixel code and the texture it samples.
    private readonly Dictionary<(ShaderProgram Program, BlendMode Blend, bool DepthWrite, uint Texture), ShaderProgram> _copies = [];

    public GlRenderer(GL gl, int screenWidth, int screenHeight)
        : this(gl, screenWidth, screenHeight, sharedTextures: null)
    {
    }

    internal GlRenderer(GL gl, int screenWidth, int screenHeight, Func<Texture?, uint>? sharedTextures)
    {
        _gl = gl;
        _sharedTextures = sharedTextures;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _shaders = new ShaderLibrary(gl);
        _surface = new PictureSurface(gl, WorldSamples);
        _shadowMap = new ShadowMap(gl, RenderFrame.ShadowMapSize);
        _instanceBuffer = gl.GenBuffer();
        _emptyVertexArray = gl.GenVertexArray();
        _whiteTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _whiteTexture);
        var white = stackalloc byte[] { 255, 255, 255, 255 };
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, white);
        TextureHandle.Sampling(gl, FilterMode.Point, WrapMode.Repeat, mipmaps: false);
        gl.DepthFunc(DepthFunction.Lequal);
        ReadyMipmapMaking(gl);
        _interface = new InterfaceRenderer(gl, _shaders.Interface, _shaders.InterfaceInWorld);
        _textureOf = TextureOf;
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        _baseInstance = major > 4 || (major == 4 && minor >= 2) || gl.IsExtensionPresent("GL_ARB_base_instance");
    }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Readies the materials of a scene to come before this renderer does, when there is a second context.</summary>
    public ReadyingAhead? Ahead { get; set; }

    // Software rendering makes a texture's smaller copies by drawing them, with programs it builds the first time,
    // which takes tens of milliseconds. Making them once for a throwaway texture here, while the world is still
    // being made, keeps that cost off the first frame that shows a texture with smaller copies.
    private static void ReadyMipmapMaking(GL gl)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var pixels = stackalloc byte[16];
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 2, 2, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.DeleteTexture(texture);
    }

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
        _pictureInBackBuffer = false;
    }

    /// <summary>Draws a frame's views; a frame without any leaves the last picture as it was.</summary>
    public void Draw(RenderFrame frame)
    {
        FreeReleased();
        _readiedThisFrame = false;
        _readiedNewWay = false;
        _toPrepare.AddRange(frame.Preparing);
        _readyingInterface |= frame.Preparing.Count > 0;
        if (Ahead is { } ahead)
        {
            HandOver(frame.Preparing, ahead);
        }
        foreach (var mesh in frame.PreparingMeshes)
        {
            _toUpload.Enqueue(mesh);
        }
        RunCommands(frame.Commands, null);
        foreach (var view in frame.Views)
        {
            DrawView(view, frame.Lighting);
            RunCommands(view.Effects, view);
            DrawViewCanvases(view, frame);
        }
        ComposeWindow(frame);
        UploadWaitingMeshes();
        ReportErrors();
    }

    /// <summary>
    /// Sees that the window's back buffer holds the last frame's picture, drawing it there again after a swap;
    /// the frame's drawing has normally put it there already.
    /// </summary>
    public void Present()
    {
        if (!_pictureInBackBuffer && _lastFrame is { } frame)
        {
            ComposeWindow(frame);
        }
    }

    /// <summary>The host swapped the window's buffers, which leaves the back buffer undefined.</summary>
    public void Swapped() => _pictureInBackBuffer = false;

    // The picture goes straight to the window: the bars, the world resolved from its multisampled surface, which
    // stays clean for a frame without a camera, and the overlays on top.
    private void ComposeWindow(RenderFrame frame)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        var box = Letterbox;
        if (box.Width < WindowWidth || box.Height < WindowHeight)
        {
            _gl.Viewport(0, 0, (uint)WindowWidth, (uint)WindowHeight);
            _gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _surface.ResolveTo(0, box.X, box.Y, box.Width, box.Height);
        DrawOverlays(frame);
        _lastFrame = frame;
        _pictureInBackBuffer = true;
    }

    /// <summary>The window's picture as RGB rows from the top down.</summary>
    public byte[] ReadWindow()
    {
        Present();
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
        foreach (var copy in _copies.Values)
        {
            copy.Delete();
        }
        _surface.Dispose();
        _shadowMap.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.DeleteVertexArray(_emptyVertexArray);
        _gl.DeleteTexture(_whiteTexture);
        _interface.Dispose();
        DisposeEffects();
    }

    // Puts up the textures of materials to come, which readying them would have done anyway, for the renderer
    // readying ahead to draw with, and hands them over with the textures the interface has drawn with since.
    private void HandOver(List<Material> materials, ReadyingAhead ahead)
    {
        var interfaceTextures = _interface.TakeNewTextures();
        if (materials.Count == 0 && interfaceTextures is null)
        {
            return;
        }
        var handed = new (Material, uint)[materials.Count];
        for (var i = 0; i < handed.Length; i++)
        {
            handed[i] = (materials[i], TextureOf(materials[i].MainTexture));
        }
        _gl.Flush();
        ahead.Add(handed, interfaceTextures ?? []);
    }

    private bool ReadiesAhead => _sharedTextures is not null;

    /// <summary>
    /// Readies materials in every way a loading view readies them over its frames, all at once, and the way world
    /// canvases draw with each of the interface's textures, for a renderer whose pictures nobody sees. Each way is
    /// drawn with a program linked anew for it (see <see cref="ShaderLibrary.Copy"/>).
    /// </summary>
    internal void ReadyAll(List<Material> materials, uint[] interfaceTextures)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
        _gl.Viewport(0, 0, (uint)_surface.Width, (uint)_surface.Height);
        foreach (var texture in interfaceTextures)
        {
            // The interface's program draws in the one state of its own (premultiplied, no depth written), so only
            // the texture tells its ways apart.
            var copy = CopyOf(_shaders.InterfaceInWorld, BlendMode.Alpha, depthWrite: false, texture);
            _interface.ReadyInWorld(copy, texture, 0, 0, _surface.Width, _surface.Height);
        }
        _current = null;
        _toPrepare.AddRange(materials);
        _shadowsDrawn = false;
        while (_toPrepare.Count > 0)
        {
            _readiedThisFrame = false;
            if (!_shadowPassReady)
            {
                PrepareShadowPass();
                _readiedThisFrame = false;
            }
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
            _gl.Viewport(0, 0, (uint)_surface.Width, (uint)_surface.Height);
            _gl.Scissor(0, 0, (uint)_surface.Width, (uint)_surface.Height);
            _gl.Enable(EnableCap.ScissorTest);
            PrepareWithoutDraws();
        }
        _current = null;
        ReportErrors();
    }

    private ShaderProgram CopyOf(ShaderProgram program, BlendMode blend, bool depthWrite, uint texture)
    {
        var way = (program, blend, depthWrite, texture);
        if (!_copies.TryGetValue(way, out var copy))
        {
            copy = _shaders.Copy(program);
            _copies.Add(way, copy);
        }
        return copy;
    }

    private void FreeReleased()
    {
        if (ReadiesAhead)
        {
            return;
        }
        GpuResource.TakeReleased(_released);
        foreach (var handle in _released)
        {
            (handle as IGlResource)?.Free(_gl);
        }
        _released.Clear();
    }

    // Meshes of a scene to come go up a few a frame while it waits, rather than all in the frame that first shows it.
    private void UploadWaitingMeshes()
    {
        if (_toUpload.Count == 0 || _readiedNewWay)
        {
            return;
        }
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + (System.Diagnostics.Stopwatch.Frequency * UploadMilliseconds / 1000);
        while (_toUpload.TryDequeue(out var mesh))
        {
            if (!mesh.Released)
            {
                MeshHandle.For(_gl, mesh, _instanceBuffer);
            }
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= until)
            {
                break;
            }
        }
        _gl.BindVertexArray(0);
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
        // Software rendering builds its vertex fetching for the layout of the arrays as it finds them at a draw,
        // where a batch that starts further along the instance buffer reads as another layout, and builds it again
        // in the middle of play. Starting the draw at the batch's first instance keeps the one layout readied.
        if (_baseInstance)
        {
            _gl.DrawElementsInstancedBaseInstance(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)), (uint)batch.Count, (uint)batch.First);
            return;
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        InstanceLayout.Attach(_gl, (nint)(batch.First * InstanceLayout.Stride));
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)), (uint)batch.Count);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
