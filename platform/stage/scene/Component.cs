using System.Collections;

namespace Stage;

/// <summary>A piece of behaviour or data attached to a scene object, with the life-cycle hooks the engine calls.</summary>
public abstract class Component
{
    private bool _enabled = true;

    internal ComponentHooks Hooks = null!;
    internal bool CreatedCalled;
    internal bool FirstFrameCalled;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal bool DestroyQueued;

    internal bool FirstFramePending => Hooks.FirstFrame && !FirstFrameCalled;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    /// <summary>Whether the component's hooks run; the object must also be active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Owner?.World.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on a live object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    // Life cycle.
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnAfterFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>The application was paused (true) or resumed (false), as when the window loses or regains focus.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    // Routines and delayed calls.

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Owner.World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner.World.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this component after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Owner.World.Invokes.Add(this, methodName, delay);

    /// <summary>Cancels the pending calls of the named method, or all of this component's when no name is given.</summary>
    public void CancelInvoke(string? methodName = null) => Owner.World.Invokes.Cancel(this, methodName);

    public override string ToString() => $"{Owner?.Path ?? "(detached)"} ({GetType().Name})";
}
