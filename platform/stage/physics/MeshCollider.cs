namespace Stage;

/// <summary>The triangles of a mesh, hit from either side by ray casts; it takes no part in contacts.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape shape)
    {
        shape.Kind = ShapeKind.Mesh;
        shape.Mesh = _mesh;
        shape.Matrix = Transform.LocalToWorld;
    }
}
