namespace Stage;

/// <summary>
/// A scene of the build list: a name, the recipe that builds its objects, and about how many objects and components
/// it makes, which lets a load in the background tell how far it has come (0 when not known).
/// </summary>
public sealed record SceneRecipe(string Name, Action Build, int Parts = 0)
{
    /// <summary>
    /// Starts work that touches nothing of the world, nor the shared random numbers, such as readying a codec the
    /// scene's components will use: on a worker thread when the scene builds in the background, the scene being
    /// ready once the work is done; at once anywhere else.
    /// </summary>
    public static Task Beside(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return SceneBuild.Beside(() =>
        {
            work();
            return true;
        });
    }
}

/// <summary>
/// The build list of scenes and the loading of one of them in place of the active scene. Objects kept across
/// loads stay; everything else in the old scene is destroyed when the new one activates.
/// </summary>
public sealed class SceneCatalog
{
    private readonly World _world;
    private readonly List<SceneRecipe> _recipes = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly GlyphReadying _glyphs = new();

    internal SceneCatalog(World world)
    {
        _world = world;
    }

    /// <summary>
    /// Adds a scene at the end of the build list and returns its build index. <paramref name="parts"/>, about how
    /// many objects and components the recipe makes, lets a load in the background report its progress as it builds.
    /// </summary>
    public int Add(string name, Action build, int parts = 0)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"A scene named {name} is in the build list already", nameof(name));
        }
        ArgumentOutOfRangeException.ThrowIfNegative(parts);
        _recipes.Add(new SceneRecipe(name, build, parts));
        return _recipes.Count - 1;
    }

    public int IndexOf(string name) => _recipes.FindIndex(r => r.Name == name);

    /// <summary>Replaces the active scene with a scene of the build list, building and activating it at once.</summary>
    public Scene Load(int buildIndex)
    {
        var load = Begin(buildIndex);
        Build(load);
        _ = CodeWarmUp.Start(load.Scene!.Roots);
        Activate(load);
        return load.Scene!;
    }

    public Scene Load(string name) => Load(IndexFor(name));

    /// <summary>
    /// Builds a scene of the build list behind the active one, a slice of at most
    /// <see cref="EngineSettings.LoadSliceSeconds"/> at the end of each frame, its progress rising with what is
    /// built, and holds it inactive, progress 0.9, until activation is allowed; it then replaces the active scene
    /// at the end of that frame. A recipe that throws is reported as an error, what it made is destroyed, and the
    /// active scene stays.
    /// </summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        var load = Begin(buildIndex);
        _loads.Add(load);
        return load;
    }

    internal void Advance()
    {
        _glyphs.Step();
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Scene is null || load.Build is not null)
            {
                if (!BuildSlice(load))
                {
                    _loads.RemoveAt(i--);
                }
            }
            else if (load.AllowActivation)
            {
                _loads.RemoveAt(i--);
                Activate(load);
            }
        }
    }

    /// <summary>Ends the builds still running, as the world closes, and destroys what they made.</summary>
    internal void Abandon()
    {
        foreach (var load in _loads)
        {
            if (load.Build is { } build)
            {
                build.Dispose();
                load.Build = null;
                DiscardBuilt(load.Scene!);
            }
        }
        _loads.Clear();
    }

    /// <summary>Builds the next slice of a background load; false when its recipe failed.</summary>
    private bool BuildSlice(SceneLoad load)
    {
        var recipe = _recipes[load.BuildIndex];
        if (load.Scene is null)
        {
            load.Scene = new Scene(load.Name, load.BuildIndex) { IsLoaded = true, IsActive = false };
            load.Build = new SceneBuild(_world, load.Scene, recipe.Build);
        }
        var build = load.Build!;
        try
        {
            build.Step(_world.Settings.LoadSliceSeconds);
        }
        catch (Exception e)
        {
            Log.Exception(new SceneBuildException(load.Name, e));
            build.Dispose();
            load.Build = null;
            DiscardBuilt(load.Scene);
            load.Fail();
            return false;
        }
        if (build.IsFinished)
        {
            // The back end readies the new materials while the scene waits, rather than when they first show, and
            // so the engine's own looks that the scene's particles and trails, made now or later, draw with by
            // default.
            foreach (var material in build.Materials)
            {
                _world.Drawing.Prepare(material);
            }
            _world.Drawing.Prepare(_world.System<ParticleSimulationSystem>().AlphaMaterial);
            _world.Drawing.Prepare(_world.System<LineSystem>().DefaultMaterial);
            _ = CodeWarmUp.Start(load.Scene.Roots);
            _glyphs.Add(load.Scene.Roots);
            // A full collection now, while the scene waits, promotes what the build made rather than the first
            // collection after the scene is shown, in the middle of its first frames, and lets go of the meshes the
            // recipe made only to build others from; the meshes still held go up to the back end while it waits.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
            foreach (var made in build.Meshes)
            {
                if (made.TryGetTarget(out var mesh) && !mesh.Released)
                {
                    _world.Drawing.Prepare(mesh);
                }
            }
            build.Dispose();
            load.Build = null;
            load.Progress = 0.9f;
        }
        else if (recipe.Parts > 0)
        {
            // Short of 0.9 until the recipe has returned, however many parts it turns out to make.
            load.Progress = 0.9f * MathF.Min(0.99f, build.Parts / (float)recipe.Parts);
        }
        return true;
    }

    private void DiscardBuilt(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            _world.DestroyNow(root);
        }
        scene.IsLoaded = false;
    }

    private int IndexFor(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"There is no scene named {name} in the build list", nameof(name));
    }

    private SceneLoad Begin(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _recipes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {_recipes.Count} scenes");
        }
        return new SceneLoad(buildIndex, _recipes[buildIndex].Name);
    }

    private void Build(SceneLoad load)
    {
        var scene = new Scene(load.Name, load.BuildIndex) { IsLoaded = true, IsActive = false };
        load.Scene = scene;
        _world.BuildScene(scene, _recipes[load.BuildIndex].Build);
        load.Progress = 0.9f;
    }

    private void Activate(SceneLoad load)
    {
        _world.ActivateScene(load.Scene!);
        load.Progress = 1f;
        load.Complete();
    }
}

/// <summary>A scene loading behind the current one; progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad : IAwaitable
{
    internal SceneLoad(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public float Progress { get; internal set; }

    /// <summary>Until this is set the built scene waits, inactive.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>The recipe threw: the load was reported as an error and never completes.</summary>
    public bool Failed { get; private set; }

    public event Action<SceneLoad>? Completed;

    internal Scene? Scene { get; set; }

    /// <summary>The recipe still running in slices.</summary>
    internal SceneBuild? Build { get; set; }

    internal void Fail() => Failed = true;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
