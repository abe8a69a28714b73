using System.Numerics;
using Orvane.Animation.Tweening;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Everything a world's track items share: their looks, the marks on the floor beneath them and the items a stall
/// throws. One kit serves many bricks; its meshes are made once.
/// </summary>
public sealed class ItemKit
{
    /// <summary>The height of an item's middle above the floor.</summary>
    public const float ItemHeight = 0.65f;

    /// <summary>The pick-up sphere of an item about 0.8 across.</summary>
    public const float PickRadius = 0.5f;

    private const float BobHeight = 0.22f;
    private const float BobSeconds = 0.7f;
    private const float SpinSeconds = 2.6f;
    private const float WallMarkScale = 1.5f;
    private const float WallMarkGap = 0.1f;

    // From this far on an item is a few dozen pixels tall, and a plainer copy of it, shaded smoothly across its
    // merged facings, looks the same; farther on plainer ones again. The last, in the fog, casts every item's
    // shadow. Every triangle costs, however small it is drawn, and most items in view stand in the first band.
    private static readonly (float From, float Cell, bool KeepFacings)[] StandIns = [(10f, 0.17f, false), (18f, 0.2f, false), (30f, 0.3f, false)];

    private readonly Material _lit = new(Shaders.Lit, "Vertex colour");
    private readonly ObjectTemplate _goodMark = Models.GoodMark();
    private readonly ObjectTemplate _badMark = Models.BadMark();

    public ItemKit()
    {
        GoodLooks = [Models.Apple(), Models.Carrot(), Models.Broccoli(), Models.Watermelon(), Models.Banana(), Models.Milk()];
        BadLooks = [Models.Beer(), Models.Wine(), Models.Burger(), Models.Doughnut(), Models.Fries(), Models.Soda()];
        GoodMeshes = GoodLooks.Select(MeshOf).ToArray();
        BadMeshes = BadLooks.Select(MeshOf).ToArray();
        foreach (var mesh in GoodMeshes.Concat(BadMeshes))
        {
            var nearer = mesh;
            foreach (var (from, cell, keepFacings) in StandIns)
            {
                var standIn = Shapes.Simplified(mesh, cell, keepFacings);
                nearer.SetDistant(standIn, from);
                nearer = standIn;
            }
        }
        GoodThrows = GoodMeshes.Select(m => Thrown(m, "Bonus")).ToArray();
        BadThrows = BadMeshes.Select(m => Thrown(m, "Malus")).ToArray();
    }

    public ObjectTemplate[] GoodLooks { get; }

    public ObjectTemplate[] BadLooks { get; }

    public Mesh[] GoodMeshes { get; }

    public Mesh[] BadMeshes { get; }

    /// <summary>Items a stall of healthy food throws; each is given its share of the burst when thrown.</summary>
    public ObjectTemplate[] GoodThrows { get; }

    /// <summary>Items a stall of junk throws.</summary>
    public ObjectTemplate[] BadThrows { get; }

    public Material Lit => _lit;

    /// <summary>The mesh a model draws, to be shared or merged into scenery.</summary>
    public static Mesh MeshOf(ObjectTemplate model) =>
        model.PrototypeComponent<MeshRenderer>()?.Mesh ?? throw new InvalidOperationException("The model " + model.Name + " draws no mesh");

    /// <summary>
    /// A bobbing, turning item on its floor mark: the item's root is what jumps into the cart, and the mark then
    /// shrinks away. It takes the level's bonus or malus look when its brick is made.
    /// </summary>
    public SceneObject TrackItem(SceneObject parent, Vector3 at, float value)
    {
        var good = value > 0f;
        var spot = (good ? _goodMark : _badMark).Instantiate(parent.Transform);
        spot.Name = good ? "Good spot" : "Bad spot";
        spot.Transform.LocalPosition = at with { Y = 0f };
        // A mark flat on the floor throws no shadow worth its cost in the shadow map.
        foreach (var flat in spot.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            flat.CastShadows = false;
        }
        var mark = spot.AddComponent<FloorMark>();
        mark.m_Mark = spot.Transform;
        var root = new SceneObject(good ? "Bonus" : "Malus", spot);
        root.Transform.LocalPosition = new Vector3(0f, ItemHeight, 0f);
        var item = Item(root, good ? GoodMeshes[0] : BadMeshes[0], value, changesLook: true);

        var bob = root.AddComponent<DOTweenLoop>();
        bob.m_AnimationType = DOTweenLoop.AnimationType.Translate;
        bob.m_Axis = Vector3.UnitY;
        bob.m_Amplitude = BobHeight;
        bob.m_Duration = BobSeconds;
        bob.m_LoopType = LoopType.Yoyo;
        bob.m_Curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        // Neighbours bob out of step, so that a row reads as a row of things rather than one moving slab.
        bob.m_DelayOnStart = Phase(at) * BobSeconds;

        var spin = item.Owner.AddComponent<DOTweenLoop>();
        spin.m_AnimationType = DOTweenLoop.AnimationType.Rotate;
        spin.m_Axis = Vector3.UnitY;
        spin.m_Amplitude = 360f;
        spin.m_Duration = SpinSeconds;
        spin.m_LoopType = LoopType.Restart;
        item.m_Animations = [bob, spin];
        return spot;
    }

    /// <summary>
    /// The mark of a wall of items, larger than an item's and on the floor just before the wall's front edge, where
    /// it shows past the stacked items; it shrinks away once the wall's last item is taken.
    /// </summary>
    public void WallMark(SceneObject wall, bool good, float frontEdge)
    {
        var mark = (good ? _goodMark : _badMark).Instantiate(wall.Transform);
        mark.Name = good ? "Good wall mark" : "Bad wall mark";
        mark.Transform.LocalPosition = new Vector3(0f, 0f, frontEdge - (WallMarkScale * Models.MarkRadius) - WallMarkGap);
        mark.Transform.LocalScale = new Vector3(WallMarkScale);
        foreach (var flat in mark.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            flat.CastShadows = false;
        }
        wall.AddComponent<FloorMark>().m_Mark = mark.Transform;
    }

    /// <summary>An item stacked in a wall: it keeps still, and its wall shares the wall's value between its items.</summary>
    public HealthObject WallItem(SceneObject parent, Vector3 at, bool good)
    {
        var root = new SceneObject(good ? "Bonus" : "Malus", parent);
        root.Transform.LocalPosition = at;
        return Item(root, good ? GoodMeshes[0] : BadMeshes[0], good ? 1f : -1f, changesLook: true);
    }

    /// <summary>A display copy of a model, for a stall's goods on show.</summary>
    public SceneObject Display(SceneObject parent, Mesh mesh, Vector3 at, float scale, float turn)
    {
        var shown = new SceneObject("Goods", parent);
        shown.Transform.LocalPosition = at;
        shown.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        shown.Transform.LocalScale = new Vector3(scale);
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = _lit;
        return shown;
    }

    // An item thrown by a stall keeps the stall's look: its root is what the seller makes and the cart catches.
    private ObjectTemplate Thrown(Mesh mesh, string name) => new(name + " " + mesh.Name, () =>
    {
        var root = new SceneObject(name);
        Item(root, mesh, 1f, changesLook: false);
        return root;
    });

    private HealthObject Item(SceneObject root, Mesh mesh, float value, bool changesLook)
    {
        var model = new SceneObject("Item", root) { Tag = HealthObject.TAG };
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = _lit;
        // An item floats in the open, where nothing's shadow falls on it for long enough to see.
        renderer.ReceiveShadows = false;
        var collider = model.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Radius = PickRadius;
        var health = model.AddComponent<HealthObject>();
        health.m_HealthLevel = value;
        health.m_NeedChangeMesh = changesLook;
        health.m_MeshFilter = renderer;
        health.m_SphereCollider = collider;
        return health;
    }

    private static float Phase(Vector3 at)
    {
        var p = MathF.Sin((at.X * 1.7f) + (at.Z * 0.9f));
        return (p + 1f) * 0.5f;
    }
}
