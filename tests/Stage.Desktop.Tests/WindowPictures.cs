using SDL;

namespace Stage.Desktop.Tests;

/// <summary>
/// A window of its own for one test, drawing a world run on a manual clock through the real renderer (SDL's
/// offscreen driver when there is no display), from which the test reads back what the window shows. It closes
/// with the test, so it takes part in the collection of tests that open windows one at a time.
/// </summary>
internal sealed class WindowPictures : IDisposable
{
    /// <summary>The tests that open a real window, one after another: SDL starts and stops once for each.</summary>
    public const string Collection = "Real windows";

    private readonly World _world;
    private readonly SdlWindow _window;
    private readonly GlRenderer _renderer;

    public WindowPictures(World world, int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SDL3.SDL_SetHint("SDL_VIDEO_DRIVER", "offscreen");
        }
        _world = world;
        _window = SdlWindow.Open("Pictures", width, height, world.Settings.ScreenWidth, world.Settings.ScreenHeight);
        _renderer = new GlRenderer(_window.Gl, world.Settings.ScreenWidth, world.Settings.ScreenHeight);
        _renderer.SetWindowSize(width, height);
        world.Presenting += _renderer.Draw;
    }

    /// <summary>The picture of the frame just run, as the window shows it: RGB rows from the top down.</summary>
    public byte[] Take()
    {
        var picture = _renderer.ReadWindow();
        _renderer.Swapped();
        return picture;
    }

    public void Dispose()
    {
        _world.Presenting -= _renderer.Draw;
        _renderer.Dispose();
        _window.Dispose();
    }
}
