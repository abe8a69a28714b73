namespace Stage;

/// <summary>Draws a mesh, each sub-mesh with the material of the same index (the last one repeats).</summary>
public sealed class MeshRenderer : Renderer
{
    private Material[] _shared = [];
    private Material[]? _own;

    public Mesh? Mesh { get; set; }

    /// <summary>Whether the mesh belongs to this renderer alone and is released with it.</summary>
    public bool OwnsMesh { get; set; }

    public Material? SharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set
        {
            _shared = value is null ? [] : [value];
            _own = null;
        }
    }

    public Material[] SharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value ?? [];
            _own = null;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use; changing it changes no other object.</summary>
    public Material? Material
    {
        get
        {
            var own = Materials;
            return own.Length > 0 ? own[0] : null;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of its materials, made on first use.</summary>
    public Material[] Materials
    {
        get
        {
            if (_own is null)
            {
                _own = new Material[_shared.Length];
                for (var i = 0; i < _shared.Length; i++)
                {
                    _own[i] = new Material(_shared[i]) { Name = $"{_shared[i].Name} (own)" };
                }
                _shared = _own;
            }
            return _own;
        }
    }

    internal override void Collect(DrawCollector collector)
    {
        if (Mesh is not { } mesh || _shared.Length == 0 || mesh.VertexCount == 0)
        {
            return;
        }
        var world = Transform.LocalToWorld;
        // A stand-in can have a plainer stand-in of its own, for farther still.
        while (mesh.Distant is { VertexCount: > 0 } distant && collector.IsFartherThan(world, mesh.DistantFrom))
        {
            mesh = distant;
        }
        if (!collector.IsVisible(mesh.Bounds, world))
        {
            if (CastShadows)
            {
                collector.AddShadowOnly(this, mesh, world);
            }
            return;
        }
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            var material = _shared[Math.Min(i, _shared.Length - 1)];
            collector.Add(this, mesh, i, material, world, Color.White);
        }
    }

    protected internal override void OnDestroyed()
    {
        if (OwnsMesh)
        {
            Mesh?.Release();
        }
    }
}
