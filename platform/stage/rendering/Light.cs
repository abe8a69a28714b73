namespace Stage;

/// <summary>The sun: a directional light shining along its object's forward axis, with an optional shadow.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// <summary>How dark a full shadow is, 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength { get; set; } = 0.6f;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 45f;

    protected internal override void OnEnabled() => Owner.World.Drawing.Sun ??= this;

    protected internal override void OnDisabled()
    {
        if (Owner.World.Drawing.Sun == this)
        {
            Owner.World.Drawing.Sun = null;
        }
    }
}
