using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Stage;

/// <summary>
/// A scene recipe run in slices of a few milliseconds, one slice a frame, so that the frames around a load go on
/// while it builds. The recipe runs on a thread of its own, but never beside the world's thread: each slice hands
/// that thread over and waits for it back, so the recipe sees the world exactly as it would on the world's thread.
/// It gives the world's thread back at the next object or component it makes once its slice is spent. Work that
/// touches nothing of the world, as synthesising a sound, runs on a worker thread beside it, and the build is
/// finished once the recipe has returned and that work is done.
/// </summary>
internal sealed class SceneBuild : IDisposable
{
    private const int StackBytes = 16 << 20;

    [ThreadStatic] private static SceneBuild? t_running;

    private readonly World _world;
    private readonly Scene _scene;
    private readonly Action _recipe;
    private readonly SemaphoreSlim _resume = new(0, 1);
    private readonly SemaphoreSlim _yielded = new(0, 1);
    private readonly Thread _thread;
    private readonly List<Task> _beside = [];
    private long _sliceEnd;
    private int _buildDepth;
    private Random? _random;
    private bool _started;
    private bool _recipeEnded;
    private bool _abandoned;
    private ExceptionDispatchInfo? _failure;

    public SceneBuild(World world, Scene scene, Action recipe)
    {
        _world = world;
        _scene = scene;
        _recipe = recipe;
        _thread = new Thread(Run, StackBytes) { Name = $"build {scene.Name}", IsBackground = true };
    }

    /// <summary>Objects, components and assets made so far.</summary>
    public int Parts { get; private set; }

    /// <summary>The materials the recipe made, which the drawing back end can ready before they are first drawn.</summary>
    public List<Material> Materials { get; } = [];

    /// <summary>
    /// The meshes the recipe made, held weakly: those it made only to build others from are let go, and the rest
    /// the drawing back end can upload before they are first drawn.
    /// </summary>
    public List<WeakReference<Mesh>> Meshes { get; } = [];

    public bool IsFinished { get; private set; }

    /// <summary>
    /// Gives the recipe the world's thread until the slice is spent, or until it ends; rethrows what the recipe
    /// threw, as it was thrown.
    /// </summary>
    public void Step(double sliceSeconds)
    {
        if (IsFinished)
        {
            return;
        }
        _sliceEnd = Stopwatch.GetTimestamp() + (long)(sliceSeconds * Stopwatch.Frequency);
        if (_recipeEnded)
        {
            FinishWhenBesideIsDone();
            return;
        }
        _random = RandomSource.Shared;
        var outside = _world.SwapBuildContext(_scene, _buildDepth);
        if (!_started)
        {
            _started = true;
            _thread.Start();
        }
        else
        {
            _resume.Release();
        }
        _yielded.Wait();
        (_, _buildDepth) = _world.SwapBuildContext(outside.Scene, outside.Depth);
        RandomSource.Shared = _random;
        _failure?.Throw();
        if (_recipeEnded)
        {
            FinishWhenBesideIsDone();
        }
    }

    /// <summary>
    /// Starts work that touches nothing of the world, nor the shared random numbers: on a worker thread when a
    /// recipe building in slices asks, the build finishing only once it is done; at once anywhere else.
    /// </summary>
    public static Task<T> Beside<T>(Func<T> work)
    {
        if (t_running is not { } build)
        {
            return Task.FromResult(work());
        }
        var task = Task.Run(work);
        build._beside.Add(task);
        return task;
    }

    /// <summary>Where the engine makes an asset: a material or a mesh is noted, and the recipe may give the thread back.</summary>
    public static void Made(Asset asset)
    {
        if (t_running is { } build)
        {
            if (asset is Material material)
            {
                build.Materials.Add(material);
            }
            else if (asset is Mesh mesh)
            {
                build.Meshes.Add(new WeakReference<Mesh>(mesh));
            }
        }
        Checkpoint();
    }

    /// <summary>Where the engine makes an object or a component: the recipe gives the thread back here once its slice is spent.</summary>
    public static void Checkpoint()
    {
        if (t_running is not { } build)
        {
            return;
        }
        build.Parts++;
        if (Stopwatch.GetTimestamp() < build._sliceEnd || InsideTypeInitializer())
        {
            return;
        }
        build._random = RandomSource.Shared;
        build._yielded.Release();
        build._resume.Wait();
        if (build._abandoned)
        {
            throw new BuildAbandonedException();
        }
        RandomSource.Shared = build._random;
    }

    /// <summary>Ends a build that is still running: its thread unwinds, and what it made stays to be destroyed.</summary>
    public void Dispose()
    {
        if (!_recipeEnded && _started)
        {
            _abandoned = true;
            var outside = _world.SwapBuildContext(_scene, _buildDepth);
            _resume.Release();
            _yielded.Wait();
            _world.SwapBuildContext(outside.Scene, outside.Depth);
        }
        _resume.Dispose();
        _yielded.Dispose();
    }

    // The world's thread would wait forever for a type whose static initialisation is paused here, so a slice
    // runs on past such a point and gives the thread back at the next one.
    private static bool InsideTypeInitializer()
    {
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            if (frame.GetMethod() is { IsConstructor: true, IsStatic: true })
            {
                return true;
            }
        }
        return false;
    }

    private TimeSpan SliceLeft => TimeSpan.FromTicks(Math.Max(0L, Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), _sliceEnd).Ticks));

    // The work beside the recipe is waited for no longer than the slice lasts; what it threw, the build throws.
    private void FinishWhenBesideIsDone()
    {
        foreach (var task in _beside)
        {
            try
            {
                if (!task.Wait(SliceLeft))
                {
                    return;
                }
            }
            catch (AggregateException e) when (e.InnerExceptions.Count == 1)
            {
                ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
            }
        }
        IsFinished = true;
    }

    private void Run()
    {
        t_running = this;
        _world.MakeCurrent();

        RandomSource.Shared = _random;
        try
        {
            _recipe();
        }
        catch (BuildAbandonedException)
        {
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            _random = RandomSource.Shared;
            _recipeEnded = true;
            t_running = null;
            _yielded.Release();
        }
    }

    private sealed class BuildAbandonedException : Exception;
}
