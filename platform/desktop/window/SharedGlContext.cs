using SDL;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>An OpenGL context sharing the window's objects, on a hidden window, for a thread of its own.</summary>
internal sealed unsafe class SharedGlContext : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    internal SharedGlContext(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>Makes the context current on the calling thread; null when it cannot be.</summary>
    public GL? MakeCurrent() =>
        SDL3.SDL_GL_MakeCurrent(_window, _context) ? GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name)) : null;

    /// <summary>Leaves the calling thread without a current context.</summary>
    public void Release() => SDL3.SDL_GL_MakeCurrent(_window, null);

    /// <summary>Destroys the context and its window, on the thread that made them, once no thread has it current.</summary>
    public void Dispose()
    {
        SDL3.SDL_GL_DestroyContext(_context);
        SDL3.SDL_DestroyWindow(_window);
    }
}
