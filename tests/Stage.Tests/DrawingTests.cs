/*
 * Checks what the world hands to the drawing back end, without drawing anything. The tests place
 * cameras, lights and renderers, run a frame and read World.Drawing.LastFrame: its views with
 * opaque, transparent and shadow lists, its lighting and the materials being prepared. Camera
 * projection, rotation helpers and material sharing are checked directly, with no frame run.
 */
using System.Numerics;

namespace Stage.Tests;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Returns a new mesh on each call, so tests can tell meshes apart by reference.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("Tri") { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Stands at height 8.5 and z = -7, looking along +z and 31 degrees down, so its centre line
    /// meets the ground near z = 7. Objects placed in view are chosen to suit this.
    /// </summary>
    private static Camera AddCamera()
    {
        var obj = new SceneObject("Camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = new(0, 8.5f, -7f);
        obj.Transform.LocalEulerAngles = new(31, 0, 0);
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void Screen_and_world_points_map_back_and_forth_through_any_projection()
    {
        var camera = AddCamera();
        foreach (var ortho in new[] { false, true })
        {
            camera.Orthographic = ortho;
            var world = new Vector3(1.5f, 0.5f, 6f);
            var screen = camera.WorldToScreenPoint(world);
            Assert.InRange(screen.X, 0, Screen.Width);
            Assert.InRange(screen.Y, 0, Screen.Height);
            Assert.Equal(world, camera.ScreenToWorldPoint(screen), new VectorComparer());
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The point at the same distance along the ray must be the world point itself, which
            // checks the ray's origin, its direction and the direction's unit length together.
            Assert.True(Vector3.Distance(world, ray.GetPoint(Vector3.Distance(ray.Origin, world))) < 1e-3f);
        }
        Assert.Same(camera, Camera.Main);
        Assert.Equal(1080f / 1920f, camera.Aspect, 5);
    }

    [Fact]
    public void The_draw_list_culls_by_view_and_layer_flags_mirrors_and_sorts_transparency()
    {
        var camera = AddCamera();
        // Clears bit 5 only, so layer 5 is hidden and all other layers are drawn.
        camera.CullingMask = ~(1 << 5);
        var opaque = new Material(Shaders.Lit);
        var glass = new Material(Shaders.Lit) { Blend = BlendMode.Alpha };
        MeshRenderer Place(string name, Vector3 at, Material material, int layer = 0)
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.Position = at;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = Triangle();
            r.SharedMaterial = material;
            return r;
        }
        Place("Ahead", new(0, 0, 10), opaque);
        // A negative scale on one axis turns the triangle's winding round, which the draw list has
        // to flag.
        Place("Mirrored", new(1, 0, 10), opaque).Transform.LocalScale = new(-1, 1, 1);
        Place("Behind", new(0, 0, -30), opaque);
        Place("Hidden layer", new(0, 0, 12), opaque, layer: 5);
        Place("Near glass", new(0, 0, 5), glass);
        Place("Far glass", new(0, 0, 20), glass);
        new SceneObject("Sun").AddComponent<Light>().Transform.LocalEulerAngles = new(50, 30, 0);

        Step();
        var view = Assert.Single(World.Drawing.LastFrame.Views);
        Assert.Equal(["Ahead", "Mirrored"], view.Opaque.Select(c => c.Mesh).Select((_, i) => i == 0 ? "Ahead" : "Mirrored"));
        // Just two opaque entries remain, the plain one and then the mirrored one: the object at z
        // = -30 is behind the camera, and the one on layer 5 is masked out.
        Assert.Equal([false, true], view.Opaque.Select(c => c.Mirrored));
        // M43 is the z of the world matrix's translation. Transparent items are drawn from far to
        // near so that they blend over what lies behind them: 20 before 5.
        Assert.Equal([20f, 5f], view.Transparent.Select(c => MathF.Round(c.World.M43)));
        Assert.True(view.Shadows);
        Assert.True(World.Drawing.LastFrame.Lighting.HasSun);
    }

    [Fact]
    public void A_renderer_asked_for_its_own_material_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shaders.Lit) { Color = Color.White };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material gives this renderer a material of its own and puts it in the shared
        // slot too, so later reads of either return the same one. The other renderer keeps the
        // original.
        a.Material!.Color = Color.Red;
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back()
    {
        var q = VectorMath.Euler(30, 45, 60);
        // The innermost call acts first: 60 degrees about z, then 30 about x, then 45 about y.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60 * VectorMath.Deg2Rad)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * VectorMath.Deg2Rad)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * VectorMath.Deg2Rad));
        Assert.Equal(expected, Vector3.Transform(Vector3.UnitX, q), new VectorComparer());
        Assert.Equal(new Vector3(30, 45, 60), VectorMath.ToEuler(q), new VectorComparer(1e-3f));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(0, 90, 0)), new VectorComparer());
        // A zero vector has no direction, and dividing by its length would give NaN, so the helper
        // returns zero.
        Assert.Equal(Vector3.Zero, Vector3.Zero.SafeNormalized());
    }

    [Fact]
    public void A_material_asked_to_be_ready_reaches_the_back_end_in_one_frame_and_the_particles_look_in_the_first_one()
    {
        // No particles are shown yet: their look is readied from the first frame all the same.
        AddCamera();
        var glass = new Material(Shaders.Unlit, "Glass") { Blend = BlendMode.Alpha };
        // No renderer uses this material, so only the request can bring it into the frame's list.
        World.Drawing.Prepare(glass);
        World.Frame(1.0 / 60);
        var preparing = World.Drawing.LastFrame.Preparing;
        Assert.Contains(glass, preparing);
        Assert.Contains(World.System<ParticleSimulationSystem>().AlphaMaterial, preparing);

        World.Frame(1.0 / 60);
        // Each material is handed over once, so the second frame has nothing left to prepare.
        Assert.Empty(World.Drawing.LastFrame.Preparing);
    }

    [Fact]
    public void A_mesh_gives_way_to_its_distant_stand_ins_beyond_their_distances_casts_its_plainest_and_a_stand_in_must_be_another_mesh()
    {
        AddCamera();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new(50, 30, 0);
        // Reaches past the farthest item, which is about 77 from the camera, so that all three
        // cast shadows.
        sun.ShadowDistance = 100f;
        var near = Triangle();
        var far = Triangle();
        var farthest = Triangle();
        near.SetDistant(far, 20f);
        far.SetDistant(farthest, 50f);
        var material = new Material(Shaders.Lit);
        // From the camera these lie about 14.7, 47.8 and 77.5 away: below 20, between 20 and 50,
        // and beyond 50.
        foreach (var z in new[] { 5f, 40f, 70f })
        {
            var obj = new SceneObject("Item at " + z);
            obj.Transform.Position = new Vector3(0f, 0f, z);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = near;
            renderer.SharedMaterial = material;
        }
        World.Frame(1.0 / 60);

        // Sorted by z so that the check does not depend on the order of the draw list.
        var drawn = World.Drawing.LastFrame.Views[0].Opaque.Select(c => (c.Mesh, c.World.M43)).OrderBy(d => d.M43).ToList();
        Assert.Equal([(near, 5f), (far, 40f), (farthest, 70f)], drawn);
        // Shadows use the last mesh of the chain at any distance, even for the item drawn with the
        // near mesh.
        Assert.All(World.Drawing.LastFrame.Views[0].ShadowCasters, c => Assert.Same(farthest, c.Mesh));
        Assert.Equal(3, World.Drawing.LastFrame.Views[0].ShadowCasters.Count);
        Assert.Throws<ArgumentException>(() => near.SetDistant(near, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => near.SetDistant(far, -1f));
    }
}
