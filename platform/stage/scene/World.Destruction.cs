/*
 * Takes objects and components out of the world, mostly in two stages: the public Destroy methods
 * only flag and queue, and RunDestruction, which Frame calls near its end, does the work.
 * DestroyNow is the immediate path, shared by that drain, by scene activation and by Dispose. It
 * refreshes activation while the tree is still linked, releases children before their parent, and
 * unlinks the top object last.
 */
namespace Stage;

public sealed partial class World
{
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(SceneObject Target, float Due)> _delayedDestroys = [];

    /// <summary>Destroys an object and its tree at the end of this frame, or once a delay in scaled seconds has passed.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.Destroyed || obj.DestroyQueued)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            // DestroyQueued stays unset here, so an earlier Destroy still works. With a delay of 2
            // at time 10 the entry falls due at 12.
            _delayedDestroys.Add((obj, Time.Time + delaySeconds));
            return;
        }
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes a component from its object at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.Destroyed || component.DestroyQueued)
        {
            return;
        }
        if (component is Transform)
        {
            throw new InvalidOperationException($"The transform of {component.Owner.Path} cannot be removed; destroy the object instead");
        }
        component.DestroyQueued = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once; for the engine's own tear-down and for scene unloads.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }
        obj.SetActiveForDestruction();
        RefreshActivation(obj);
        DestroyTree(obj);
        if (obj.Transform.Parent is null)
        {
            obj.Scene?.RemoveRoot(obj);
        }
        else
        {
            obj.Transform.DetachFromParent();
        }
    }

    private void DestroyTree(SceneObject obj)
    {
        // Only the top object gets unlinked afterwards, by DestroyNow; descendants stay attached
        // to their dead parent.
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyTree(child.Owner);
        }
        foreach (var c in obj.ComponentList)
        {
            ReleaseComponent(c);
        }
        Routines.StopAll(obj);
        Invokes.CancelAll(obj);
        obj.Destroyed = true;
        RunSystems(s => s.ObjectDestroyed(obj));
    }

    private void ReleaseComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }
        if (c.EnabledCalled)
        {
            Disable(c);
        }
        _firstFrameQueue.Remove(c);
        // Set before the hook runs, so a nested release of the same component returns early.
        c.Destroyed = true;
        // A component whose object was never active has not heard OnCreated, so it does not hear
        // OnDestroyed either.
        if (c.CreatedCalled)
        {
            try
            {
                c.OnDestroyed();
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
        Routines.StopAll(c);
        Invokes.Cancel(c, null);
        RunSystems(s => s.ComponentDestroyed(c));
    }

    private void RunDestruction()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited. A due target goes
        // through Destroy and is drained below in the same call.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (target.Destroyed)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (Time.Time >= due)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        // Destroying may queue more (an OnDestroyed that destroys something else), so drain until empty.
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                // Copying and clearing first lets hooks queue more while the batch runs; the outer
                // loop picks those up in its next round.
                var components = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in components)
                {
                    ReleaseComponent(c);
                    c.Owner.ComponentList.Remove(c);
                }
            }
            if (_destroyQueue.Count > 0)
            {
                var objects = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var obj in objects)
                {
                    DestroyNow(obj);
                }
            }
        }
    }
}
