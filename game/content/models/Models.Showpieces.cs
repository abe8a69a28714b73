/*
 * Builds five prize-like display models as bare meshes, with no scene object or material attached.
 * Each method is independent: it starts a fresh Sculpt, chains on the coloured solids that stand
 * alone, loops over the mirrored or repeated ones, and merges the lot with ToMesh. The loops
 * ignore what the Sculpt calls return, so they rely on each call adding to the same sculpt. Models
 * stand at about y = 0, and details such as plaque, clasp and frets face −z, while the sneaker's
 * toe points to +z.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>A golden cup on a two-step base, with looped handles; about 1.5 tall, standing on its foot.</summary>
    public static Mesh Trophy()
    {
        // Parts stack by height: the steps fill 0 to 0.2 and 0.2 to 0.36, the stem starts at 0.36
        // and ends at 0.78, and the cup starts at 0.76, so the 0.02 overlap hides the joint.
        // Turned profiles are radius and height pairs; the cup's last pair returns to radius 0,
        // which closes its top at about 1.46.
        var s = new Sculpt()
            .Block(Palette.Ink, V(0f, 0.1f, 0f), V(0.8f, 0.2f, 0.8f), 0.05f)
            .Block(Palette.Stem * 1.3f, V(0f, 0.28f, 0f), V(0.6f, 0.16f, 0.6f), 0.04f)
            .Block(Palette.Gold, V(0f, 0.28f, -0.31f), V(0.36f, 0.08f, 0.02f), 0.01f)
            .Turned(Palette.Gold, V(0f, 0.36f, 0f), [new(0.2f, 0f), new(0.08f, 0.1f), new(0.06f, 0.32f), new(0.12f, 0.4f), new(0.05f, 0.42f)], sides: 28)
            .Turned(Palette.Gold, V(0f, 0.76f, 0f), [new(0f, 0f), new(0.16f, 0.02f), new(0.34f, 0.22f), new(0.42f, 0.56f), new(0.44f, 0.7f), new(0.4f, 0.7f), new(0f, 0.69f)], sides: 32)
            .Ball(Palette.ShelfWhite, V(0f, 1.12f, -0.36f), 0.1f, V(1f, 1f, 0.3f))
            .Ball(Palette.Gold * 1.1f, V(0f, 1.12f, -0.38f), 0.06f, V(1f, 1f, 0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign mirrors one handle path to both sides. Its upper end, at x 0.38 and y 1.36,
            // lies inside the cup wall, which is about 0.43 wide there, so no open tube end shows.
            s.Bent(Palette.Gold, [V(side * 0.38f, 1.36f, 0f), V(side * 0.62f, 1.3f, 0f), V(side * 0.62f, 1.04f, 0f), V(side * 0.32f, 0.92f, 0f)], 0.05f, 12);
        }
        return s.ToMesh("Trophy");
    }

    /// <summary>A chunky sneaker pointing along +z: sole, upper, tongue, laces and a swoosh-free side stripe.</summary>
    public static Mesh Sneaker()
    {
        // The accent layer is 0.02 wider and longer than the white sole, so it shows as a 0.01 rim
        // round the bottom. The upper spans 0.14 to 0.54 and so sinks 0.04 into the sole, which
        // ends at 0.18.
        var s = new Sculpt()
            .Block(Palette.ShelfWhite, V(0f, 0.09f, 0.05f), V(0.5f, 0.18f, 1.3f), 0.08f)
            .Block(Palette.Accent, V(0f, 0.02f, 0.05f), V(0.52f, 0.05f, 1.32f), 0.02f)
            .Block(Palette.Sporty, V(0f, 0.34f, -0.18f), V(0.46f, 0.4f, 0.8f), 0.16f)
            .Ball(Palette.Sporty, V(0f, 0.26f, 0.36f), 0.25f, V(0.92f, 0.6f, 1.2f))
            .Block(Palette.ShelfWhite, V(0f, 0.5f, 0.1f), V(0.26f, 0.3f, 0.12f), 0.05f, V(-35f, 0f, 0f))
            .Turned(Palette.Ink, V(0f, 0.52f, -0.32f), [new(0.16f, 0f), new(0.16f, 0.05f)], sides: 18)
            .Block(Palette.Sporty * 0.8f, V(0f, 0.42f, -0.58f), V(0.44f, 0.36f, 0.1f), 0.05f);
        for (var i = 0; i < 3; i++)
        {
            // Each lace is 0.06 lower and 0.1 further forward than the last, from y 0.44, z 0.02
            // to y 0.32, z 0.22, following the slope towards the toe.
            s.Rod(Palette.ShelfWhite, V(-0.12f, 0.44f - (i * 0.06f), 0.02f + (i * 0.1f)), V(0.12f, 0.44f - (i * 0.06f), 0.02f + (i * 0.1f)), 0.02f, 6);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The stripe spans 0.225 to 0.245 from the middle while the upper ends at 0.23, so it
            // is rooted 0.005 deep and stands 0.015 proud.
            s.Block(Palette.Gold, V(side * 0.235f, 0.3f, -0.05f), V(0.02f, 0.08f, 0.7f), 0.02f, V(0f, 0f, 0f));
        }
        return s.ToMesh("Sneaker");
    }

    /// <summary>A pink handbag with a gold clasp and a looped handle.</summary>
    public static Mesh Handbag()
    {
        // The corners run round the edge in order, wide at the bottom and narrower at the top;
        // swapping two neighbours would make the sides cross.
        var outline = new List<Vector2> { new(-0.55f, 0f), new(0.55f, 0f), new(0.45f, 0.7f), new(-0.45f, 0.7f) };
        var s = new Sculpt()
            .Slab(Palette.GownPink, V(0f, 0f, -0.18f), outline, 0.36f, 0.08f)
            .Block(Palette.GownPink * 0.85f, V(0f, 0.62f, -0.19f), V(0.92f, 0.22f, 0.06f), 0.05f, V(-8f, 0f, 0f))
            .Block(Palette.Gold, V(0f, 0.5f, -0.23f), V(0.16f, 0.12f, 0.05f), 0.03f)
            .Ball(Palette.Gold, V(0f, 0.44f, -0.25f), 0.04f)
            .Bent(Palette.Gold * 0.9f, [V(-0.3f, 0.7f, 0f), V(-0.28f, 1.0f, 0f), V(0f, 1.12f, 0f), V(0.28f, 1.0f, 0f), V(0.3f, 0.7f, 0f)], 0.04f, 10);
        foreach (var side in new[] { -1f, 1f })
        {
            // These studs sit exactly on the two ends of the handle path, at x ±0.3 and y 0.7, so
            // move both together.
            s.Ball(Palette.Gold, V(side * 0.3f, 0.7f, 0f), 0.06f);
        }
        return s.ToMesh("Handbag");
    }

    /// <summary>A royal crown: a gold band with five points, each tipped with a pearl, and jewels round the band.</summary>
    public static Mesh Crown()
    {
        // The band's profile climbs the outside, crosses the rim and comes down the inside at
        // radius 0.4. The red lining stays at 0.39 so that the two walls never coincide.
        var s = new Sculpt()
            .Turned(Palette.Gold, Vector3.Zero, [new(0.46f, 0f), new(0.5f, 0.05f), new(0.5f, 0.3f), new(0.44f, 0.34f), new(0.4f, 0.3f), new(0.4f, 0.04f)], sides: 36)
            .Turned(Palette.BadRed, V(0f, 0.05f, 0f), [new(0.39f, 0f), new(0.39f, 0.3f), new(0f, 0.36f)], sides: 36);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            // Angle 0 gives (0, 0, −1), so the first point faces the front and the others follow
            // at 72 degree steps.
            var dir = V(MathF.Sin(a), 0f, -MathF.Cos(a));
            s.Add(Shapes.Cone(0.13f, 0.45f, 14), Palette.Gold, (dir * 0.45f) + V(0f, 0.525f, 0f));
            s.Ball(Palette.ShelfWhite, (dir * 0.45f) + V(0f, 0.78f, 0f), 0.07f);
            // Half a step, 36 degrees, puts each jewel midway between two points.
            var between = V(MathF.Sin(a + (MathF.PI / 5f)), 0f, -MathF.Cos(a + (MathF.PI / 5f)));
            s.Ball(i % 2 == 0 ? Palette.Jewel : Palette.AppleRed, (between * 0.5f) + V(0f, 0.17f, 0f), 0.07f, V(1f, 1f, 1f));
        }
        // The loop leaves the front bare, with its nearest jewels 36 degrees to either side, so
        // this larger one fills the place below the first point.
        s.Ball(Palette.Jewel, V(0f, 0.17f, -0.5f), 0.09f);
        return s.ToMesh("Crown");
    }

    /// <summary>An electric guitar standing upright: a two-bout body, pick guard, neck with frets and a headstock.</summary>
    public static Mesh Guitar()
    {
        // The body: a big lower bout and a smaller upper one, run together.
        var s = new Sculpt()
            .Slab(Palette.BadRed, V(0f, 0.45f, -0.08f), Sculpt.Arc(0.45f, 0f, 360f, 36), 0.16f, 0.05f)
            .Slab(Palette.BadRed, V(0f, 0.92f, -0.08f), Sculpt.Arc(0.33f, 0f, 360f, 30), 0.16f, 0.05f)
            .Ball(Palette.ShelfWhite, V(-0.12f, 0.5f, -0.1f), 0.22f, V(1.1f, 1.5f, 0.08f))
            .Block(Palette.Ink, V(0f, 0.3f, -0.1f), V(0.36f, 0.06f, 0.04f), 0.02f)
            .Block(Palette.Silver, V(0f, 0.56f, -0.1f), V(0.3f, 0.08f, 0.04f), 0.02f)
            .Block(Palette.Stem, V(0f, 1.5f, -0.06f), V(0.12f, 1.0f, 0.06f), 0.02f)
            .Block(Palette.Ink, V(0f, 2.15f, -0.05f), V(0.2f, 0.34f, 0.06f), 0.04f);
        for (var i = 0; i < 8; i++)
        {
            // Frets run from y 1.1 to 1.87, within the neck's 1.0 to 2.0, and their backs rest on
            // its front face at z −0.09.
            s.Block(Palette.Silver, V(0f, 1.1f + (i * 0.11f), -0.095f), V(0.12f, 0.012f, 0.01f), 0f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 3; k++)
            {
                // Pegs sit at 2.05, 2.15 and 2.25 on each side; with radius 0.025 at x 0.12 they
                // just bite into the headstock, whose edge is at 0.1.
                s.Ball(Palette.Silver, V(side * 0.12f, 2.05f + (k * 0.1f), -0.05f), 0.025f);
            }
        }
        return s.ToMesh("Guitar");
    }
}
