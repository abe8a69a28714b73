/*
 * Finds components and objects by walking the trees of the active scene and then of Kept. Limbo is
 * not searched, so trees still being built from templates stay out of the results. No index is
 * kept: a call walks the roots anew, and the searches for a single result stop at the first match.
 */
namespace Stage;

public sealed partial class World
{
    /// <summary>The first component of type T on an active object, in scene and hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SearchedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                // T may be an interface, so the result is tested as a Component at run time before
                // its owner's activity is read.
                if (found is not null && (includeInactive || (found is not Component c || c.Owner.ActiveInHierarchy)))
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every component of type T on active objects (or on all loaded objects), in scene and hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        // A new list for each call, empty when nothing matches.
        var found = new List<T>();
        foreach (var scene in SearchedScenes())
        {
            foreach (var root in scene.Roots)
            {
                found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return found;
    }

    /// <summary>The first active object with this name, searched through every loaded scene.</summary>
    public SceneObject? FindObject(string name) => FindObjectWhere(o => o.Name == name);

    private SceneObject? FindObjectWhere(Func<SceneObject, bool> match)
    {
        foreach (var scene in SearchedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = First(root, match);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private IEnumerable<Scene> SearchedScenes()
    {
        // The order decides ties: a name present in both scenes yields the object in the active
        // one.
        yield return ActiveScene;
        yield return Kept;
    }

    private static SceneObject? First(SceneObject obj, Func<SceneObject, bool> match)
    {
        // Everything below an inactive object is inactive too, so the whole branch can be skipped.
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (match(obj))
        {
            return obj;
        }
        // Depth first: with children B and C under A, the order is A, B, B's descendants, then C.
        foreach (var child in obj.Transform.Children)
        {
            var found = First(child.Owner, match);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Walks as First does but goes on past a match, into its children as well.
    /// </summary>
    private static void Collect(SceneObject obj, Func<SceneObject, bool> match, List<SceneObject> found)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (match(obj))
        {
            found.Add(obj);
        }
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.Owner, match, found);
        }
    }
}
