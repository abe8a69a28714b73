namespace Stage;

/// <summary>A scene of the build list: a name and the recipe that builds its objects.</summary>
public sealed record SceneRecipe(string Name, Action Build);

/// <summary>
/// The build list of scenes and the loading of one of them in place of the active scene. Objects kept across
/// loads stay; everything else in the old scene is destroyed when the new one activates.
/// </summary>
public sealed class SceneCatalog
{
    private readonly World _world;
    private readonly List<SceneRecipe> _recipes = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneCatalog(World world)
    {
        _world = world;
    }

    /// <summary>Adds a scene at the end of the build list and returns its build index.</summary>
    public int Add(string name, Action build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"A scene named {name} is in the build list already", nameof(name));
        }
        _recipes.Add(new SceneRecipe(name, build));
        return _recipes.Count - 1;
    }

    public int IndexOf(string name) => _recipes.FindIndex(r => r.Name == name);

    /// <summary>Replaces the active scene with a scene of the build list, building and activating it at once.</summary>
    public Scene Load(int buildIndex)
    {
        var load = Begin(buildIndex);
        Build(load);
        Activate(load);
        return load.Scene!;
    }

    public Scene Load(string name) => Load(IndexFor(name));

    /// <summary>
    /// Builds a scene of the build list on the coming frame and holds it inactive, progress 0.9, until
    /// activation is allowed; it then replaces the active scene at the end of that frame.
    /// </summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        var load = Begin(buildIndex);
        _loads.Add(load);
        return load;
    }

    internal void Advance()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Scene is null)
            {
                Build(load);
            }
            else if (load.AllowActivation)
            {
                _loads.RemoveAt(i--);
                Activate(load);
            }
        }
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

    public event Action<SceneLoad>? Completed;

    internal Scene? Scene { get; set; }

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
