using System.Numerics;

namespace Stage;

/// <summary>Draws four shifted copies of its graphic behind it, one to each diagonal, as an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(InterfaceMesh mesh)
    {
        var d = EffectDistance;
        Span<Vector2> offsets = [new(d.X, d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(-d.X, -d.Y)];
        mesh.AddCopiesBehind(offsets, EffectColor);
    }
}
