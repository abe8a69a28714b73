using SDL;

namespace Stage.Desktop.Tests;

/// <summary>
/// Draws every frame of a world run on a manual clock through the real renderer into a window (SDL's offscreen
/// driver when there is no display), and keeps the last few pictures, so that a frame can be saved together with
/// the ones just before it. The window and its renderer are opened once and serve every world of the process: the
/// game's shared meshes and sprites keep what they hold on the GPU from one world to the next, which a second
/// drawing context would not know.
/// </summary>
internal sealed class FrameRecorder : IDisposable
{
    private static (SdlWindow Window, GlRenderer Renderer, int Width, int Height)? s_screen;

    private readonly World _world;
    private readonly GlRenderer _renderer;
    private readonly Queue<byte[]> _recent = new();
    private readonly int _keep;
    private readonly IScreenPixelReader _previousReader;

    public FrameRecorder(World world, int width, int height, int keep = 8)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SDL3.SDL_SetHint("SDL_VIDEO_DRIVER", "offscreen");
        }
        _world = world;
        _keep = keep;
        Width = width;
        Height = height;
        if (s_screen is not { } screen)
        {
            var window = SdlWindow.Open("Frames", width, height, world.Settings.ScreenWidth, world.Settings.ScreenHeight);
            screen = (window, new GlRenderer(window.Gl, world.Settings.ScreenWidth, world.Settings.ScreenHeight), width, height);
            screen.Renderer.SetWindowSize(width, height);
            s_screen = screen;
        }
        if ((screen.Width, screen.Height) != (width, height))
        {
            throw new InvalidOperationException($"the frames' window is {screen.Width} × {screen.Height} for the whole run");
        }
        _renderer = screen.Renderer;
        world.Presenting += _renderer.Draw;
        _previousReader = ScreenPixels.Reader;
        ScreenPixels.Reader = _renderer;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture of the frame just run, as the window shows it: RGB rows from the top down.</summary>
    public byte[] Take()
    {
        var picture = _renderer.ReadWindow();
        _renderer.Swapped();
        _recent.Enqueue(picture);
        while (_recent.Count > _keep)
        {
            _recent.Dequeue();
        }
        return picture;
    }

    /// <summary>The pictures taken most recently, oldest first.</summary>
    public IReadOnlyCollection<byte[]> Recent => _recent;

    public void Save(byte[] picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngWriter.Save(path, picture, Width, Height, 3);
    }

    public void Dispose()
    {
        ScreenPixels.Reader = _previousReader;
        _world.Presenting -= _renderer.Draw;
    }
}
