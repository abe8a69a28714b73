using System.Numerics;

namespace Stage;

/// <summary>Draws a shifted, recoloured copy of its graphic behind it.</summary>
public class Shadow : Component, IMeshModifier
{
    public Color EffectColor
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The copy's shift in canvas units: right and down by default.</summary>
    public Vector2 EffectDistance
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = new(1f, -1f);

    public virtual void ModifyMesh(InterfaceMesh mesh)
    {
        Span<Vector2> offsets = [EffectDistance];
        mesh.AddCopiesBehind(offsets, EffectColor);
    }

    protected internal override void OnEnabled() => Refresh();

    protected internal override void OnDisabled() => Refresh();

    protected void Refresh() => Owner?.GetComponent<Graphic>()?.SetVerticesDirty();
}
