namespace Stage;

/// <summary>A component that puts something on the draw list when its object is active and it is enabled.</summary>
public abstract class Renderer : Component
{
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Lets a renderer be switched off without disabling its component's other work.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Order among transparent draws of one render queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    protected internal override void OnEnabled() => Owner.World.Drawing.Register(this);

    protected internal override void OnDisabled() => Owner.World.Drawing.Unregister(this);

    /// <summary>Adds this renderer's draws for one camera; returns nothing when it has nothing to draw.</summary>
    internal abstract void Collect(DrawCollector collector);
}
