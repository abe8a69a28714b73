using System.Diagnostics;
using System.Runtime.ExceptionServices;
using SDL;

namespace Stage.Desktop;

/// <summary>
/// Runs a world in a desktop window: events in, one world frame per display frame, the draw list out. Losing
/// focus pauses the game and sleeps until focus returns; closing the window, SIGINT and SIGTERM quit it.
/// </summary>
public sealed unsafe class DesktopHost(DesktopHostOptions options)
{
    private const int PausedWaitMilliseconds = 200;

    private SdlWindow? _window;
    private GlRenderer? _renderer;
    private EventTranslator? _input;
    private bool _unfocused;

    public DesktopHostOptions Options { get; } = options;

    /// <summary>
    /// Opens the window and readies OpenGL while <paramref name="makeWorld"/> builds the world on a thread of its
    /// own, so that neither waits for the other; then runs the world until it quits and disposes it. Returns the
    /// process's exit code (1 when a timed run logged errors).
    /// </summary>
    /// <param name="settings">The settings the world will be made with: the window's title and the screen's size.</param>
    /// <param name="makeWorld">Makes the world and loads its first scene. What it throws is thrown from here.</param>
    /// <exception cref="DesktopStartupException">There is no display, or no OpenGL 3.3.</exception>
    public int Run(EngineSettings settings, Func<World> makeWorld)
    {
        using var signals = new HostSignals();
        // The window's code draws every frame of every scene: it is compiled ahead with the scenes' own.
        CodeWarmUp.Include(typeof(DesktopHost).Assembly);
        var making = WorldMaker.Start(makeWorld);
        SdlWindow window;
        GlRenderer renderer;
        try
        {
            window = SdlWindow.Open(settings.ProductName, Options.WindowWidth, Options.WindowHeight, settings.ScreenWidth, settings.ScreenHeight);
            try
            {
                renderer = new GlRenderer(window.Gl, settings.ScreenWidth, settings.ScreenHeight);
            }
            catch
            {
                window.Dispose();
                throw;
            }
        }
        catch
        {
            // A world that could not be made is the first thing wrong, as it would be had it been made first.
            making.Take()?.Dispose();
            throw;
        }

        using (window)
        using (renderer)
        using (var world = making.Take()!)
        {
            world.MakeCurrent();
            using var speakers = Speakers.Open(world);
            using var ahead = ReadyingAhead.Start(window, settings.ScreenWidth, settings.ScreenHeight);
            renderer.Ahead = ahead;
            _window = window;
            _renderer = renderer;
            _input = new EventTranslator(world.Input);
            world.Presenting += renderer.Draw;
            var previousReader = ScreenPixels.Reader;
            ScreenPixels.Reader = renderer;
            try
            {
                return Loop(world, signals);
            }
            finally
            {
                ScreenPixels.Reader = previousReader;
                world.Presenting -= renderer.Draw;
                renderer.Ahead = null;
                _window = null;
                _renderer = null;
                _input = null;
            }
        }
    }

    private int Loop(World world, HostSignals signals)
    {
        var window = _window!;
        var renderer = _renderer!;
        var timed = Options.Seconds is not null;
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var period = window.RefreshSeconds;
        FollowWindowSize();

        while (true)
        {
            DrainEvents(world);
            if (timed && signals.TakeReportRequest())
            {
                Console.Out.WriteLine(stats.Summary(Log.ErrorCount));
                Console.Out.Flush();
            }
            // A timed run draws its first frame however long the start took and whether or not the window has the
            // focus then, so that it always ends with a picture and a summary.
            var firstFrameDue = timed && stats.Count == 0;
            if (signals.Raised || (timed && !firstFrameDue && clock.Elapsed.TotalSeconds >= Options.Seconds))
            {
                world.Quit();
            }
            if (world.QuitRequested)
            {
                break;
            }
            if (_unfocused && !firstFrameDue)
            {
                WaitForFocus(world);
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            FollowWindowSize();
            var now = clock.Elapsed.TotalSeconds;
            var delta = now - last;
            last = now;
            var start = Stopwatch.GetTimestamp();
            world.Frame(delta);
            renderer.Present();
            if (timed)
            {
                // Finish the drawing here, so the time measured is the frame's work and not the wait for the display.
                window.Gl.Finish();
                stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            window.Swap();
            renderer.Swapped();
            if (stats.FirstPictureMilliseconds == 0)
            {
                stats.FirstPictureMilliseconds = SinceProcessStart();
            }
            // Where the swap does not wait for the display (no vsync, or a virtual display), wait here instead,
            // so that the game never draws faster than the display shows and never spins a core.
            var spare = period - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (spare > 0.001)
            {
                SdlWindow.Sleep(spare);
            }
        }

        world.Quit();
        if (!timed)
        {
            return 0;
        }
        if (Options.ScreenshotPath is { } path && stats.Count > 0)
        {
            SaveScreenshot(path);
        }
        if (Options.FrameTimesPath is { } times)
        {
            stats.Save(times);
        }
        var errors = Log.ErrorCount;
        Console.Out.WriteLine(stats.Summary(errors));
        Console.Out.Flush();
        return errors > 0 ? 1 : 0;
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private void SaveScreenshot(string path)
    {
        var renderer = _renderer!;
        // The back buffer is undefined after a swap; reading the window puts the last picture there again first.
        var pixels = renderer.ReadWindow();
        PngWriter.Save(path, pixels, renderer.WindowWidth, renderer.WindowHeight, 3);
    }

    private void DrainEvents(World world)
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            Handle(world, e);
        }
    }

    private void WaitForFocus(World world)
    {
        SDL_Event e;
        if (SDL3.SDL_WaitEventTimeout(&e, PausedWaitMilliseconds))
        {
            Handle(world, e);
        }
    }

    private void Handle(World world, in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _unfocused = true;
                world.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _unfocused = false;
                world.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowWindowSize();
                break;
            default:
                _input!.Translate(e);
                break;
        }
    }

    private void FollowWindowSize()
    {
        var (pw, ph) = _window!.KeepWithin(DesktopHostOptions.MaxSide);
        var renderer = _renderer!;
        if (pw == renderer.WindowWidth && ph == renderer.WindowHeight)
        {
            return;
        }
        renderer.SetWindowSize(pw, ph);
        var (ww, _) = _window.Size;
        var input = _input!;
        input.Letterbox = renderer.Letterbox;
        input.PixelDensity = pw / (float)ww;
        input.WindowPixelWidth = pw;
        input.WindowPixelHeight = ph;
    }

    /// <summary>A world being made on a thread of its own, with a stack as deep as the main thread's.</summary>
    private sealed class WorldMaker
    {
        private const int StackBytes = 8 << 20;

        private readonly Thread _thread;
        private World? _world;
        private ExceptionDispatchInfo? _failure;

        private WorldMaker(Func<World> make)
        {
            _thread = new Thread(() =>
            {
                try
                {
                    _world = make();
                }
                catch (Exception e)
                {
                    _failure = ExceptionDispatchInfo.Capture(e);
                }
            }, StackBytes)
            { Name = "world start", IsBackground = true };
        }

        public static WorldMaker Start(Func<World> make)
        {
            var maker = new WorldMaker(make);
            maker._thread.Start();
            return maker;
        }

        /// <summary>Waits for the world; rethrows what making it threw, as it was thrown.</summary>
        public World? Take()
        {
            _thread.Join();
            _failure?.Throw();
            return _world;
        }
    }
}
