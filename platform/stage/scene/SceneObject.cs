namespace Stage;

/// <summary>An object in a scene: a name, a tag, a layer, a transform and a list of components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = [];
    private bool _activeSelf = true;
    private string _name;

    /// <summary>Creates an object under the given parent, or at the root of the scene being built.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        _name = name;
        World = World.Current;
        Id = World.NextObjectId();
        Transform = new Transform { Owner = this };
        Transform.Hooks = ComponentHooks.For(typeof(Transform));
        ComponentList.Add(Transform);
        World.Attach(this, parent);
        SceneBuild.Checkpoint();
    }

    public World World { get; }

    /// <summary>A number unique to this object within the process.</summary>
    public int Id { get; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>The drawing and physics layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31");
    }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool Destroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Names from the root down, separated by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : $"{Transform.Parent.Owner.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        World.ActiveSelfChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made by the caller; its hooks start as for any added component.</summary>
    public Component AddComponent(Component component)
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Path}");
        }
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Owner.Path}");
        }
        component.Owner = this;
        component.Hooks = ComponentHooks.For(component.GetType());
        ComponentList.Add(component);
        World.ComponentAdded(component);
        SceneBuild.Checkpoint();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T match && !c.Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in ComponentList)
        {
            if (c is T match && !c.Destroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the object, its children and its components at the end of this frame, or after a delay.</summary>
    public void Destroy(float delaySeconds = 0f) => World.Destroy(this, delaySeconds);

    public override string ToString() => Path;

    internal void SetActiveForDestruction() => _activeSelf = false;

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in ComponentList)
        {
            if (c is T match && !c.Destroyed)
            {
                found.Add(match);
            }
        }
        foreach (var child in Transform.Children)
        {
            child.Owner.CollectInChildren(found, includeInactive);
        }
    }
}
