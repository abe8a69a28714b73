using System.Numerics;

namespace Stage;

/// <summary>Gathers the draws of one camera, culling what lies outside its view.</summary>
internal sealed class DrawCollector(DrawingSystem drawing)
{
    private Frustum _frustum;
    private Frustum _shadowFrustum;
    private bool _shadows;
    private CameraView _view = null!;
    private Vector3 _cameraPosition;
    private Vector3 _cameraForward;

    public DrawingSystem Drawing { get; } = drawing;

    public Camera Camera => _view.Camera;

    public void Begin(CameraView view, in Matrix4x4 worldToClip, bool shadows, in Matrix4x4 shadowViewProjection)
    {
        _view = view;
        _frustum = Frustum.FromWorldToClip(worldToClip);
        _shadows = shadows;
        _shadowFrustum = Frustum.FromWorldToClip(shadowViewProjection);
        _cameraPosition = view.Position;
        _cameraForward = view.Camera.Transform.Forward;
    }

    public bool IsVisible(Bounds local, in Matrix4x4 world) => _frustum.Intersects(local.Transformed(world));

    /// <summary>Whether an object's origin lies farther than the given distance from the camera.</summary>
    public bool IsFartherThan(in Matrix4x4 world, float distance) =>
        Vector3.DistanceSquared(new Vector3(world.M41, world.M42, world.M43), _cameraPosition) > distance * distance;

    public void Add(Renderer renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 world, Color tint)
    {
        // Whatever lies wholly outside the shadow map's reach can neither take nor throw a shadow.
        var inShadowReach = _shadows && _shadowFrustum.Intersects(mesh.Bounds.Transformed(world));
        var command = new DrawCommand
        {
            Mesh = mesh,
            SubMesh = subMesh,
            Material = material,
            World = world,
            Tint = tint,
            Mirrored = world.GetDeterminant() < 0f,
            ReceiveShadows = renderer.ReceiveShadows && inShadowReach,
            Depth = Vector3.Dot(new Vector3(world.M41, world.M42, world.M43) - _cameraPosition, _cameraForward),
            SortingOrder = renderer.SortingOrder,
        };
        (material.IsTransparent ? _view.Transparent : _view.Opaque).Add(command);
        if (inShadowReach && renderer.CastShadows && !material.IsTransparent)
        {
            // A shadow shows only a soft outline, which a mesh's plainest stand-in draws as well.
            _view.ShadowCasters.Add(mesh.Plainest is var plain && subMesh < plain.SubMeshCount ? command with { Mesh = plain } : command);
        }
    }

    /// <summary>A draw of the engine's own in world space, neither culled nor shadowed, after the scene's transparent ones.</summary>
    public void AddOverlay(Mesh mesh, Material material)
    {
        _view.Transparent.Add(new DrawCommand
        {
            Mesh = mesh,
            SubMesh = 0,
            Material = material,
            World = Matrix4x4.Identity,
            Tint = Color.White,
            SortingOrder = int.MaxValue,
        });
    }

    /// <summary>A renderer outside the view can still throw a shadow into it.</summary>
    public void AddShadowOnly(Renderer renderer, Mesh mesh, in Matrix4x4 world)
    {
        if (!_shadows || !_shadowFrustum.Intersects(mesh.Bounds.Transformed(world)))
        {
            return;
        }
        var materials = renderer is MeshRenderer m ? m.SharedMaterials : [];
        var caster = mesh.Plainest is var plain && plain.SubMeshCount == mesh.SubMeshCount ? plain : mesh;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            var material = materials.Length == 0 ? null : materials[Math.Min(i, materials.Length - 1)];
            if (material is null || material.IsTransparent)
            {
                continue;
            }
            _view.ShadowCasters.Add(new DrawCommand
            {
                Mesh = caster,
                SubMesh = i,
                Material = material,
                World = world,
                Tint = Color.White,
                Mirrored = world.GetDeterminant() < 0f,
            });
        }
    }
}
