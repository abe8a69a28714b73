/*
 * Holds the look and the measurements that the level builder works from, plus two helpers that put
 * a mesh into the scene. Each mesh and the material are created on first read and kept in a static
 * field, so later levels reuse them. Place makes a positioned child object and passes it to Draw,
 * which adds the renderer. The size constants feed both the meshes and the colliders and offsets
 * in ReferenceLevels, so changing one moves both together.
 */
using System.Numerics;
using Stage;

namespace Orvane.Samples.Reference;

/// <summary>The reference game's colours, sizes, meshes and materials, made once and shared by every level.</summary>
internal static class ReferenceKit
{
    public static readonly Color Floor = Color.FromHex("#F3E9D2");
    public static readonly Color Road = Color.FromHex("#9AD1D4");
    public static readonly Color RoadEdge = Color.FromHex("#6FB3B8");
    public static readonly Color Shelf = Color.FromHex("#E07A5F");
    public static readonly Color ShelfTop = Color.FromHex("#F2CC8F");
    public static readonly Color Shirt = Color.FromHex("#3D5A80");
    public static readonly Color Skin = Color.FromHex("#F4C7A1");
    public static readonly Color Coin = Theme.Gold;
    public static readonly Color Finish = Color.White;
    public static readonly Color FinishStripe = Theme.Ink;
    public static readonly Color ConfettiA = Theme.Accent;
    public static readonly Color ConfettiB = Theme.Teal;

    public const float RoadWidth = 5f;
    public const float RoadThickness = 0.2f;
    public const float PawnRadius = 0.45f;
    public const float CoinRadius = 0.35f;
    public const float CoinHeight = 0.8f;

    private static Material? s_lit;
    private static Mesh? s_coin;
    private static Mesh? s_body;
    private static Mesh? s_head;
    private static Mesh? s_roadTile;

    /// <summary>
    /// One material is enough because the colours are passed to the shapes themselves. A change to
    /// it shows on each object drawn through Draw.
    /// </summary>
    public static Material Lit => s_lit ??= new Material(Shaders.Lit, "Reference vertex colour");

    public static Mesh CoinMesh => s_coin ??= Shapes.Cylinder(CoinRadius, 0.1f, 20, Coin);

    public static Mesh BodyMesh => s_body ??= Shapes.Cylinder(PawnRadius, 1.1f, 16, Shirt);

    public static Mesh HeadMesh => s_head ??= Shapes.Sphere(0.32f, 16, 12, Skin);

    /// <summary>One tile of road, a unit long, laid end to end along a path.</summary>
    public static Mesh RoadTile => s_roadTile ??= Shapes.Box(new Vector3(RoadWidth, RoadThickness, 1.05f), Road);

    /// <summary>
    /// Uses the shared material and mesh as they are, so neither may be altered for one object
    /// alone. Returns the owner so that Place can pass it on.
    /// </summary>
    public static SceneObject Draw(SceneObject owner, Mesh mesh)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Lit;
        return owner;
    }

    public static readonly Vector3 ShelfSize = new(1.2f, 2.4f, 6f);
    /// <summary>
    /// One unit wider than the road, 5 + 1 = 6, so the stripe overhangs by 0.5 on either side.
    /// FinishLine divides by this X to stretch the stripe.
    /// </summary>
    public static readonly Vector3 FinishSize = new(RoadWidth + 1f, 0.25f, 1.2f);
    public static readonly Vector3 FloorSize = new(60f, 0.2f, 200f);

    private static Mesh? s_shelf;
    private static Mesh? s_finish;
    private static Mesh? s_floor;

    public static Mesh ShelfMesh => s_shelf ??= Shapes.RoundedBox(ShelfSize, 0.1f, 2, Shelf);

    public static Mesh FinishMesh => s_finish ??= Shapes.Box(FinishSize, FinishStripe);

    public static Mesh FloorMesh => s_floor ??= Shapes.Box(FloorSize, Floor);

    /// <summary>
    /// The position is local to the parent, and yaw is in degrees about the vertical axis.
    /// </summary>
    public static SceneObject Place(string name, SceneObject parent, Vector3 position, Mesh mesh, float yaw = 0f)
    {
        var block = new SceneObject(name, parent);
        block.Transform.LocalPosition = position;
        block.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return Draw(block, mesh);
    }
}
