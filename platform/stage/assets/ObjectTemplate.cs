using System.Numerics;

namespace Stage;

/// <summary>
/// A recipe for a tree of scene objects. Each copy is built inactive, placed, then activated; one copy that is
/// never activated serves code that reads the template's values.
/// </summary>
public sealed class ObjectTemplate : Asset
{
    private readonly Func<SceneObject> _recipe;
    private SceneObject? _prototype;

    public ObjectTemplate(string name, Func<SceneObject> recipe)
    {
        Name = name;
        _recipe = recipe;
    }

    /// <summary>A copy that is never activated: its components hold their values but have run no hook.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (_prototype is { Destroyed: false })
            {
                return _prototype;
            }
            var world = World.Current;
            _prototype = world.BuildInLimbo(_recipe);
            return _prototype;
        }
    }

    public T? PrototypeComponent<T>() where T : class => Prototype.GetComponent<T>();

    /// <summary>Builds a copy under a parent (keeping the recipe's local pose) or at the root of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => World.Current.Instantiate(this, parent, null, null);

    /// <summary>Builds a copy at a world position and rotation, under a parent when one is given.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(this, parent, position, rotation);

    internal SceneObject Build() => _recipe();
}
