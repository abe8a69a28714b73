using SDL;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>The game's window and its OpenGL 3.3 core context.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const float UsableHeightShare = 0.9f;
    private const int FallbackWidth = 540;
    private const int FallbackHeight = 960;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        _window = window;
        _context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    public static SdlWindow Open(string title, int width, int height, int screenWidth, int screenHeight)
    {
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            var reason = SDL3.SDL_GetError() ?? string.Empty;
            throw new DesktopStartupException(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display: set DISPLAY or SDL_VIDEO_DRIVER=offscreen"
                : $"No display: {reason}");
        }
        if (width <= 0 || height <= 0)
        {
            (width, height) = FitToDisplay(screenWidth, screenHeight);
        }

        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL3.SDL_CreateWindow(title, width, height, flags);
        if (window is null)
        {
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_Quit();
            throw new DesktopStartupException($"OpenGL 3.3 is not available: {reason}");
        }
        SDL3.SDL_SetWindowMaximumSize(window, DesktopHostOptions.MaxSide, DesktopHostOptions.MaxSide);
        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_DestroyWindow(window);
            SDL3.SDL_Quit();
            throw new DesktopStartupException($"OpenGL 3.3 is not available: {reason}");
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        // Vsync where the driver offers it; adaptive first, so a late frame tears instead of waiting a whole period.
        if (!SDL3.SDL_GL_SetSwapInterval(-1))
        {
            SDL3.SDL_GL_SetSwapInterval(1);
        }

        var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        var version = gl.GetStringS(StringName.Version) ?? "unknown";
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major * 10 + minor < 33)
        {
            SDL3.SDL_GL_DestroyContext(context);
            SDL3.SDL_DestroyWindow(window);
            SDL3.SDL_Quit();
            throw new DesktopStartupException($"OpenGL 3.3 is not available: the driver offers {version}");
        }

        WindowIcon.Apply(window);
        SDL3.SDL_SetWindowMinimumSize(window, 90, 160);
        SDL3.SDL_StartTextInput(window);
        return new SdlWindow(window, context, gl);
    }

    /// <summary>The drawable size in real pixels, which differs from the window's size on dense displays.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>The window's size in the units its mouse events use.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSize(_window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>
    /// Shrinks the window back when it has been made larger than the given size in real pixels, as a window that
    /// no window manager keeps to its limits can be; returns the size to draw at, within the limit either way.
    /// </summary>
    public (int Width, int Height) KeepWithin(int maxPixels)
    {
        var (pw, ph) = PixelSize;
        if (pw <= maxPixels && ph <= maxPixels)
        {
            return (pw, ph);
        }
        var (ww, wh) = Size;
        var density = pw / (float)ww;
        SDL3.SDL_SetWindowSize(_window, Math.Min(ww, (int)(maxPixels / density)), Math.Min(wh, (int)(maxPixels / density)));
        return (Math.Min(pw, maxPixels), Math.Min(ph, maxPixels));
    }

    public void Swap() => SDL3.SDL_GL_SwapWindow(_window);

    /// <summary>
    /// A second OpenGL context that shares this one's textures, buffers and programs, on a hidden window of its own,
    /// to be made current on another thread; null when the driver gives none. This window's context stays current.
    /// </summary>
    public SharedGlContext? OpenSharedContext()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var hidden = SDL3.SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = hidden is null ? null : SDL3.SDL_GL_CreateContext(hidden);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL3.SDL_GL_MakeCurrent(_window, _context);
        if (context is null)
        {
            if (hidden is not null)
            {
                SDL3.SDL_DestroyWindow(hidden);
            }
            return null;
        }
        return new SharedGlContext(hidden, context);
    }

    /// <summary>The display's frame period, 60 Hz when the display does not say.</summary>
    public double RefreshSeconds
    {
        get
        {
            var mode = SDL3.SDL_GetCurrentDisplayMode(SDL3.SDL_GetDisplayForWindow(_window));
            var hz = mode is null || mode->refresh_rate < 20f ? 60f : mode->refresh_rate;
            return 1.0 / hz;
        }
    }

    /// <summary>Sleeps precisely.</summary>
    public static void Sleep(double seconds) => SDL3.SDL_DelayPrecise((ulong)(seconds * 1e9));

    public void Dispose()
    {
        SDL3.SDL_StopTextInput(_window);
        SDL3.SDL_GL_DestroyContext(_context);
        SDL3.SDL_DestroyWindow(_window);
        SDL3.SDL_Quit();
    }

    private static (int Width, int Height) FitToDisplay(int screenWidth, int screenHeight)
    {
        SDL_Rect usable;
        var display = SDL3.SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL3.SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
        {
            return (FallbackWidth, FallbackHeight);
        }
        var height = (int)(usable.h * UsableHeightShare);
        var width = (int)MathF.Round(height * screenWidth / (float)screenHeight);
        if (width > usable.w)
        {
            width = usable.w;
            height = (int)MathF.Round(width * screenHeight / (float)screenWidth);
        }
        return (Math.Max(width, 90), Math.Max(height, 160));
    }
}
