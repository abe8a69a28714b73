/*
 * Sculpts the game's food and drink from simple coloured solids, one parameterless method for each
 * item. Each method gathers its shapes in a fresh Sculpt, placing them in the item's own space
 * with y up, then hands the Sculpt and a display name to Rigid, which turns them into the returned
 * ObjectTemplate. The methods neither call one another nor share anything but the size constants,
 * so one item can be reshaped without touching the rest. Turned outlines are pairs of radius and
 * height, measured from the point they are placed at, and angles given to shapes are in degrees.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    // Every item fits a box about this wide, centred on its origin, so they bob and turn about their middle.
    private const float ItemSize = 0.8f;
    /// <summary>
    /// An outline placed at −ItemHalf grows up from the bottom of the box, so its height h ends up
    /// at h − 0.4: the apple's shoulder at 0.66 lies at 0.26.
    /// </summary>
    private const float ItemHalf = ItemSize / 2f;

    /// <summary>
    /// The outline meets the axis 0.04 above its lowest point and 0.06 below its highest, which
    /// dents the apple at both ends.
    /// </summary>
    public static ObjectTemplate Apple()
    {
        var s = new Sculpt().Turned(Palette.AppleRed, V(0f, -ItemHalf, 0f),
            [new(0f, 0.04f), new(0.16f, 0f), new(0.3f, 0.08f), new(0.38f, 0.28f), new(0.37f, 0.48f), new(0.28f, 0.64f), new(0.12f, 0.66f), new(0f, 0.6f)], sides: 8);
        // The stem starts at 0.18, just under the floor of the upper dent at 0.2, so it is rooted
        // in the flesh with no gap.
        s.Bent(Palette.Stem, [V(0f, 0.18f, 0f), V(0.02f, 0.3f, 0f), V(0.06f, 0.38f, 0f)], 0.03f, 8);
        s.Ball(Palette.Leaf, V(0.14f, 0.32f, 0f), 0.12f, V(1f, 0.3f, 0.5f), V(0f, 0f, 25f));
        return Rigid("Apple", s);
    }

    public static ObjectTemplate Carrot()
    {
        // Lying on a slant, point down, with leaves fanning from the top.
        var tilt = V(0f, 0f, -35f);
        var s = new Sculpt().Turned(Palette.CarrotOrange, Vector3.Zero,
            [new(0f, -0.42f), new(0.05f, -0.34f), new(0.11f, -0.1f), new(0.15f, 0.15f), new(0.16f, 0.26f), new(0.12f, 0.32f), new(0f, 0.33f)], tilt, 10);
        foreach (var y in new[] { -0.12f, 0.1f })
        {
            // The ring radius grows with y as the carrot widens towards its top: 0.089 at y =
            // −0.12 and 0.124 at y = 0.1.
            var r = 0.06f + ((y + 0.3f) * 0.16f);
            // A shape's own turn does not move its position, so the point on the carrot's axis is
            // rotated by the same tilt; otherwise the rings would leave the slanted body.
            s.Add(Shapes.Torus(r, 0.012f, 8, 3), Palette.Stem * Palette.CarrotOrange, Vector3.Transform(V(0f, y, 0f), Sculpt.Turn(tilt)), tilt);
        }
        var top = Vector3.Transform(V(0f, 0.32f, 0f), Sculpt.Turn(tilt));
        foreach (var (lean, turn) in new[] { (-30f, 0f), (0f, 0f), (30f, 0f), (-15f, 90f), (15f, 90f) })
        {
            // The cone is centred on its middle, so it is pushed 0.13 of its 0.3 length along its
            // own direction, leaving its base just inside the crown. Offset and cone must use the
            // same summed angles, or the leaves come away from the top.
            s.Add(Shapes.Cone(0.06f, 0.3f, 5), Palette.Leaf, top + Vector3.Transform(V(0f, 0.13f, 0f), Sculpt.Turn(tilt + V(0f, turn, lean))), tilt + V(0f, turn, lean), V(1f, 1f, 0.5f));
        }
        return Rigid("Carrot", s);
    }

    public static ObjectTemplate Broccoli()
    {
        var s = new Sculpt().Turned(Palette.BroccoliStalk, V(0f, -ItemHalf, 0f),
            [new(0f, 0f), new(0.11f, 0f), new(0.1f, 0.25f), new(0.16f, 0.42f), new(0f, 0.44f)], sides: 8);
        (float X, float Y, float Z, float R)[] florets =
        [
            (0f, 0.16f, 0f, 0.21f), (-0.2f, 0.06f, 0f, 0.17f), (0.2f, 0.06f, 0f, 0.17f), (0f, 0.06f, 0.2f, 0.17f),
            (0f, 0.06f, -0.2f, 0.17f), (0f, 0.3f, 0f, 0.13f),
        ];
        // The florets overlap the stalk, whose top is at 0.04, and each other. Colour goes by
        // index, so reordering the list changes which of them are dark: left is light and right is
        // dark, for instance.
        for (var i = 0; i < florets.Length; i++)
        {
            var (x, y, z, r) = florets[i];
            s.Ball(i % 2 == 0 ? Palette.LeafDark : Palette.Leaf * Palette.LeafDark * 1.6f, V(x, y, z), r);
        }
        return Rigid("Broccoli", s);
    }

    public static ObjectTemplate Watermelon()
    {
        // A half-moon slice standing on its rind: green skin, pale pith, red flesh and dark seeds.
        const float radius = 0.44f;
        // Each inner layer is smaller but thicker than the one round it, with depths of 0.2, 0.24
        // and 0.26, so pith and flesh stand proud on both faces instead of being hidden inside the
        // rind.
        var s = new Sculpt()
            .Slab(Palette.MelonRind, V(0f, 0.2f, 0f), Sculpt.Arc(radius, 180f, 360f, 12), 0.2f, 0.04f)
            .Slab(Palette.MelonPith, V(0f, 0.2f, 0f), Sculpt.Arc(radius - 0.05f, 180f, 360f, 12), 0.24f, 0.04f)
            .Slab(Palette.MelonRed, V(0f, 0.2f, 0f), Sculpt.Arc(radius - 0.09f, 180f, 360f, 12), 0.26f, 0.05f);
        foreach (var face in new[] { -1f, 1f })
        {
            foreach (var (x, y) in new[] { (-0.18f, -0.05f), (0f, -0.1f), (0.18f, -0.05f), (-0.09f, -0.2f), (0.09f, -0.2f) })
            {
                // The flesh is 0.26 deep, so ±0.13 puts the seeds right on its two faces. Their
                // tilt follows x, from −18 to 18 degrees, fanning them outwards.
                s.Ball(Palette.Seed, V(x, 0.2f + y, face * 0.13f), 0.028f, V(0.7f, 1.2f, 0.4f), V(0f, 0f, x * 100f));
            }
        }
        return Rigid("Watermelon", s);
    }

    public static ObjectTemplate Banana()
    {
        // A bunch of three curved fingers joined at a stalk.
        var s = new Sculpt();
        foreach (var (spread, lift) in new[] { (-22f, 0f), (0f, 0.04f), (22f, 0f) })
        {
            var path = new List<Vector3>();
            for (var i = 0; i <= 6; i++)
            {
                // Seven points run from 150 down to 30 degrees on a circle of radius 0.4, making
                // an arch that rises from y = −0.1 at its ends to 0.1 in the middle, before any
                // lift.
                var a = (150f - (i * 20f)) * (MathF.PI / 180f);
                path.Add(V(MathF.Cos(a) * 0.4f, (MathF.Sin(a) * 0.4f) - 0.3f + lift, 0f));
            }
            var turn = V(0f, spread, 0f);
            var mesh = Shapes.Tube(path, 0.085f, 8);
            s.Add(mesh, Palette.BananaYellow, Vector3.Zero, turn);
            // Add turns the tube but leaves the path untouched, so both end balls have to be
            // rotated by hand to land on the turned finger: a dark tip here, a yellow one at the
            // stalk end.
            s.Ball(Palette.Stem, Vector3.Transform(path[^1], Sculpt.Turn(turn)), 0.05f);
            s.Ball(Palette.BananaYellow, Vector3.Transform(path[0], Sculpt.Turn(turn)), 0.08f);
        }
        s.Rod(Palette.Stem, V(-0.38f, -0.1f, 0f), V(-0.42f, 0.05f, 0f), 0.045f);
        return Rigid("Banana", s);
    }

    /// <summary>
    /// The blue band is 0.435 wide round a body of 0.42, so it stands out by 0.0075 on each side
    /// and the two surfaces never share a plane.
    /// </summary>
    public static ObjectTemplate Milk()
    {
        // A carton with a gable top, a blue band and a cap.
        var s = new Sculpt()
            .Block(Palette.ShelfWhite, V(0f, -0.1f, 0f), V(0.42f, 0.56f, 0.42f), 0.04f)
            .Block(Palette.MilkBlue, V(0f, -0.12f, 0f), V(0.435f, 0.22f, 0.435f), 0.04f)
            .Slab(Palette.ShelfWhite, V(0f, 0.18f, 0f), [new(-0.21f, 0f), new(0.21f, 0f), new(0f, 0.16f)], 0.42f, 0.02f, V(0f, 90f, 0f))
            .Block(Palette.ShelfWhite, V(0f, 0.355f, 0f), V(0.05f, 0.05f, 0.44f), 0.02f)
            .Add(Shapes.Cylinder(0.06f, 0.07f, 8), Palette.MilkBlue, V(0.1f, 0.27f, -0.02f), V(0f, 0f, 37f));
        // The badge is centred at 0.22, just beyond the band's face at 0.2175, so about half of
        // its flattened ball shows. The next line repeats it on the back.
        s.Ball(Palette.ShelfWhite, V(0f, -0.12f, 0.22f), 0.07f, V(1.2f, 1f, 0.3f));
        s.Ball(Palette.ShelfWhite, V(0f, -0.12f, -0.22f), 0.07f, V(1.2f, 1f, 0.3f));
        return Rigid("Milk", s);
    }

    public static ObjectTemplate Beer()
    {
        // A glass mug of amber beer, foam spilling over the top.
        var s = new Sculpt()
            .Turned(Palette.BeerAmber, V(0f, -ItemHalf, 0f), [new(0f, 0f), new(0.25f, 0f), new(0.27f, 0.04f), new(0.27f, 0.56f), new(0f, 0.56f)], sides: 8)
            .Turned(Palette.Glass, V(0f, -ItemHalf, 0f), [new(0f, -0.01f), new(0.26f, -0.01f), new(0.285f, 0.02f), new(0.285f, 0.1f), new(0f, 0.1f)], sides: 8)
            .Add(Shapes.Torus(0.16f, 0.045f, 10, 5), Palette.Glass, V(0.3f, -0.12f, 0f), V(90f, 0f, 0f), V(1f, 1.3f, 1f));
        for (var i = 0; i < 3; i++)
        {
            var a = i * (MathF.Tau / 3f);
            // Three blobs sit 120 degrees apart, the second 0.02 higher. They reach out to 0.18 +
            // 0.11 = 0.29, past the mug's 0.285, so the foam bulges over the rim.
            s.Ball(Palette.Foam, V(MathF.Cos(a) * 0.18f, 0.18f + (0.02f * (i % 2)), MathF.Sin(a) * 0.18f), 0.11f);
        }
        s.Ball(Palette.Foam, V(0f, 0.24f, 0f), 0.14f);
        s.Ball(Palette.Foam, V(0.24f, 0.08f, 0.06f), 0.05f, V(0.7f, 1.4f, 0.7f));
        foreach (var (x, y) in new[] { (-0.12f, -0.2f), (0.05f, -0.05f), (-0.02f, -0.28f) })
        {
            // The beer's radius is 0.27, so at z = −0.26 the bubbles break its surface, on the −z
            // side only.
            s.Ball(Palette.Foam * Palette.BeerAmber, V(x, y, -0.26f), 0.025f);
        }
        return Rigid("Beer", s);
    }

    public static ObjectTemplate Wine()
    {
        // A dark bottle with a pale label and a foil top, beside a glass of red.
        var s = new Sculpt()
            .Turned(Palette.WineBottle, V(-0.1f, -ItemHalf, 0f),
                [new(0f, 0f), new(0.15f, 0f), new(0.16f, 0.03f), new(0.16f, 0.42f), new(0.13f, 0.5f), new(0.06f, 0.58f), new(0.055f, 0.78f), new(0f, 0.78f)], sides: 8)
            .Turned(Palette.Cream, V(-0.1f, -0.24f, 0f), [new(0.165f, 0f), new(0.165f, 0.2f)], sides: 8)
            .Turned(Palette.BadRed, V(-0.1f, 0.22f, 0f), [new(0.062f, 0f), new(0.062f, 0.17f), new(0f, 0.175f)], sides: 8);
        // The mark sits halfway up the label, which spans −0.24 to −0.04, at the label's own
        // radius of 0.165.
        s.Block(Palette.WineRed, V(-0.1f, -0.14f, 0.165f), V(0.12f, 0.08f, 0.01f), 0.01f);
        var glass = V(0.2f, -ItemHalf, 0.04f);
        s.Turned(Palette.Glass, glass, [new(0f, 0f), new(0.09f, 0f), new(0.09f, 0.02f), new(0.018f, 0.03f), new(0.018f, 0.2f), new(0.1f, 0.28f), new(0.11f, 0.38f), new(0.1f, 0.4f), new(0f, 0.4f)], sides: 8);
        // The wine starts 0.25 above the glass's foot, clear of the stem that ends at 0.2, and its
        // surface at 0.35 stays below the rim at 0.4.
        s.Turned(Palette.WineRed, glass + V(0f, 0.25f, 0f), [new(0f, 0f), new(0.085f, 0.02f), new(0.11f, 0.1f), new(0f, 0.1f)], sides: 8);
        return Rigid("Wine", s);
    }

    public static ObjectTemplate Burger()
    {
        // The layers stack by height: bun to −0.18, patty to −0.07, then cheese, leaf and tomato
        // up to 0.03, where the top bun begins. Thickening one means moving those above it. Turned
        // by 45 degrees, the cheese's corners reach 0.44, past the patty's 0.4.
        var s = new Sculpt()
            .Turned(Palette.Bun, V(0f, -0.3f, 0f), [new(0f, 0f), new(0.3f, 0f), new(0.36f, 0.05f), new(0.37f, 0.12f), new(0f, 0.12f)], sides: 8)
            .Turned(Palette.Patty, V(0f, -0.18f, 0f), [new(0f, 0f), new(0.38f, 0f), new(0.4f, 0.05f), new(0.38f, 0.11f), new(0f, 0.11f)], sides: 8)
            .Block(Palette.Cheese, V(0f, -0.05f, 0f), V(0.62f, 0.03f, 0.62f), 0.01f, V(0f, 45f, 0f))
            .Add(Shapes.Torus(0.33f, 0.05f, 10, 3), Palette.Leaf, V(0f, -0.02f, 0f), stretch: V(1.05f, 0.6f, 1.05f))
            .Turned(Palette.AppleRed, V(0f, -0.02f, 0f), [new(0f, 0f), new(0.32f, 0f), new(0.32f, 0.05f), new(0f, 0.05f)], sides: 8)
            .Turned(Palette.Bun, V(0f, 0.03f, 0f), [new(0f, 0f), new(0.37f, 0f), new(0.38f, 0.05f), new(0.33f, 0.17f), new(0.2f, 0.25f), new(0f, 0.27f)], sides: 8);
        for (var i = 0; i < 4; i++)
        {
            var a = i * 2.4f;
            // The remainders 0, 7, 2 and 9 scatter the seeds at radii of about 0.08, 0.2, 0.11 and
            // 0.23 instead of in a neat spiral.
            var r = 0.08f + (0.2f * ((i * 7) % 12) / 12f);
            var y = 0.3f - (r * r * 1.8f);
            s.Ball(Palette.Cream, V(MathF.Cos(a) * r, y, MathF.Sin(a) * r), 0.03f, V(1f, 0.5f, 0.6f), V(0f, a * 57f, 0f));
        }
        return Rigid("Burger", s);
    }

    public static ObjectTemplate Doughnut()
    {
        // Standing on edge so its hole shows, with pink icing and sprinkles on the front.
        var upright = V(-90f, 0f, 0f);
        var s = new Sculpt().Add(Shapes.Torus(0.24f, 0.14f, 12, 6), Palette.Dough, Vector3.Zero, upright);
        Color[] sprinkles = [Palette.ShelfWhite, Palette.Gold, Palette.ShelfTeal, Palette.MilkBlue];
        foreach (var face in new[] { -1f, 1f })
        {
            // Each icing ring is thinner than the dough but shifted towards its face, reaching
            // 0.16 against the dough's 0.14, so it covers the face and leaves a dough edge showing
            // round the outside.
            s.Add(Shapes.Torus(0.24f, 0.125f, 12, 5), Palette.Icing, V(0f, 0f, face * 0.035f), upright, V(1.02f, 1f, 1.02f));
            for (var i = 0; i < 10; i++)
            {
                // The half step of opposite sign moves the back's sprinkles one place round from
                // the front's, so colours and radii do not line up through the ring. The radii
                // cycle through 0.18, 0.24 and 0.3.
                var a = (i + (face * 0.5f)) * (MathF.Tau / 10f);
                var r = 0.24f + (0.06f * ((i % 3) - 1));
                s.Block(sprinkles[i % sprinkles.Length], V(MathF.Cos(a) * r, MathF.Sin(a) * r, face * 0.15f), V(0.07f, 0.022f, 0.022f), 0.01f, V(0f, 0f, i * 47f));
            }
        }
        return Rigid("Doughnut", s);
    }

    public static ObjectTemplate Fries()
    {
        // A red carton flaring out at the top, full of golden sticks.
        var s = new Sculpt()
            .Slab(Palette.BadRed, V(0f, -ItemHalf, 0f), [new(-0.2f, 0f), new(0.2f, 0f), new(0.27f, 0.46f), new(0.12f, 0.42f), new(0f, 0.46f), new(-0.12f, 0.42f), new(-0.27f, 0.46f)], 0.22f, 0.03f)
            .Ball(Palette.Gold, V(0f, -0.18f, 0.11f), 0.07f, V(1.3f, 1f, 0.2f))
            .Ball(Palette.Gold, V(0f, -0.18f, -0.11f), 0.07f, V(1.3f, 1f, 0.2f));
        for (var i = 0; i < 9; i++)
        {
            var x = -0.2f + (i * 0.05f);
            // Heights cycle through 0.22, 0.34 and 0.28.
            var height = 0.22f + (0.06f * ((i * 5) % 3));
            // Sticks left of the middle lean left and those on the right lean right, while every
            // second one gets 6 degrees more to break the even fan.
            var lean = (x * -40f) + ((i % 2) * 6f);
            // Half the height goes into the centre and all of it into the length, so before
            // leaning each stick's foot stays at −0.31, inside the carton, and only its top
            // varies, from 0.33 to 0.45.
            s.Block(Palette.Fry, V(x, -0.1f + (height / 2f), ((i % 3) - 1) * 0.04f), V(0.05f, 0.42f + height, 0.05f), 0.012f, V(0f, 0f, lean));
        }
        return Rigid("Fries", s);
    }

    public static ObjectTemplate Soda()
    {
        // A fizzy drink in a striped cup with a domed lid and a straw.
        var s = new Sculpt()
            .Turned(Palette.Bad, V(0f, -ItemHalf, 0f), [new(0f, 0f), new(0.17f, 0f), new(0.24f, 0.56f), new(0f, 0.56f)], sides: 8)
            .Turned(Palette.ShelfWhite, V(0f, -0.05f, 0f), [new(0.205f, 0f), new(0.215f, 0.08f)], sides: 8)
            .Turned(Palette.ShelfWhite, V(0f, 0.16f, 0f), [new(0f, -0.01f), new(0.255f, -0.01f), new(0.26f, 0.02f), new(0.2f, 0.07f), new(0f, 0.08f)], sides: 8);
        foreach (var face in new[] { -1f, 1f })
        {
            s.Ball(Palette.Cream, V(0f, -0.1f, face * 0.2f), 0.06f, V(1f, 1f, 0.3f));
        }
        // The straw begins at 0.1, inside the cup and below the lid's top at 0.24, so it seems to
        // pass through the lid before it bends.
        s.Bent(Palette.BadRed, [V(0.03f, 0.1f, 0f), V(0.03f, 0.36f, 0f), V(0.13f, 0.42f, 0f)], 0.025f, 8);
        return Rigid("Soda", s);
    }
}
