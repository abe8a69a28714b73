using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The dressing of a stretch of aisle, merged into the brick's one mesh: a tiled floor out to the side walls,
/// stocked shelves and freezers along both sides, aisle signs hanging over them, and the next aisles beyond.
/// </summary>
public static class Aisle
{
    /// <summary>Half the aisle's width, from its middle to the shelves' faces.</summary>
    public const float HalfWidth = 4f;

    /// <summary>The length of one shelf or freezer bay along the aisle.</summary>
    public const float Bay = 6f;

    private const float Tile = 2f;
    private const float FloorHalf = 12f;
    private const float ShelfFace = HalfWidth + 0.6f;
    private const float BackRow = 8.2f;
    /// <summary>How far the shop's side walls stand from the aisle's middle.</summary>
    public const float SideWall = 11.6f;

    private const float WallHeight = 10f;
    private const float SignHeight = 4.5f;
    private const float CeilingHeight = 10f;

    // A warm pastel for the walls that close an aisle, which the light meets head on.
    private static readonly Color BackWallColour = Color.FromHex("#FFE3C2");
    private static readonly Color EntranceWallColour = Color.FromHex("#A8E6EA");

    // How far from the back wall the middle of a shelf unit against it stands.
    private const float BackShelfDepth = 0.85f;

    // The place in the shared bays of the shelving against a back wall, apart from the pattern's places.
    private const int BackWallArrangement = -1;

    // From this far on a bay is drawn with its packs merged into runs, which fog and distance make alike.
    private const float BayDistantFrom = 16f;
    private const int FreezerEvery = 4;

    /// <summary>
    /// Dresses the aisle from one z to another: the floor and the side walls as one mesh; the shelves and freezers
    /// as one mesh a bay, so that the bays out of view are not drawn; and the ceiling and what hangs from it, which
    /// casts no shadow, so that it never darkens the aisle. <paramref name="seed"/> varies stock and signs, and
    /// <paramref name="backWall"/> closes the aisle at its far end.
    /// </summary>
    public static AisleMeshes Dress(BrickKit kit, string name, float from, float to, int seed, bool backWall = false)
    {
        var structure = new Sculpt();
        var overhead = new Sculpt();
        Floor(structure, from, to);
        Walls(structure, from, to);
        if (backWall)
        {
            BackWall(structure, kit, to);
        }
        var count = (int)MathF.Round((to - from) / Bay);
        var bays = new List<AisleBay>(count + 1);
        for (var i = 0; i < count; i++)
        {
            var z = from + ((i + 0.5f) * Bay);
            var n = seed + i;
            bays.Add(new AisleBay(SharedBay(kit, n), z));
            if (i % 2 == 0)
            {
                var side = ((seed + (i / 2)) % 2 == 0) ? -1f : 1f;
                Sign(overhead, kit, new Vector3(side * (HalfWidth - 0.4f), SignHeight, z), seed + i);
            }
        }
        if (backWall)
        {
            // The shelving against the back wall is drawn as a bay of its own, in its plainer copy from afar.
            bays.Add(new AisleBay(BackWallShelving(kit), to - BackShelfDepth));
        }
        Ceiling(overhead, from, to);
        return new AisleMeshes(structure.ToMesh(name), bays, overhead.ToMesh(name + " overhead"));
    }

    // A stocked shelf unit across the aisle's end and one each side of it, facing back down the aisle: shared by
    // every aisle that a wall closes.
    private static Mesh BackWallShelving(BrickKit kit) => kit.Bay(BackWallArrangement, () =>
    {
        static Sculpt Units(ShelfMeshes units)
        {
            var s = new Sculpt();
            foreach (var x in new[] { -HalfWidth - 3.6f, 0f, HalfWidth + 3.6f })
            {
                s.Add(units.Shelves[x == 0f ? 0 : 1], Color.White, new Vector3(x, 0f, 0f), new Vector3(0f, 90f, 0f));
            }
            return s;
        }
        var near = Units(kit.Near).ToMesh("Back wall shelving");
        near.SetDistant(Units(kit.Distant).ToMesh("Back wall shelving (distant)"), BayDistantFrom);
        return near;
    });

    // The bay at the n-th place of the pattern, shared by every place with the same arrangement.
    private static Mesh SharedBay(BrickKit kit, int n)
    {
        var arrangement = n % BayPattern(kit.Near);
        return kit.Bay(arrangement, () =>
        {
            var near = Bays(kit.Near, arrangement).ToMesh($"Bay {arrangement + 1}");
            near.SetDistant(Bays(kit.Distant, arrangement).ToMesh($"Bay {arrangement + 1} (distant)"), BayDistantFrom);
            return near;
        });
    }

    // The bays repeat once the freezers' four, the shelf units and the back shelves have all come round again.
    private static int BayPattern(ShelfMeshes units)
    {
        static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
        static int Lcm(int a, int b) => a / Gcd(a, b) * b;
        return Lcm(Lcm(FreezerEvery, units.Shelves.Length), units.BackShelves.Length);
    }

    // One bay's shelving about its middle: a shelf unit or a freezer on each side, and the next aisles' shelves.
    private static Sculpt Bays(ShelfMeshes units, int n)
    {
        var bay = new Sculpt();
        foreach (var side in new[] { -1f, 1f })
        {
            // Every fourth bay, out of step on the two sides, is a freezer; the others are shelves.
            var freezer = (n + (side > 0 ? 2 : 0)) % FreezerEvery == FreezerEvery - 1;
            var turn = new Vector3(0f, side < 0 ? 0f : 180f, 0f);
            bay.Add(freezer ? units.Freezer : units.Shelves[(n + (side > 0 ? 1 : 0)) % units.Shelves.Length], Color.White, new Vector3(side * ShelfFace, 0f, 0f), turn);
            bay.Add(units.BackShelves[(n + 1) % units.BackShelves.Length], Color.White, new Vector3(side * BackRow, 0f, 0f), turn);
        }
        return bay;
    }

    /// <summary>A stretch of tiled floor on its own, for a scene that shows models without a whole aisle.</summary>
    public static Mesh FloorMesh(float from, float to)
    {
        var s = new Sculpt();
        Floor(s, from, to);
        return s.ToMesh("Floor");
    }

    /// <summary>Tiles in the two floor colours, with a darker band along the foot of each shelf.</summary>
    public static void Floor(Sculpt s, float from, float to)
    {
        // Only a tile's top is ever seen, so each is one flat square; the grout shows in the joints between them.
        var tile = Shapes.Quad(new Vector2(Tile - 0.05f, Tile - 0.05f));
        var up = new Vector3(90f, 0f, 0f);
        for (var z = from; z < to - 0.01f; z += Tile)
        {
            for (var x = -FloorHalf; x < FloorHalf; x += Tile)
            {
                var even = ((int)MathF.Floor(x / Tile) + (int)MathF.Floor(z / Tile)) % 2 == 0;
                s.Add(tile, even ? Palette.FloorLight : Palette.FloorDark, new Vector3(x + (Tile / 2f), 0f, z + (Tile / 2f)), up);
            }
        }
        s.Block(Palette.FloorDark * Palette.Silver, new Vector3(0f, -0.12f, (from + to) / 2f), new Vector3(FloorHalf * 2f, 0.2f, to - from), 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            s.Block(Palette.ShelfTeal * Palette.FloorDark, new Vector3(side * (HalfWidth + 0.25f), 0.01f, (from + to) / 2f), new Vector3(0.5f, 0.03f, to - from), 0f);
        }
    }

    private static void Walls(Sculpt s, float from, float to)
    {
        var length = to - from;
        var mid = (from + to) / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            s.Block(Palette.Cream, new Vector3(side * SideWall, WallHeight / 2f, mid), new Vector3(0.4f, WallHeight, length), 0f);
            s.Block(Palette.ShelfTeal, new Vector3(side * (SideWall - 0.22f), 1.2f, mid), new Vector3(0.06f, 0.5f, length), 0f);
            s.Block(Palette.Accent, new Vector3(side * (SideWall - 0.22f), 6.2f, mid), new Vector3(0.06f, 0.3f, length), 0f);
        }
    }

    // The shop's back wall across the aisle's end: a warm pastel wall with a teal skirting, a stocked shelf unit
    // against it at the aisle's end, and over it a big sign showing the shop's goods.
    private static void BackWall(Sculpt s, BrickKit kit, float z)
    {
        var face = z - 0.21f;
        s.Block(BackWallColour, new Vector3(0f, WallHeight / 2f, z), new Vector3(SideWall * 2f, WallHeight, 0.4f), 0f);
        s.Block(Palette.ShelfTeal, new Vector3(0f, 0.3f, face), new Vector3(SideWall * 2f, 0.6f, 0.04f), 0f);
        s.Block(Palette.Accent, new Vector3(0f, 6.4f, face), new Vector3(SideWall * 2f, 0.3f, 0.04f), 0f);
        var sign = new Vector3(0f, 4.9f, face - 0.05f);
        s.Block(Palette.ShelfWhite, sign, new Vector3(HalfWidth * 2.2f, 1.7f, 0.1f), 0.25f);
        s.Block(Palette.Accent, sign + new Vector3(0f, 0f, -0.04f), new Vector3(HalfWidth * 2.1f, 1.5f, 0.1f), 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var at = sign + new Vector3((i - 2) * 1.6f, 0f, -0.12f);
            s.Block(Palette.ShelfWhite, at + new Vector3(0f, 0f, 0.03f), new Vector3(1.2f, 1.2f, 0.06f), 0f);
            s.Add(kit.Icons[i % kit.Icons.Length], Color.White, at + new Vector3(0f, 0f, -0.04f), stretch: new Vector3(1.5f, 1.5f, 1f));
        }
    }

    private static void Ceiling(Sculpt s, float from, float to)
    {
        var length = to - from;
        var mid = (from + to) / 2f;
        // The ceiling faces only downwards, so a view from above it looks straight through.
        var down = new Vector3(-90f, 0f, 0f);
        s.Add(Shapes.Quad(new Vector2(FloorHalf * 2f, length)), Palette.Cream, new Vector3(0f, CeilingHeight, mid), down);
        foreach (var x in new[] { -HalfWidth - 2.2f, 0f, HalfWidth + 2.2f })
        {
            s.Add(Shapes.Quad(new Vector2(0.6f, length - 0.6f)), Palette.ShelfWhite, new Vector3(x, CeilingHeight - 0.02f, mid), down);
        }
    }

    private static void Sign(Sculpt s, BrickKit kit, Vector3 at, int n)
    {
        Color[] boards = [Palette.Accent, Palette.ShelfTeal, Palette.Gold, Palette.Good];
        var board = boards[((n % boards.Length) + boards.Length) % boards.Length];
        foreach (var dx in new[] { -0.8f, 0.8f })
        {
            s.Rod(Palette.ShelfWhite, at + new Vector3(dx, 0.4f, 0f), at + new Vector3(dx, CeilingHeight - SignHeight + 0.5f, 0f), 0.025f, 6);
        }
        s.Block(Palette.ShelfWhite, at, new Vector3(2.2f, 0.9f, 0.14f), 0f);
        s.Block(board, at + new Vector3(0f, 0f, -0.03f), new Vector3(2.0f, 0.72f, 0.14f), 0f);
        s.Block(board, at + new Vector3(0f, 0f, 0.03f), new Vector3(2.0f, 0.72f, 0.14f), 0f);
        // Each sign shows a product of its aisle on both faces, the oncoming shopper's and the one a view back sees.
        var icon = kit.Icons[((n % kit.Icons.Length) + kit.Icons.Length) % kit.Icons.Length];
        foreach (var (front, turn) in new[] { (-1f, 0f), (1f, 180f) })
        {
            s.Add(icon, Color.White, at + new Vector3(-0.55f, 0f, front * 0.13f), new Vector3(0f, turn, 0f));
            s.Add(icon, Color.White, at + new Vector3(0.55f, 0f, front * 0.13f), new Vector3(0f, turn, 0f));
            s.Block(Palette.ShelfWhite, at + new Vector3(0f, 0f, front * 0.11f), new Vector3(0.26f, 0.26f, 0.02f), 0f);
        }
    }

    /// <summary>
    /// Restocking in progress: pallets of boxes close in from both sides behind striped barriers, and hazard tape
    /// on the floor marks the lane that is left, so the shrinking range explains itself.
    /// </summary>
    public static void Narrowing(Sculpt s, Mesh cube, float from, float to, float half)
    {
        var edge = half + 0.95f;
        var length = to - from;
        var mid = (from + to) / 2f;
        Color[] boxes = [Palette.Stem * 2.2f, Palette.Gold, Palette.Stem * 2.4f];
        foreach (var side in new[] { -1f, 1f })
        {
            // Striped rail on posts along the inner edge.
            for (var z = from; z <= to + 0.01f; z += 2f)
            {
                s.Rod(Palette.Ink, new Vector3(side * edge, 0f, z), new Vector3(side * edge, 1.05f, z), 0.05f, 8);
                s.Add(cube, Palette.Ink, new Vector3(side * edge, 0.04f, z), stretch: new Vector3(0.36f, 0.08f, 0.36f));
            }
            var stripes = (int)(length / 0.5f);
            for (var i = 0; i < stripes; i++)
            {
                var colour = i % 2 == 0 ? Palette.Gold : Palette.Ink;
                s.Add(cube, colour, new Vector3(side * edge, 0.95f, from + 0.25f + (i * 0.5f)), stretch: new Vector3(0.1f, 0.2f, 0.5f));
                s.Add(cube, colour, new Vector3(side * (half + 0.75f), 0.012f, from + 0.25f + (i * 0.5f)), stretch: new Vector3(0.16f, 0.02f, 0.5f));
            }
            // Pallets stacked with cartons fill the space between the rail and the shelves.
            var n = 0;
            for (var z = from + 1.2f; z < to - 0.6f; z += 2.2f)
            {
                var x = side * (edge + 1.2f);
                s.Add(cube, Palette.Stem * 1.9f, new Vector3(x, 0.08f, z), stretch: new Vector3(1.9f, 0.16f, 1.9f));
                for (var layer = 0; layer < 2 + (n % 2); layer++)
                {
                    foreach (var (dx, dz) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f) })
                    {
                        s.Add(cube, boxes[(n + layer + (dx < 0f ? 0 : 1) + (dz < 0f ? 0 : 1)) % boxes.Length], new Vector3(x + dx, 0.16f + 0.3f + (layer * 0.6f), z + dz), stretch: new Vector3(0.84f, 0.58f, 0.84f));
                    }
                }
                n++;
            }
        }
        // A warning sign stands at the narrowing's mouth on each side.
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (edge + 0.3f), 0f, from - 0.6f);
            s.Rod(Palette.ShelfWhite, at, at + new Vector3(0f, 1.6f, 0f), 0.04f, 8);
            s.Slab(Palette.Gold, at + new Vector3(0f, 1.9f, -0.05f), [new(-0.42f, -0.36f), new(0.42f, -0.36f), new(0f, 0.4f)], 0.06f, 0.03f);
            s.Block(Palette.Ink, at + new Vector3(0f, 1.93f, -0.1f), new Vector3(0.08f, 0.3f, 0.02f), 0.02f);
            s.Ball(Palette.Ink, at + new Vector3(0f, 1.7f, -0.1f), 0.045f);
        }
    }

    /// <summary>The shop's entrance behind the start: sliding glass doors, a mat, a cart corral and a welcome board.</summary>
    public static void Entrance(Sculpt s, BrickKit kit, float z)
    {
        // The shop front is seen against the light, so it is painted in a pastel teal that keeps its colour in the
        // shade, with bands of teal and accent like the walls that close the aisles.
        s.Block(EntranceWallColour, new Vector3(-7.5f, WallHeight / 2f, z), new Vector3(8.2f, WallHeight, 0.5f), 0f);
        s.Block(EntranceWallColour, new Vector3(7.5f, WallHeight / 2f, z), new Vector3(8.2f, WallHeight, 0.5f), 0f);
        s.Block(EntranceWallColour, new Vector3(0f, 7.2f, z), new Vector3(7f, 5.6f, 0.5f), 0f);
        s.Block(Palette.ShelfTeal, new Vector3(0f, 0.3f, z + 0.27f), new Vector3(SideWall * 2f, 0.6f, 0.04f), 0f);
        s.Block(Palette.Accent, new Vector3(0f, 8.4f, z + 0.27f), new Vector3(SideWall * 2f, 0.3f, 0.04f), 0f);
        s.Block(Palette.ShelfTeal, new Vector3(0f, 4.5f, z + 0.3f), new Vector3(7.2f, 0.2f, 0.2f), 0.05f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Doors slid open, each a framed glass panel.
            var door = new Vector3(side * 2.6f, 2.2f, z + 0.35f);
            s.Block(Palette.ShelfTeal, door, new Vector3(1.9f, 4.4f, 0.1f), 0.03f);
            s.Block(Palette.Glass, door + new Vector3(0f, 0f, 0.02f), new Vector3(1.6f, 4.0f, 0.1f), 0.02f);
        }
        // The welcome board over the doors faces into the shop, showing its goods to whoever looks back.
        s.Block(Palette.Accent, new Vector3(0f, 6.1f, z + 0.35f), new Vector3(5f, 1.3f, 0.2f), 0.3f);
        s.Block(Palette.ShelfWhite, new Vector3(0f, 6.1f, z + 0.46f), new Vector3(4.6f, 0.9f, 0.05f), 0.2f);
        for (var i = 0; i < 4; i++)
        {
            s.Add(kit.Icons[i], Color.White, new Vector3(-1.65f + (i * 1.1f), 6.1f, z + 0.52f), new Vector3(0f, 180f, 0f), new Vector3(1.2f, 1.2f, 1f));
        }
        s.Block(Palette.Good * Palette.FloorDark, new Vector3(0f, 0.02f, z + 2f), new Vector3(4.4f, 0.04f, 2.6f), 0.04f);
        // Outside, a pavement in the daylight.
        s.Block(Palette.Silver, new Vector3(0f, -0.1f, z - 6f), new Vector3(24f, 0.2f, 12f), 0f);
        // A corral of waiting carts' railings, left of the doors.
        for (var i = 0; i < 4; i++)
        {
            s.Rod(Palette.Silver, new Vector3(-6.5f, 0f, z + 1.5f + (i * 1.5f)), new Vector3(-6.5f, 1.1f, z + 1.5f + (i * 1.5f)), 0.05f, 8);
        }
        s.Rod(Palette.Silver, new Vector3(-6.5f, 1.1f, z + 1.5f), new Vector3(-6.5f, 1.1f, z + 6f), 0.05f, 8);
    }

    /// <summary>
    /// The objects that draw a brick's dressing. The aisle and what hangs overhead cast no shadow: shelves along
    /// the sides would cost a second drawing of their many shapes every frame to darken a strip at their feet,
    /// which the floor's darker band already paints. What stands in the aisle (<paramref name="props"/>) does.
    /// Only the floor and what stands on it take shadows: the shopper's never reach the shelves or the ceiling.
    /// </summary>
    public static void Show(SceneObject brick, AisleMeshes aisle, Mesh? props, Material lit)
    {
        Part(brick, "Aisle", aisle.Structure, lit, castShadows: false);
        for (var i = 0; i < aisle.Bays.Count; i++)
        {
            var bay = Part(brick, $"Bay {i + 1}", aisle.Bays[i].Mesh, lit, castShadows: false);
            bay.Transform.LocalPosition = new Vector3(0f, 0f, aisle.Bays[i].Z);
            bay.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        }
        Part(brick, "Overhead", aisle.Overhead, lit, castShadows: false).GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        if (props is not null)
        {
            Part(brick, "Props", props, lit, castShadows: true);
        }
    }

    private static SceneObject Part(SceneObject brick, string name, Mesh mesh, Material lit, bool castShadows)
    {
        var obj = new SceneObject(name, brick);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = lit;
        renderer.CastShadows = castShadows;
        return obj;
    }
}
