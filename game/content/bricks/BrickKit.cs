using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The scenery meshes and track models that one world's bricks share, made once.</summary>
public sealed class BrickKit
{
    private const float BackShelfLength = 5.6f;
    private const float BackShelfHeight = 3.2f;
    private const float FreezerHeight = 3f;
    private const float FreezerDepth = 1.2f;
    private const float PropDistantFrom = 20f;
    private const float PropDistantCell = 0.14f;

    private readonly Mesh _cube = PlainCube();
    private readonly Mesh _goods = ShelvedBlock();
    private readonly Mesh _can = Shapes.Cylinder(0.5f, 1f, 6);
    private readonly Dictionary<int, Mesh> _pallets = [];
    private readonly Dictionary<int, Mesh> _bays = [];

    /// <summary>The height of the top of a wall's pallet, which its lowest items stand on.</summary>
    public const float PalletTop = 0.065f;

    public BrickKit()
    {
        Items = new ItemKit();
        Near = new ShelfMeshes([StoreShelf(0, false), StoreShelf(1, false), StoreShelf(2, false)], [BackShelf(0, false), BackShelf(1, false)], FreezerMesh(false));
        Distant = new ShelfMeshes([StoreShelf(0, true), StoreShelf(1, true), StoreShelf(2, true)], [BackShelf(0, true), BackShelf(1, true)], FreezerMesh(true));
        Icons = SignIcons();
        Stain = Models.Stain();
        HealthyCounter = Models.MarketCounter(Palette.Good, Palette.Leaf);
        JunkCounter = Models.MarketCounter(Palette.Bad, Palette.BadRed);
        LuckyCounter = Models.MarketCounter(Palette.Gold, Palette.Accent);
        Vendor = Models.Vendor(Palette.Good);
        JunkVendor = Models.Vendor(Palette.BadRed);
        LuckyVendor = Models.Vendor(Palette.Accent);
        GiftMeshes = [ItemKit.MeshOf(Models.GiftBox(Palette.Accent)), ItemKit.MeshOf(Models.GiftBox(Palette.ShelfTeal)), ItemKit.MeshOf(Models.GiftBox(Palette.Bad))];
        // The stalls and stains stand in many bricks; far away, and in their shadows, plainer copies do.
        var cone = Stain.Prototype.Transform.Find(Models.WarningConeName)!.Owner.GetComponent<MeshRenderer>()!.Mesh!;
        foreach (var mesh in new[] { Stain, HealthyCounter, JunkCounter, LuckyCounter, Vendor, JunkVendor, LuckyVendor }.Select(ItemKit.MeshOf).Append(cone))
        {
            mesh.SetDistant(Shapes.Simplified(mesh, PropDistantCell), PropDistantFrom);
        }
        ConeOutline = [.. cone.Vertices];
    }

    public ItemKit Items { get; }

    /// <summary>The shelving units as seen up close.</summary>
    public ShelfMeshes Near { get; }

    /// <summary>The same units for far away, their packs merged into runs of one colour.</summary>
    public ShelfMeshes Distant { get; }

    public Mesh[] Icons { get; }

    public ObjectTemplate Stain { get; }

    /// <summary>The points of the stain's warning cone, in its own space, by which it lies on the floor when knocked over.</summary>
    public Vector3[] ConeOutline { get; }

    public ObjectTemplate HealthyCounter { get; }

    public ObjectTemplate JunkCounter { get; }

    public ObjectTemplate LuckyCounter { get; }

    public ObjectTemplate Vendor { get; }

    public ObjectTemplate JunkVendor { get; }

    public ObjectTemplate LuckyVendor { get; }

    public Mesh[] GiftMeshes { get; }

    public Material Lit => Items.Lit;

    /// <summary>A unit cube of six four-cornered faces, the cheapest block for scenery that shows dozens of them.</summary>
    public Mesh Cube => _cube;


    /// <summary>
    /// The bay of shelving for one arrangement of the aisle's pattern, made the first time an aisle asks for it:
    /// the pattern repeats, so every aisle of the world shares the same few bays.
    /// </summary>
    internal Mesh Bay(int arrangement, Func<Mesh> make)
    {
        if (!_bays.TryGetValue(arrangement, out var made))
        {
            made = make();
            _bays[arrangement] = made;
        }
        return made;
    }

    /// <summary>The length along the aisle of the pallet under a wall of items so many deep.</summary>
    public static float PalletLength(int depth) => (depth * 0.85f) + 0.3f;

    /// <summary>
    /// A flat wooden skid under a wall of items so many items deep, no higher than her shoes' soles: she and the cart
    /// run on over it once the items are taken, and a pallet of full height would cut through her shins.
    /// </summary>
    public Mesh Pallet(int depth)
    {
        if (_pallets.TryGetValue(depth, out var made))
        {
            return made;
        }
        var length = PalletLength(depth);
        var s = new Sculpt();
        foreach (var x in new[] { -0.7f, 0f, 0.7f })
        {
            s.Block(Palette.Stem * 1.9f, new Vector3(x, 0.015f, 0f), new Vector3(0.16f, 0.03f, length), 0.01f);
        }
        for (var i = 0; i < depth + 2; i++)
        {
            var z = (-length / 2f) + 0.08f + (i * ((length - 0.16f) / (depth + 1)));
            s.Block(Palette.Stem * 2.1f, new Vector3(0f, PalletTop - 0.0175f, z), new Vector3(1.8f, 0.035f, 0.14f), 0.01f);
        }
        made = s.ToMesh("Pallet");
        _pallets[depth] = made;
        return made;
    }


    private Sculpt Box(Sculpt s, Color colour, Vector3 at, Vector3 size) => s.Add(_cube, colour, at, stretch: size);

    // A block on a shelf, seen only from the aisle and from above.
    private Sculpt Shelved(Sculpt s, Color colour, Vector3 at, Vector3 size) => s.Add(_goods, colour, at, stretch: size);

    private Sculpt Frame(Sculpt s, Color colour, Vector3 at, Vector3 size) => s.Add(_cube, colour, at, stretch: size);

    // A shelf unit whose open face looks along +x: a teal frame, white boards with a pink lip, and runs of cartons,
    // tins and bottles, each shelf holding one kind of goods. Plain shapes, because the aisle shows dozens of them.
    private Mesh StoreShelf(int seed, bool distant)
    {
        var s = new Sculpt();
        Frame(s, Palette.ShelfTeal, new Vector3(-0.5f, BackShelfHeight / 2f, 0f), new Vector3(0.2f, BackShelfHeight, BackShelfLength));
        Frame(s, Palette.ShelfTeal, new Vector3(0f, BackShelfHeight - 0.06f, 0f), new Vector3(1.2f, 0.16f, BackShelfLength));
        foreach (var end in new[] { -1f, 1f })
        {
            Frame(s, Palette.ShelfTeal, new Vector3(0f, BackShelfHeight / 2f, end * (BackShelfLength - 0.12f) / 2f), new Vector3(1.2f, BackShelfHeight, 0.12f));
        }
        Color[] stock = [Palette.Accent, Palette.Gold, Palette.Good, Palette.MilkBlue, Palette.BadRed, Palette.Bad, Palette.CarrotOrange];
        var n = seed * 5;
        for (var level = 0; level < 4; level++)
        {
            var y = 0.12f + (level * 0.74f);
            Shelved(s, Palette.ShelfWhite, new Vector3(0.02f, y, 0f), new Vector3(1.14f, 0.1f, BackShelfLength - 0.2f));
            Shelved(s, Palette.Accent, new Vector3(0.6f, y, 0f), new Vector3(0.03f, 0.11f, BackShelfLength - 0.3f));
            if (level == 3)
            {
                break;
            }
            // Each shelf holds one kind of pack: tall cartons, squat tins or slim boxes, in runs of one colour.
            var kind = (level + seed) % 3;
            var (step, height, width) = kind switch
            {
                0 => (0.5f, 0.58f, 0.42f),
                1 => (0.42f, 0.38f, 0.36f),
                _ => (0.36f, 0.5f, 0.28f),
            };
            // Each pack fills the shelf's depth, so that from above a shelf reads as full. Far away, a run of
            // packs of one colour is one long pack.
            var start = (-BackShelfLength / 2f) + 0.4f;
            var runFrom = start;
            for (var z = start; z < (BackShelfLength / 2f) - 0.2f; z += step)
            {
                var colour = stock[(n++ / 3) % stock.Length];
                var last = z + step >= (BackShelfLength / 2f) - 0.2f || stock[(n / 3) % stock.Length] != colour;
                if (!distant)
                {
                    Shelved(s, colour, new Vector3(0.05f, y + 0.05f + (height / 2f), z), new Vector3(0.9f, height, width));
                }
                else if (last)
                {
                    var length = z - runFrom + width;
                    Shelved(s, colour, new Vector3(0.05f, y + 0.05f + (height / 2f), runFrom - (width / 2f) + (length / 2f)), new Vector3(0.9f, height, length));
                    runFrom = z + step;
                }
            }
        }
        return s.ToMesh(distant ? "Store shelf (distant)" : "Store shelf");
    }

    private static Mesh PlainCube() => Faces("Cube", Face.All);

    // A unit cube as a shelf shows it: its face to the aisle and its top. Its sides show only as thin slivers
    // between neighbours, which read as the gaps between packs.
    private static Mesh ShelvedBlock() => Faces("Shelved block", Face.Aisle | Face.Top);

    [Flags]
    private enum Face
    {
        Front = 1,
        Back = 2,
        Wall = 4,
        Aisle = 8,
        Bottom = 16,
        Top = 32,
        All = Front | Back | Wall | Aisle | Bottom | Top,
    }

    // A unit cube's four-cornered faces: front and back along z, the wall and aisle sides along x, then y.
    private static Mesh Faces(string name, Face faces)
    {
        var face = Shapes.Quad(Vector2.One);
        (Face Face, Vector3 At, Vector3 Turn)[] sides =
        [
            (Face.Front, new Vector3(0f, 0f, -0.5f), Vector3.Zero),
            (Face.Back, new Vector3(0f, 0f, 0.5f), new Vector3(0f, 180f, 0f)),
            (Face.Wall, new Vector3(-0.5f, 0f, 0f), new Vector3(0f, 90f, 0f)),
            (Face.Aisle, new Vector3(0.5f, 0f, 0f), new Vector3(0f, -90f, 0f)),
            (Face.Bottom, new Vector3(0f, -0.5f, 0f), new Vector3(-90f, 0f, 0f)),
            (Face.Top, new Vector3(0f, 0.5f, 0f), new Vector3(90f, 0f, 0f)),
        ];
        var s = new Sculpt();
        foreach (var (side, at, turn) in sides)
        {
            if (faces.HasFlag(side))
            {
                s.Add(face, Color.White, at, turn);
            }
        }
        return s.ToMesh(name);
    }

    // Flat pictures of the aisles' goods for the hanging signs: an apple, a bottle, a carton and a fish.
    private static Mesh[] SignIcons()
    {
        var flat = Vector3.Zero;
        var apple = new Sculpt()
            .Slab(Palette.AppleRed, flat, Sculpt.Arc(0.3f, 0f, 360f, 14), 0.06f, 0f)
            .Slab(Palette.Leaf, new Vector3(0.08f, 0.33f, 0f), [new(-0.1f, -0.04f), new(0.12f, 0f), new(0f, 0.08f)], 0.06f, 0f);
        var bottle = new Sculpt()
            .Slab(Palette.WineBottle, flat, [new(-0.14f, -0.34f), new(0.14f, -0.34f), new(0.14f, 0.1f), new(0.05f, 0.2f), new(0.05f, 0.36f), new(-0.05f, 0.36f), new(-0.05f, 0.2f), new(-0.14f, 0.1f)], 0.06f, 0f)
            .Slab(Palette.ShelfWhite, new Vector3(0f, -0.1f, -0.01f), [new(-0.1f, -0.08f), new(0.1f, -0.08f), new(0.1f, 0.08f), new(-0.1f, 0.08f)], 0.07f, 0f);
        var carton = new Sculpt()
            .Slab(Palette.ShelfWhite, flat, [new(-0.2f, -0.32f), new(0.2f, -0.32f), new(0.2f, 0.14f), new(0f, 0.32f), new(-0.2f, 0.14f)], 0.06f, 0f)
            .Slab(Palette.MilkBlue, new Vector3(0f, -0.1f, -0.01f), [new(-0.2f, -0.08f), new(0.2f, -0.08f), new(0.2f, 0.08f), new(-0.2f, 0.08f)], 0.07f, 0f);
        var fish = new Sculpt()
            .Slab(Palette.MilkBlue, flat, [new(-0.34f, 0f), new(-0.1f, -0.16f), new(0.16f, -0.1f), new(0.26f, -0.2f), new(0.26f, 0.2f), new(0.16f, 0.1f), new(-0.1f, 0.16f)], 0.06f, 0f)
            .Slab(Palette.ShelfWhite, new Vector3(-0.2f, 0.02f, -0.01f), Sculpt.Arc(0.04f, 0f, 360f, 8), 0.07f, 0f);
        return [apple.ToMesh("Apple sign"), bottle.ToMesh("Bottle sign"), carton.ToMesh("Carton sign"), fish.ToMesh("Fish sign")];
    }

    // The next aisle's shelving, seen over the near shelves: plain runs of boxed goods, cheap to draw.
    private Mesh BackShelf(int seed, bool distant)
    {
        var s = new Sculpt();
        Frame(s, Palette.ShelfTeal, new Vector3(-0.5f, BackShelfHeight / 2f, 0f), new Vector3(0.2f, BackShelfHeight, BackShelfLength));
        Frame(s, Palette.ShelfTeal, new Vector3(0f, BackShelfHeight - 0.06f, 0f), new Vector3(1.1f, 0.14f, BackShelfLength));
        Color[] stock = [Palette.Gold, Palette.Accent, Palette.MilkBlue, Palette.Good, Palette.CarrotOrange, Palette.ShelfWhite];
        for (var level = 0; level < 4; level++)
        {
            var y = 0.12f + (level * 0.74f);
            Shelved(s, Palette.ShelfWhite, new Vector3(0f, y, 0f), new Vector3(1.1f, 0.1f, BackShelfLength - 0.2f));
            if (level == 3)
            {
                break;
            }
            var n = seed + (level * 2);
            if (distant)
            {
                // Far away and half hidden by the near shelves, a shelf of boxes is one long box.
                Shelved(s, stock[n % stock.Length], new Vector3(0.05f, y + 0.32f, 0f), new Vector3(0.7f, 0.52f, BackShelfLength - 0.4f));
                continue;
            }
            for (var z = (-BackShelfLength / 2f) + 0.5f; z < (BackShelfLength / 2f) - 0.3f; z += 0.9f)
            {
                Shelved(s, stock[n++ % stock.Length], new Vector3(0.05f, y + 0.32f, z), new Vector3(0.7f, 0.52f, 0.8f));
            }
        }
        return s.ToMesh(distant ? "Back shelf (distant)" : "Back shelf");
    }

    // An upright freezer: white cabinet, frosted glass doors in frames, frozen goods stacked behind them.
    private Mesh FreezerMesh(bool distant)
    {
        var s = new Sculpt();
        Frame(s, Palette.ShelfWhite, new Vector3(-FreezerDepth / 2f, FreezerHeight / 2f, 0f), new Vector3(0.2f, FreezerHeight, BackShelfLength));
        Frame(s, Palette.ShelfWhite, new Vector3(0f, FreezerHeight - 0.15f, 0f), new Vector3(FreezerDepth, 0.3f, BackShelfLength));
        Frame(s, Palette.ShelfWhite, new Vector3(0f, 0.15f, 0f), new Vector3(FreezerDepth, 0.3f, BackShelfLength));
        Shelved(s, Palette.MilkBlue, new Vector3((FreezerDepth / 2f) + 0.01f, FreezerHeight - 0.15f, 0f), new Vector3(0.04f, 0.14f, BackShelfLength - 0.3f));
        Color[] packs = [Palette.MilkBlue, Palette.Accent, Palette.ShelfTeal, Palette.Gold];
        for (var level = 0; level < 4; level++)
        {
            var y = 0.42f + (level * 0.6f);
            if (distant)
            {
                Shelved(s, packs[level], new Vector3(-0.05f, y + 0.2f, 0f), new Vector3(0.6f, 0.4f, BackShelfLength - 0.6f));
                continue;
            }
            for (var z = (-BackShelfLength / 2f) + 0.4f; z < (BackShelfLength / 2f) - 0.2f; z += 0.55f)
            {
                Shelved(s, packs[(level + (int)((z + 3f) * 2f)) % packs.Length], new Vector3(-0.05f, y + 0.2f, z), new Vector3(0.6f, 0.4f, 0.45f));
            }
        }
        // Three doors, each a frame with a frosted strip at its foot and a long handle.
        const int doors = 3;
        var door = BackShelfLength / doors;
        for (var i = 0; i < doors; i++)
        {
            var z = (-BackShelfLength / 2f) + ((i + 0.5f) * door);
            var x = (FreezerDepth / 2f) + 0.02f;
            foreach (var dz in new[] { -door / 2f + 0.06f, door / 2f - 0.06f })
            {
                Box(s, Palette.Silver, new Vector3(x, 1.5f, z + dz), new Vector3(0.06f, 2.4f, 0.08f));
            }
            Shelved(s, Palette.Glass, new Vector3(x, 0.45f, z), new Vector3(0.05f, 0.2f, door - 0.1f));
            s.Rod(Palette.Silver, new Vector3(x + 0.08f, 1.1f, z + (door / 2f) - 0.2f), new Vector3(x + 0.08f, 1.9f, z + (door / 2f) - 0.2f), 0.03f, 5);
        }
        return s.ToMesh(distant ? "Freezer (distant)" : "Freezer");
    }
}

/// <summary>One set of shelving units for the sides of the aisle: shelves, the next aisles' shelves, a freezer.</summary>
public sealed record ShelfMeshes(Mesh[] Shelves, Mesh[] BackShelves, Mesh Freezer);
