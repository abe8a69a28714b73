namespace Stage;

/// <summary>Clips what is drawn below it to its rectangle; masks inside masks clip to where both overlap.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn, or only clips.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected internal override void OnEnabled() => Owner.World.System<InterfaceSystem>().GraphicsChanged();

    protected internal override void OnDisabled() => Owner.World.GetSystem<InterfaceSystem>()?.GraphicsChanged();
}
