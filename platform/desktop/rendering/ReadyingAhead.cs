using System.Collections.Concurrent;
using System.Diagnostics;

namespace Stage.Desktop;

/// <summary>
/// A second renderer, on an OpenGL context of its own on a worker thread, that readies the materials the window's
/// renderer is about to ready, and the way world canvases draw with each of the interface's textures, before it
/// does. A driver that builds its programs at their first draw, as software rendering does, keeps what it built in
/// its shader cache, where the window's own readying then finds it rather than building it in the middle of a
/// loading frame; on a machine's first launch that cache is still empty.
/// </summary>
internal sealed class ReadyingAhead : IDisposable
{
    // How long the window's renderer waits for a material to be readied here before it readies it itself.
    private const double PatienceSeconds = 10;

    private readonly SharedGlContext _context;
    private readonly int _screenWidth;
    private readonly int _screenHeight;
    private readonly BlockingCollection<((Material Material, uint Texture)[] Materials, uint[] InterfaceTextures)> _waiting = [];
    private readonly ConcurrentDictionary<Material, bool> _readied = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, long> _handedOver = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<uint, bool> _readiedInWorld = [];
    private readonly Dictionary<uint, long> _handedOverInWorld = [];
    private readonly Thread _thread;
    private volatile bool _stopped;

    private ReadyingAhead(SharedGlContext context, int screenWidth, int screenHeight)
    {
        _context = context;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _thread = new Thread(Run) { IsBackground = true, Name = "Readying ahead" };
        _thread.Start();
    }

    /// <summary>
    /// Starts readying ahead of the window's renderer; null when the driver gives no second context, or is told to
    /// keep no shader cache, without which the window's renderer builds again all that was readied here and would
    /// only have waited for it.
    /// </summary>
    public static ReadyingAhead? Start(SdlWindow window, int screenWidth, int screenHeight) =>
        !ShaderCacheTurnedOff() && window.OpenSharedContext() is { } context ? new ReadyingAhead(context, screenWidth, screenHeight) : null;

    /// <summary>
    /// Hands materials over, each with the name of the texture the window's renderer has put up for it, which the
    /// shared context draws with as it is, and the textures the interface has drawn with, for the way world
    /// canvases draw with them. Called on the window's thread, which has flushed those textures.
    /// </summary>
    public void Add((Material Material, uint Texture)[] materials, uint[] interfaceTextures)
    {
        var now = Stopwatch.GetTimestamp();
        foreach (var (material, _) in materials)
        {
            _handedOver.TryAdd(material, now);
        }
        foreach (var texture in interfaceTextures)
        {
            _handedOverInWorld.TryAdd(texture, now);
        }
        if (!_stopped)
        {
            _waiting.Add((materials, interfaceTextures));
        }
    }

    /// <summary>
    /// Whether the window's renderer may ready a material now: it has been readied here, or was never handed over,
    /// or this has stopped, or has taken too long over it.
    /// </summary>
    public bool MayReady(Material material) => May(_readied, _handedOver, material);

    /// <summary>The same for the way a world canvas draws with one of the interface's textures.</summary>
    public bool MayReadyInWorld(uint texture) => May(_readiedInWorld, _handedOverInWorld, texture);

    /// <summary>Whether a material handed over has been readied here.</summary>
    public bool HasReadied(Material material) => _readied.ContainsKey(material);

    public void Dispose()
    {
        _stopped = true;
        _waiting.CompleteAdding();
        _thread.Join();
        _context.Dispose();
        _waiting.Dispose();
    }

    private static bool ShaderCacheTurnedOff() =>
        Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE")?.Trim().ToLowerInvariant() is "1" or "true" or "yes";

    private bool May<T>(ConcurrentDictionary<T, bool> readied, Dictionary<T, long> handedOver, T what)
        where T : notnull =>
        _stopped
        || readied.ContainsKey(what)
        || !handedOver.TryGetValue(what, out var since)
        || Stopwatch.GetElapsedTime(since).TotalSeconds > PatienceSeconds;

    private void Run()
    {
        var gl = _context.MakeCurrent();
        if (gl is null)
        {
            _stopped = true;
            return;
        }
        try
        {
            var textures = new Dictionary<Texture, uint>(ReferenceEqualityComparer.Instance);
            using var renderer = new GlRenderer(gl, _screenWidth, _screenHeight, t => t is not null && textures.TryGetValue(t, out var name) ? name : 0);
            // Its pictures are never seen: a small one is of the same kind as the window's.
            renderer.SetWindowSize(16, 16);
            foreach (var (batch, interfaceTextures) in _waiting.GetConsumingEnumerable())
            {
                var materials = new List<Material>(batch.Length);
                foreach (var (material, texture) in batch)
                {
                    if (material.MainTexture is { } main && texture != 0)
                    {
                        textures[main] = texture;
                    }
                    materials.Add(material);
                }
                renderer.ReadyAll(materials, interfaceTextures);
                gl.Finish();
                foreach (var material in materials)
                {
                    _readied[material] = true;
                }
                foreach (var texture in interfaceTextures)
                {
                    _readiedInWorld[texture] = true;
                }
            }
        }
        catch (Exception e)
        {
            // The window's renderer readies what is left itself, as it would without this.
            Log.Warning($"Readying ahead stopped: {e.Message}");
            _stopped = true;
        }
        finally
        {
            _context.Release();
        }
    }
}
