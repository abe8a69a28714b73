/*
 * Keeps each object's scene and activity in step with the tree, and turns changes of activity into
 * component hooks. Attach places a new object and Reparent moves an existing one;
 * RefreshActivation then recomputes whole subtrees and runs the hooks in phases: disable, lay out,
 * create, enable. Enable and Disable also keep the hook lists that Frame and the application
 * events run. The two change lists are shared by nested refreshes, each of which works only on the
 * tail it added.
 */
namespace Stage;

public sealed partial class World
{
    private readonly List<SceneObject> _activated = [];
    private readonly List<SceneObject> _deactivated = [];
    /// <summary>
    /// Counts nested recipe builds; while it is above zero, new roots go to Limbo.
    /// </summary>
    private int _buildDepth;
    private Scene? _loadingScene;

    /// <summary>Where a new root object goes: the tree being built, the scene being loaded, or the active scene.</summary>
    internal Scene BuildTarget => _buildDepth > 0 ? Limbo : _loadingScene ?? ActiveScene;

    internal void Attach(SceneObject obj, SceneObject? parent)
    {
        if (parent is null)
        {
            var scene = BuildTarget;
            obj.Scene = scene;
            scene.AddRoot(obj);
        }
        else
        {
            if (parent.Destroyed)
            {
                throw new InvalidOperationException($"Cannot create {obj.Name} under destroyed object {parent.Name}");
            }
            obj.Scene = parent.Scene;
            obj.Transform.SetParentDirect(parent.Transform);
        }
        // Needs the scene and parent set above, since a root takes its activity from its scene. No
        // hooks run here; ComponentAdded runs them as components arrive.
        obj.ActiveInHierarchy = obj.ActiveSelf && IsParentActive(obj);
    }

    internal void Reparent(SceneObject obj, SceneObject? parent, Action relink)
    {
        if (parent is { Destroyed: true })
        {
            throw new InvalidOperationException($"Cannot move {obj.Path} under destroyed object {parent.Name}");
        }
        // Must come before relink, which changes the parent link: afterwards the old root could
        // not be told from a child.
        if (obj.Transform.Parent is null)
        {
            obj.Scene?.RemoveRoot(obj);
        }
        relink();
        if (parent is null)
        {
            // A detached object stays in its own loaded scene, so a child of a kept tree becomes a
            // root in Kept. One coming out of Limbo goes to the current build target instead.
            var scene = obj.Scene is { IsLoaded: true } current && current != Limbo ? current : BuildTarget;
            scene.AddRoot(obj);
            SetSceneRecursive(obj, scene);
        }
        else
        {
            SetSceneRecursive(obj, parent.Scene);
        }
        RefreshActivation(obj);
    }

    internal void ActiveSelfChanged(SceneObject obj) => RefreshActivation(obj);

    internal void ComponentAdded(Component component)
    {
        // On an inactive object the hooks wait until RefreshActivation finds the object active.
        if (!component.Owner.ActiveInHierarchy)
        {
            return;
        }
        Create(component);
        // Checked again because OnCreated may have disabled or destroyed the component, or
        // deactivated its object.
        if (component.Enabled && component.Owner.ActiveInHierarchy && !component.Destroyed)
        {
            Enable(component);
        }
    }

    internal void ComponentEnabledChanged(Component component)
    {
        if (!component.Owner.ActiveInHierarchy || component.Destroyed)
        {
            return;
        }
        // EnabledCalled records which hook ran last, so setting Enabled to the value it already
        // has runs nothing.
        if (component.Enabled && !component.EnabledCalled)
        {
            Enable(component);
        }
        else if (!component.Enabled && component.EnabledCalled)
        {
            Disable(component);
        }
    }

    /// <summary>
    /// A root without a scene counts as inactive.
    /// </summary>
    private static bool IsParentActive(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? parent.Owner.ActiveInHierarchy : obj.Scene?.IsActive ?? false;

    private static void SetSceneRecursive(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
        {
            SetSceneRecursive(child.Owner, scene);
        }
    }

    /// <summary>Brings the activity of a subtree up to date and runs the hooks that the change calls for.</summary>
    internal void RefreshActivation(SceneObject root) => RefreshActivation([root]);

    /// <summary>Brings the activity of several trees up to date together, so each one's hooks see all the others.</summary>
    internal void RefreshActivation(ReadOnlySpan<SceneObject> roots)
    {
        // Hooks may call back into this method. If the outer call listed three activated objects,
        // a nested one starts at index 3 and trims the list back to 3, leaving the outer loops
        // undisturbed.
        var activatedStart = _activated.Count;
        var deactivatedStart = _deactivated.Count;
        foreach (var root in roots)
        {
            Recompute(root, IsParentActive(root));
        }
        try
        {
            for (var i = deactivatedStart; i < _deactivated.Count; i++)
            {
                var obj = _deactivated[i];
                // A copy, because hooks may add or remove components during the loop.
                foreach (var c in obj.ComponentList.ToArray())
                {
                    if (c.EnabledCalled)
                    {
                        Disable(c);
                    }
                }
                // Disable stops no routines itself, so those of an object going inactive are ended
                // here.
                Routines.StopAll(obj);
            }
            // Interfaces that come alive are laid out first, so that what components read of their rectangles
            // when created is where they will be drawn.
            if (_activated.Count > activatedStart)
            {
                InterfaceSystem.LayOutBeforeCreation(_activated, activatedStart);
            }
            // Every newly active object hears OnCreated before any hears OnEnabled, so that a tree is whole
            // by the time its parts start talking to each other.
            for (var i = activatedStart; i < _activated.Count; i++)
            {
                var obj = _activated[i];
                foreach (var c in obj.ComponentList.ToArray())
                {
                    // Tested afresh for each component, since an earlier hook may have deactivated
                    // the object. CreatedCalled keeps OnCreated to one run; a reactivated
                    // component only hears OnEnabled.
                    if (obj.ActiveInHierarchy && !c.CreatedCalled && !c.Destroyed)
                    {
                        Create(c);
                    }
                }
            }
            for (var i = activatedStart; i < _activated.Count; i++)
            {
                var obj = _activated[i];
                foreach (var c in obj.ComponentList.ToArray())
                {
                    if (obj.ActiveInHierarchy && c.Enabled && !c.EnabledCalled && !c.Destroyed)
                    {
                        Enable(c);
                    }
                }
            }
        }
        finally
        {
            _activated.RemoveRange(activatedStart, _activated.Count - activatedStart);
            _deactivated.RemoveRange(deactivatedStart, _deactivated.Count - deactivatedStart);
        }
    }

    /// <summary>
    /// Lists only objects whose activity changed, parents before children. When a parent turns
    /// active, a child with ActiveSelf off stays out of the list, and so does everything below it.
    /// </summary>
    private void Recompute(SceneObject obj, bool parentActive)
    {
        var active = parentActive && obj.ActiveSelf && !obj.Destroyed;
        if (active != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = active;
            (active ? _activated : _deactivated).Add(obj);
        }
        foreach (var child in obj.Transform.Children)
        {
            Recompute(child.Owner, active);
        }
    }

    private static void Create(Component c)
    {
        // Set before the call, so an OnCreated that throws is logged and not tried again.
        c.CreatedCalled = true;
        try
        {
            c.OnCreated();
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        var hooks = c.Hooks;
        // Disable leaves the queue entry in place, so disabling and enabling again before the next
        // frame queues the component twice; RunFirstFrames skips the second entry by
        // FirstFrameCalled.
        if (hooks.FirstFrame && !c.FirstFrameCalled)
        {
            _firstFrameQueue.Add(c);
        }
        if (hooks.PhysicsStep)
        {
            _physicsHooks.Add(c);
        }
        if (hooks.Frame)
        {
            _frameHooks.Add(c);
        }
        if (hooks.AfterFrame)
        {
            _afterFrameHooks.Add(c);
        }
        if (hooks.Application)
        {
            _applicationHooks.Add(c);
        }
        try
        {
            c.OnEnabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    private void Disable(Component c)
    {
        // Clearing the flag and leaving the hook lists first means that an OnDisabled that throws
        // still leaves the component unregistered.
        c.EnabledCalled = false;
        var hooks = c.Hooks;
        if (hooks.PhysicsStep)
        {
            _physicsHooks.Remove(c);
        }
        if (hooks.Frame)
        {
            _frameHooks.Remove(c);
        }
        if (hooks.AfterFrame)
        {
            _afterFrameHooks.Remove(c);
        }
        if (hooks.Application)
        {
            _applicationHooks.Remove(c);
        }
        try
        {
            c.OnDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }
}
