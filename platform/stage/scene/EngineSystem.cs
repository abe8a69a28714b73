namespace Stage;

/// <summary>A part of the engine that takes its turn at fixed points of every frame.</summary>
public abstract class EngineSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Systems run in rising order at each point.</summary>
    public virtual int Order => 0;

    protected internal virtual void PhysicsStep(float deltaTime) { }

    protected internal virtual void InterfaceEvents() { }

    protected internal virtual void Animate() { }

    protected internal virtual void Layout() { }

    protected internal virtual void ObjectDestroyed(SceneObject obj) { }

    protected internal virtual void ComponentDestroyed(Component component) { }

    protected internal virtual void Shutdown() { }
}
