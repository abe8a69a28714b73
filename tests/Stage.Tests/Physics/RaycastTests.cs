/*
 * Checks rays against 3D colliders: the surface hit, its distance and normal, the layer mask, the
 * length limit and state changed since the last physics step. The shape and mask tests share one
 * ray, Along, which starts at x = -10 and points along +x; the last two tests aim along z. Default
 * spheres and boxes reach 0.5 from their centre, which gives many of the expected distances.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class RaycastTests : EngineTest
{
    private static readonly Ray Along = new(new Vector3(-10f, 0f, 0f), Vector3.UnitX);

    /// <summary>
    /// Expected distance from the ray's start to the surface. The centre is 5 away: 5 - 0.5 for
    /// sphere, box and capsule side, 5 - 1 for the capsule's end, and 5 for the flat mesh.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4.5f },
        { "box", 4.5f },
        { "capsule-side", 4.5f },
        { "capsule-end", 4f },
        { "mesh", 5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_hits_each_shape_at_its_surface(string shape, float distance)
    {
        var obj = new SceneObject(shape);
        obj.Transform.Position = new Vector3(-5f, 0f, 0f);
        switch (shape)
        {
            case "sphere":
                obj.AddComponent<SphereCollider>();
                break;
            case "box":
                obj.AddComponent<BoxCollider>();
                obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case "capsule-side":
                obj.AddComponent<CapsuleCollider>();
                break;
            case "capsule-end":
                obj.AddComponent<CapsuleCollider>();
                obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
            default:
                // Written with its namespace because Shapes alone means the property above.
                obj.AddComponent<MeshCollider>().Mesh = Stage.Shapes.Quad(new Vector2(2f, 2f));
                obj.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
        }
        Step();

        Assert.True(Stage.Physics.Raycast(Along, out var hit));
        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.Equal(-10f + distance, hit.Point.X, 0.001f);
        Assert.Equal(-1f, hit.Normal.X, 0.001f);
        Assert.Same(obj, hit.Collider.Owner);
    }

    [Fact]
    public void The_nearest_hit_wins_within_the_mask_and_distance()
    {
        var near = new SceneObject("near") { Layer = 3 };
        near.Transform.Position = new Vector3(-5f, 0f, 0f);
        near.AddComponent<SphereCollider>();
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(2f, 0f, 0f);
        far.AddComponent<BoxCollider>();
        // Nearest of the three, at 1.5 along the ray, so it would win the first cast if the
        // default mask did not leave its layer out.
        var hidden = new SceneObject("hidden") { Layer = Stage.Physics.IgnoreRaycastLayer };
        hidden.Transform.Position = new Vector3(-8f, 0f, 0f);
        hidden.AddComponent<BoxCollider>();

        Assert.True(Stage.Physics.Raycast(Along, out var hit));
        Assert.Equal("near", hit.Collider.Name);
        Assert.True(Stage.Physics.Raycast(Along, out hit, layerMask: Stage.Physics.DefaultRaycastLayers & ~(1 << 3)));
        Assert.Equal("far", hit.Collider.Name);
        Assert.True(Stage.Physics.Raycast(Along, out hit, layerMask: 1 << Stage.Physics.IgnoreRaycastLayer));
        Assert.Equal("hidden", hit.Collider.Name);
        // The nearest surface in the default mask is at 4.5, just beyond this limit of 4.
        Assert.False(Stage.Physics.Raycast(Along, out _, 4f));
        Assert.False(Stage.Physics.Raycast(Along, out _, 100f, 1 << 7));
    }

    [Fact]
    public void A_ray_sees_a_collider_moved_since_the_last_step_and_not_one_switched_off()
    {
        var obj = new SceneObject("ball");
        var ball = obj.AddComponent<SphereCollider>();
        Step();
        // No step follows the move or the later disabling, so each cast must itself see the
        // change.
        obj.Transform.Position = new Vector3(0f, 0f, 30f);
        Assert.True(Stage.Physics.Raycast(new Ray(Vector3.Zero - (Vector3.UnitZ * 5f), Vector3.UnitZ), out var hit));
        // From z = -5 to the centre at 30 is 35, less the radius 0.5.
        Assert.Equal(34.5f, hit.Distance, 0.001f);
        ball.Enabled = false;
        Assert.False(Stage.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_ray_hits_a_rebuilt_mesh_where_it_now_is()
    {
        var obj = new SceneObject("ground");
        var mesh = Stage.Shapes.Quad(new Vector2(2f, 2f));
        obj.AddComponent<MeshCollider>().Mesh = mesh;
        Step();
        var moved = mesh.Vertices.Select(v => v + new Vector3(0f, 0f, 3f)).ToArray();
        // The collider has already been through a step with the mesh at z = 0; the cast must use
        // the new vertices at z = 3, which are 8 from the start at -5.
        mesh.Vertices = moved;
        mesh.RecalculateBounds();
        Assert.True(Stage.Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ), out var hit));
        Assert.Equal(8f, hit.Distance, 0.001f);
    }
}
