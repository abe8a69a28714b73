using System.Numerics;

namespace Stage;

/// <summary>Draws a sprite as a flat quad facing the object's back (-z), tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer()
    {
        CastShadows = false;
        ReceiveShadows = false;
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The material to draw with; by default the engine's shared sprite material.</summary>
    public Material? SharedMaterial { get; set; }

    internal override void Collect(DrawCollector collector)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
        {
            return;
        }
        var mesh = collector.Drawing.QuadFor(sprite);
        var world = Transform.LocalToWorld;
        if (FlipX || FlipY)
        {
            world = Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * world;
        }
        if (!collector.IsVisible(mesh.Bounds, world))
        {
            return;
        }
        var material = SharedMaterial ?? collector.Drawing.SpriteMaterialFor(sprite.Texture);
        collector.Add(this, mesh, 0, material, world, Color);
    }
}
