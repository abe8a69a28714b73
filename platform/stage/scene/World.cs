namespace Stage;

/// <summary>
/// The running engine: scenes and their objects, the life cycle, the clock, input, and the order of one frame.
/// One world is current at a time; the static facades (<see cref="Time"/>, <see cref="Input"/>, ...) read it.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? s_threadCurrent;
    private static World? s_current;

    private readonly HookList _physicsHooks = new();
    private readonly HookList _frameHooks = new();
    private readonly HookList _afterFrameHooks = new();
    private readonly HookList _applicationHooks = new(waitForFirstFrame: false);
    private readonly List<Component> _firstFrameQueue = [];
    private readonly List<Component> _firstFrameBatch = [];
    private readonly List<EngineSystem> _systems = [];
    private int _nextObjectId;

    public World(EngineSettings? settings = null)
    {
        Settings = settings ?? new EngineSettings();
        s_current = this;
        s_threadCurrent = this;
        Limbo = new Scene("(building)", -1) { IsLoaded = true };
        Kept = new Scene("(kept across loads)", -1) { IsLoaded = true, IsActive = true };
        ActiveScene = new Scene("(untitled)", -1) { IsLoaded = true, IsActive = true };
        Time = new TimeState();
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Preferences = new PreferenceStore(Settings.DataFolder);
        Resources = new ResourceStore(Settings.ResourcesFolder);
        Scenes = new SceneCatalog(this);
        Drawing = new DrawingSystem(this);
        AddSystem(Drawing);
        // The particles' default look asks to be readied in the first frame: a software back end takes tens of
        // milliseconds to build its pixel program, which stops nothing there, as the first picture has only just
        // been shown, where a scene's load would stand still for it.
        System<ParticleSimulationSystem>();
    }

    /// <summary>The world the engine is running, made current by its constructor.</summary>
    public static World Current =>
        s_threadCurrent ?? s_current ?? throw new InvalidOperationException("No world is running");

    public static bool HasCurrent => (s_threadCurrent ?? s_current) is not null;

    public EngineSettings Settings { get; }

    public TimeState Time { get; }

    public InputState Input { get; }

    public PreferenceStore Preferences { get; }

    public ResourceStore Resources { get; }

    public SceneCatalog Scenes { get; }

    public DrawingSystem Drawing { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    /// <summary>The scene that new root objects join.</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>Where recipes build their trees before the engine activates them; never active.</summary>
    internal Scene Limbo { get; }

    /// <summary>Raised once when the application is asked to quit, after the components heard of it.</summary>
    public event Action? Quitting;

    /// <summary>Whether the application has been asked to quit; hosts end their loop on it.</summary>
    public bool QuitRequested { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Makes this world current for the calling thread, as tests running side by side need.</summary>
    public void MakeCurrent()
    {
        s_current = this;
        s_threadCurrent = this;
    }

    public void AddSystem(EngineSystem system)
    {
        system.World = this;
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>The world's system of type T, made and added on first use.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        var system = GetSystem<T>();
        if (system is null)
        {
            system = new T();
            AddSystem(system);
        }
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T match)
            {
                return match;
            }
        }
        return null;
    }

    internal int NextObjectId() => Interlocked.Increment(ref _nextObjectId);

    /// <summary>Keeps a root object and its tree alive through scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Parent is null ? obj : throw new InvalidOperationException($"{obj.Path} is not a root object; only roots can be kept across loads");
        MoveToScene(root, Kept);
    }

    /// <summary>Moves a root object into another scene, activating or deactivating it as that scene is.</summary>
    public void MoveToScene(SceneObject root, Scene scene)
    {
        if (root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"{root.Path} is not a root object");
        }
        root.Scene?.RemoveRoot(root);
        scene.AddRoot(root);
        SetSceneRecursive(root, scene);
        RefreshActivation(root);
    }

    /// <summary>Runs the pause hooks and stores the preferences; a paused host stops stepping.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused)
        {
            return;
        }
        Paused = paused;
        _applicationHooks.Run(c => c.OnApplicationFocus(!paused));
        _applicationHooks.Run(c => c.OnApplicationPause(paused));
        if (paused)
        {
            Preferences.Flush();
        }
    }

    /// <summary>Runs the quit hooks once and stores the preferences.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        _applicationHooks.Run(static c => c.OnApplicationQuit());
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Preferences.Flush();
    }

    public void Dispose()
    {
        Scenes.Abandon();
        foreach (var scene in new[] { ActiveScene, Kept, Limbo })
        {
            foreach (var root in scene.Roots.ToArray())
            {
                DestroyNow(root);
            }
        }
        foreach (var system in _systems)
        {
            system.Shutdown();
        }
        if (s_current == this)
        {
            s_current = null;
        }
        if (s_threadCurrent == this)
        {
            s_threadCurrent = null;
        }
    }

    internal void RunSystems(Action<EngineSystem> call)
    {
        // By index: a system made on first use during a pass joins the next pass.
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            try
            {
                call(system);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
