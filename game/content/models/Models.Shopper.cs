using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The five looks of the shopper, from worst off to best.</summary>
public enum Look
{
    Rags,
    Dishevelled,
    Tidy,
    Sporty,
    Royal,
}

public static partial class Models
{
    private const float HipHeight = 0.97f;
    private const float WaistRise = 0.08f;
    private const float NeckRise = 0.58f;
    private const float HeadRadius = 0.34f;
    private const float HeadCentre = 0.32f;
    private const float ThighLength = 0.42f;
    private const float ShinLength = 0.38f;
    private const float HipSpread = 0.13f;
    private const float ShoulderSpread = 0.3f;
    private const float ShoulderRise = 0.5f;
    private const float UpperArmLength = 0.42f;
    private const float ForearmLength = 0.4f;

    // The grain of the plainer copies that cast the people's shadows: fine enough to keep a hand or a cap's peak.
    private const float ShadowCell = 0.06f;

    // Both arms reach forward and a little down to the handle; the elbow bends slightly.
    private static readonly Vector3 UpperArmReach = Vector3.Normalize(V(0.04f, -0.56f, 0.82f));
    private static readonly Vector3 ForearmReach = Vector3.Normalize(V(0.02f, -0.3f, 0.95f));

    /// <summary>The shopper in one of her five looks (0 rags … 4 gown and crown), jointed for animation.</summary>
    public static ObjectTemplate Shopper(int look) => Shopper((Look)Math.Clamp(look, 0, 4));

    /// <summary>
    /// The shopper, feet on the ground at the origin, facing +z with both hands on a handle
    /// <see cref="CartAhead"/> − <see cref="HandleBehind"/> ahead. Joints: Hips, Spine, Head, ArmL/ArmR with
    /// ForearmL/ForearmR, LegL/LegR with ShinL/ShinR.
    /// </summary>
    public static ObjectTemplate Shopper(Look look)
    {
        var hips = Hips(look).ToMesh("Hips");
        var torso = Torso(look).ToMesh("Spine");
        var head = Head(look).ToMesh("Head");
        var arm = new[] { UpperArm(look, -1f).ToMesh("ArmL"), UpperArm(look, 1f).ToMesh("ArmR") };
        var forearm = new[] { Forearm(look, -1f).ToMesh("ForearmL"), Forearm(look, 1f).ToMesh("ForearmR") };
        var thigh = new[] { Thigh(look, -1f).ToMesh("LegL"), Thigh(look, 1f).ToMesh("LegR") };
        var shin = new[] { Shin(look, -1f).ToMesh("ShinL"), Shin(look, 1f).ToMesh("ShinR") };
        foreach (var mesh in arm.Concat(forearm).Concat(thigh).Concat(shin).Append(hips).Append(torso).Append(head))
        {
            ShadowFromPlainer(mesh, ShadowCell, keepFacings: false);
        }
        var lit = VertexColoured();

        // The worst off stoops over the handle; the best off stands tall.
        var stoop = look switch
        {
            Look.Rags => 20f,
            Look.Dishevelled => 9f,
            Look.Royal => -3f,
            _ => 4f,
        };
        var droop = look == Look.Rags ? 14f : 0f;

        return new ObjectTemplate($"Shopper {look}", () =>
        {
            var root = Part("Shopper", null, Vector3.Zero, null, lit);
            var pelvis = Part("Hips", root, V(0f, HipHeight, 0f), hips, lit);
            var spine = Part("Spine", pelvis, V(0f, WaistRise, 0f), torso, lit, Bend(stoop));
            Part("Head", spine, V(0f, NeckRise, 0f), head, lit, Bend(droop));
            var sides = new[] { ("L", -1f), ("R", 1f) };
            for (var i = 0; i < 2; i++)
            {
                var (name, side) = sides[i];
                var reach = Mirror(UpperArmReach, side);
                var shoulder = Part("Arm" + name, spine, V(side * ShoulderSpread, ShoulderRise, 0f), arm[i], lit, Bend(-stoop));
                Part("Forearm" + name, shoulder, reach * UpperArmLength, forearm[i], lit);
                var leg = Part("Leg" + name, pelvis, V(side * HipSpread, -0.05f, 0f), thigh[i], lit);
                Part("Shin" + name, leg, V(0f, -ThighLength, 0f), shin[i], lit);
            }
            return root;
        });
    }

    private static Quaternion Bend(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));

    private static Vector3 Mirror(Vector3 rightSide, float side) => new(rightSide.X * -side, rightSide.Y, rightSide.Z);

    // She is one woman throughout: the same skin, face and hair colour in every look; only her clothes, her hair's
    // style and the way she holds herself change with her state.
    private static Color SkinOf(Look _) => Palette.Skin;

    private static readonly Color HairColour = Palette.HairAuburn;

    private static (Color Top, Color Bottom, Color Shoe) Clothes(Look look) => look switch
    {
        Look.Rags => (Palette.RagGrey, Palette.RagDark, Palette.RagDark),
        Look.Dishevelled => (Palette.ShirtMustard, Palette.JeansFaded, Palette.RagDark),
        Look.Tidy => (Palette.ShelfTeal, Palette.Denim, Palette.Accent),
        Look.Sporty => (Palette.Sporty, Palette.Ink, Palette.ShelfWhite),
        _ => (Palette.GownPink, Palette.GownPink, Palette.Gold),
    };

    private static Sculpt Hips(Look look)
    {
        var (top, bottom, _) = Clothes(look);
        var s = new Sculpt().Ball(bottom, V(0f, 0f, 0f), 0.25f, V(1.05f, 0.7f, 0.8f));
        switch (look)
        {
            case Look.Rags:
                // A torn tunic hem: ragged points all round the waist.
                s.Turned(top, V(0f, -0.12f, 0f), [new(0.29f, 0f), new(0.27f, 0.2f), new(0.25f, 0.22f)]);
                for (var i = 0; i < 11; i++)
                {
                    var a = i * (MathF.Tau / 11f);
                    var length = 0.12f + (0.07f * ((i * 5) % 3));
                    s.Add(Shapes.Cone(0.07f, length, 8), top, V(MathF.Cos(a) * 0.27f, -0.12f - (length / 2f), MathF.Sin(a) * 0.22f), V(180f, 0f, 0f));
                }
                break;
            case Look.Dishevelled:
                // A crumpled skirt twisted round askew, and the blouse hanging out over it, longer on one side.
                s.Add(Shapes.Lathe([new(0.34f, 0f), new(0.31f, 0.1f), new(0.26f, 0.36f), new(0.25f, 0.4f)], 7), bottom, V(0.02f, -0.36f, 0f), V(0f, 20f, 6f));
                s.Turned(top, V(0f, -0.14f, 0f), [new(0.29f, 0f), new(0.27f, 0.24f), new(0.25f, 0.26f)]);
                s.Block(top, V(0.2f, -0.2f, -0.05f), V(0.18f, 0.16f, 0.3f), 0.05f, V(0f, 0f, -15f));
                break;
            case Look.Tidy:
                // A knee-length skirt with a belt.
                s.Turned(Palette.Denim, V(0f, -0.42f, 0f), [new(0.36f, 0f), new(0.33f, 0.1f), new(0.26f, 0.42f), new(0.25f, 0.46f)]);
                s.Turned(Palette.Ink, V(0f, 0.03f, 0f), [new(0.255f, 0f), new(0.26f, 0.05f)]);
                break;
            case Look.Sporty:
                s.Turned(Palette.Ink, V(0f, -0.2f, 0f), [new(0.29f, 0f), new(0.27f, 0.25f)]);
                s.Turned(Palette.ShelfWhite, V(0f, -0.21f, 0f), [new(0.3f, 0f), new(0.3f, 0.035f)]);
                break;
            case Look.Royal:
                // A full gown that sweeps to the floor, with a frill round its hem.
                s.Turned(Palette.GownPink, V(0f, -0.9f, 0f),
                    [new(0f, 0f), new(0.62f, 0f), new(0.6f, 0.12f), new(0.46f, 0.5f), new(0.32f, 0.86f), new(0.26f, 1.0f), new(0f, 1.02f)], sides: 16);
                s.Add(Shapes.Torus(0.6f, 0.06f, 16, 5), Palette.GownLight, V(0f, -0.84f, 0f));
                s.Add(Shapes.Torus(0.47f, 0.045f, 16, 5), Palette.GownLight, V(0f, -0.42f, 0f));
                break;
        }
        return s;
    }

    private static Sculpt Torso(Look look)
    {
        var (top, _, _) = Clothes(look);
        var skin = SkinOf(look);
        var body = Shapes.Lathe([new(0.24f, 0f), new(0.27f, 0.2f), new(0.25f, 0.42f), new(0.19f, 0.55f), new(0.08f, 0.62f), new(0f, 0.63f)], 14);
        var s = new Sculpt()
            .Add(body, top, V(0f, -0.04f, 0f), stretch: V(1f, 1f, 0.78f))
            .Rod(skin, V(0f, 0.5f, 0f), V(0f, 0.64f, 0f), 0.09f);
        foreach (var side in new[] { -1f, 1f })
        {
            // A round shoulder where the sleeve meets the body.
            s.Ball(top, V(side * ShoulderSpread, ShoulderRise, 0f), 0.11f);
        }
        switch (look)
        {
            case Look.Rags:
                s.Block(Palette.RagPatch, V(-0.1f, 0.28f, -0.2f), V(0.14f, 0.14f, 0.04f), 0.02f, V(0f, 0f, 12f));
                s.Block(Palette.RagPatch, V(0.14f, 0.12f, 0.2f), V(0.12f, 0.12f, 0.04f), 0.02f, V(0f, 0f, -10f));
                s.Rod(Palette.RagDark, V(-0.05f, 0.36f, -0.215f), V(0.09f, 0.22f, -0.215f), 0.012f);
                break;
            case Look.Dishevelled:
                // A blouse buttoned one hole out, its collar crooked and a stain down the front.
                s.Block(Palette.ShelfWhite, V(-0.08f, 0.53f, 0.1f), V(0.12f, 0.05f, 0.1f), 0.02f, V(0f, 0f, 25f));
                s.Block(Palette.ShelfWhite, V(0.08f, 0.52f, 0.1f), V(0.12f, 0.05f, 0.1f), 0.02f, V(0f, 0f, -10f));
                for (var i = 0; i < 3; i++)
                {
                    s.Ball(Palette.ShelfWhite, V(0.02f + (i * 0.015f), 0.4f - (i * 0.13f), 0.205f), 0.022f);
                }
                s.Ball(Palette.WineRed, V(-0.1f, 0.22f, 0.2f), 0.06f, V(1f, 1.4f, 0.3f));
                break;
            case Look.Tidy:
                s.Block(Palette.ShelfWhite, V(0f, 0.51f, 0.1f), V(0.26f, 0.06f, 0.14f), 0.03f);
                for (var i = 0; i < 3; i++)
                {
                    s.Ball(Palette.Gold, V(0f, 0.38f - (i * 0.13f), 0.205f), 0.025f);
                }
                break;
            case Look.Sporty:
                // A stripe down each side and a number on the back.
                foreach (var side in new[] { -1f, 1f })
                {
                    s.Block(Palette.ShelfWhite, V(side * 0.255f, 0.22f, 0f), V(0.03f, 0.4f, 0.08f), 0.012f, V(0f, 0f, side * 4f));
                }
                s.Turned(Palette.ShelfWhite, V(0f, -0.04f, 0f), [new(0.245f, 0f), new(0.25f, 0.04f)]);
                s.Block(Palette.ShelfWhite, V(0f, 0.26f, -0.205f), V(0.06f, 0.2f, 0.02f), 0.01f);
                break;
            case Look.Royal:
                // A bodice with a jewel, and puffed sleeves.
                s.Ball(Palette.Jewel, V(0f, 0.44f, 0.19f), 0.05f, V(1f, 1f, 0.6f));
                foreach (var side in new[] { -1f, 1f })
                {
                    s.Ball(Palette.GownLight, V(side * ShoulderSpread, ShoulderRise, 0f), 0.15f);
                }
                s.Add(Shapes.Torus(0.23f, 0.03f, 14, 4), Palette.Gold, V(0f, 0.02f, 0f), stretch: V(1f, 1f, 0.78f));
                break;
        }
        return s;
    }

    private static Sculpt Head(Look look)
    {
        var skin = SkinOf(look);
        var centre = V(0f, HeadCentre, 0f);
        var s = new Sculpt().Ball(skin, centre, HeadRadius, V(1f, 0.96f, 0.97f));
        Face(s, look, centre);
        foreach (var side in new[] { -1f, 1f })
        {
            s.Ball(skin, centre + V(side * 0.33f, -0.02f, 0f), 0.07f, V(0.6f, 1f, 0.8f));
        }
        Hair(s, look, centre);
        return s;
    }

    private static Vector3 OnHead(Vector3 centre, float x, float y, float lift = 0f)
    {
        var z = MathF.Sqrt(MathF.Max(0f, (HeadRadius * HeadRadius) - (x * x) - (y * y))) * 0.97f;
        return centre + V(x, y, z + lift);
    }

    private static void Face(Sculpt s, Look look, Vector3 centre)
    {
        var sad = look == Look.Rags;
        var eye = V(0.8f, 1.25f, 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            s.Ball(Palette.Ink, OnHead(centre, side * 0.12f, 0.04f, -0.01f), 0.05f, eye);
            s.Ball(Palette.ShelfWhite, OnHead(centre, (side * 0.12f) + 0.015f, 0.065f, 0.012f), 0.014f);
            // Two lashes flick out from the outer corner of each eye.
            s.Block(Palette.Ink, OnHead(centre, side * 0.17f, 0.09f, -0.005f), V(0.05f, 0.014f, 0.014f), 0.006f, V(0f, 0f, side * 35f));
            s.Block(Palette.Ink, OnHead(centre, side * 0.175f, 0.06f, -0.008f), V(0.045f, 0.014f, 0.014f), 0.006f, V(0f, 0f, side * 12f));
            s.Ball(Palette.Cheek, OnHead(centre, side * 0.2f, -0.07f, -0.02f), 0.05f, V(1f, 0.6f, 0.4f));
            // Her brows: arched, or sloping down at the outer ends when she is at her lowest.
            s.Block(HairColour, OnHead(centre, side * 0.12f, 0.14f, 0.005f), V(0.1f, 0.022f, 0.02f), 0.008f, V(0f, 0f, side * (sad ? -18f : 10f)));
        }
        if (sad)
        {
            // A smudge of grime on one cheek.
            s.Ball(Palette.RagGrey, OnHead(centre, -0.2f, -0.02f, -0.015f), 0.045f, V(1.2f, 0.8f, 0.4f));
        }
        s.Ball(SkinOf(look), OnHead(centre, 0f, -0.04f, 0.005f), 0.035f);
        // The mouth: a curve that smiles, or droops when she is at her lowest.
        var mouth = new List<Vector3>();
        for (var i = 0; i <= 8; i++)
        {
            var t = (i / 4f) - 1f;
            var x = t * 0.09f;
            var y = -0.13f + ((sad ? -1f : 1f) * (1f - (t * t)) * -0.035f);
            mouth.Add(OnHead(centre, x, y, 0.004f));
        }
        s.Bent(Palette.LipPink, mouth, 0.018f, 8);
    }

    private static void Hair(Sculpt s, Look look, Vector3 centre)
    {
        var hair = HairColour;
        // A cap over the crown and back of the head that leaves the face open.
        s.Ball(hair, centre + V(0f, 0.08f, -0.07f), 0.36f, V(1.02f, 0.97f, 1f));
        switch (look)
        {
            case Look.Rags:
                // Lank strands hanging at the back and sides.
                for (var i = 0; i < 7; i++)
                {
                    var a = (200f + (i * 23f)) * (MathF.PI / 180f);
                    var at = centre + V(MathF.Cos(a) * 0.3f, -0.12f, MathF.Sin(a) * 0.28f);
                    s.Add(Shapes.Cone(0.06f, 0.26f + (0.05f * (i % 2)), 8), hair, at, V(180f, 0f, 0f));
                }
                break;
            case Look.Dishevelled:
                // Shoulder-length hair gone astray: a bun slipped down to one side, a lock across her brow, and a
                // few strands straying out of it.
                s.Ball(hair, centre + V(0f, -0.1f, -0.1f), 0.34f, V(1.12f, 0.95f, 0.95f));
                s.Ball(hair, centre + V(-0.2f, 0.1f, -0.3f), 0.15f, V(1f, 0.85f, 1f));
                s.Block(hair, centre + V(0.06f, 0.25f, 0.22f), V(0.34f, 0.09f, 0.1f), 0.045f, V(-20f, 0f, -22f));
                (float X, float Y, float Z, float Tilt, float Roll)[] strays =
                [
                    (0.06f, 0.38f, -0.1f, -15f, -30f), (-0.3f, 0.3f, -0.32f, -60f, 55f), (0.3f, 0.22f, -0.16f, -35f, -70f),
                    (-0.34f, -0.1f, -0.1f, 10f, 120f), (0.33f, -0.14f, -0.05f, 5f, -115f),
                ];
                foreach (var (x, y, z, tilt, roll) in strays)
                {
                    s.Add(Shapes.Cone(0.035f, 0.2f, 6), hair, centre + V(x, y, z), V(tilt, 0f, roll));
                }
                break;
            case Look.Tidy:
                // A neat bob that falls to the jaw.
                s.Ball(hair, centre + V(0f, -0.06f, -0.1f), 0.34f, V(1.1f, 0.85f, 0.95f));
                s.Block(hair, centre + V(0f, 0.25f, 0.2f), V(0.4f, 0.1f, 0.12f), 0.05f, V(-20f, 0f, 0f));
                break;
            case Look.Sporty:
                // A headband and a high ponytail that swings out behind.
                s.Add(Shapes.Torus(0.345f, 0.035f, 16, 4), Palette.Accent, centre + V(0f, 0.12f, -0.02f), V(-18f, 0f, 0f));
                s.Ball(Palette.Accent, centre + V(0f, 0.3f, -0.3f), 0.06f);
                s.Ball(hair, centre + V(0f, 0.26f, -0.42f), 0.12f);
                s.Ball(hair, centre + V(0f, 0.14f, -0.52f), 0.13f, V(0.9f, 1.2f, 0.9f));
                s.Ball(hair, centre + V(0f, -0.04f, -0.56f), 0.11f, V(0.85f, 1.3f, 0.85f));
                s.Add(Shapes.Cone(0.09f, 0.18f, 10), hair, centre + V(0f, -0.2f, -0.55f), V(180f, 0f, 0f));
                break;
            case Look.Royal:
                // Hair up in a bun, under a gold crown with jewels.
                s.Ball(hair, centre + V(0f, -0.04f, -0.12f), 0.33f, V(1.05f, 0.9f, 0.95f));
                s.Ball(hair, centre + V(0f, 0.3f, -0.2f), 0.15f);
                s.Turned(Palette.Gold, centre + V(0f, 0.3f, 0f), [new(0.2f, 0f), new(0.22f, 0.1f), new(0.2f, 0.1f), new(0.18f, 0.0f)], sides: 12);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * (MathF.Tau / 8f);
                    var at = centre + V(MathF.Cos(a) * 0.21f, 0.47f, MathF.Sin(a) * 0.21f);
                    s.Add(Shapes.Cone(0.045f, 0.16f, 8), Palette.Gold, at);
                    s.Ball(i % 2 == 0 ? Palette.Accent : Palette.Jewel, at + V(0f, 0.09f, 0f), 0.028f);
                }
                break;
        }
    }

    private static Sculpt UpperArm(Look look, float side)
    {
        var (top, _, _) = Clothes(look);
        var reach = Mirror(UpperArmReach, side);
        var sleeve = look switch
        {
            Look.Sporty or Look.Royal => SkinOf(look),
            _ => top,
        };
        var s = new Sculpt().Rod(sleeve, Vector3.Zero, reach * UpperArmLength, 0.085f).Ball(sleeve, reach * UpperArmLength, 0.085f);
        if (look == Look.Sporty)
        {
            s.Rod(top, Vector3.Zero, reach * 0.12f, 0.1f);
        }
        return s;
    }

    private static Sculpt Forearm(Look look, float side)
    {
        var (top, _, _) = Clothes(look);
        var skin = SkinOf(look);
        var reach = Mirror(ForearmReach, side);
        var end = reach * ForearmLength;
        var s = new Sculpt().Rod(skin, Vector3.Zero, end, 0.075f);
        switch (look)
        {
            case Look.Rags:
                s.Rod(top, Vector3.Zero, reach * 0.12f, 0.09f);
                break;
            case Look.Dishevelled:
                // One sleeve rolled up, the other down.
                s.Rod(top, Vector3.Zero, reach * (side < 0f ? 0.28f : 0.08f), 0.088f);
                break;
            case Look.Tidy:
                s.Rod(top, Vector3.Zero, end * 0.85f, 0.085f).Rod(Palette.ShelfWhite, end * 0.85f, end * 0.9f, 0.088f);
                break;
            case Look.Sporty:
                s.Rod(Palette.Accent, end * 0.72f, end * 0.88f, 0.085f);
                break;
            case Look.Royal:
                s.Rod(Palette.ShelfWhite, end * 0.35f, end, 0.08f);
                break;
        }
        // A round mitten hand closed round the handle.
        var hand = look == Look.Royal ? Palette.ShelfWhite : skin;
        return s.Ball(hand, end + (reach * 0.05f), 0.1f, V(1f, 0.9f, 1.1f));
    }

    private static Sculpt Thigh(Look look, float side)
    {
        var (_, bottom, _) = Clothes(look);
        var leg = look switch
        {
            Look.Dishevelled or Look.Tidy or Look.Royal => SkinOf(look),
            _ => bottom,
        };
        var s = new Sculpt().Rod(leg, Vector3.Zero, V(0f, -ThighLength, 0f), 0.11f).Ball(leg, V(0f, -ThighLength, 0f), 0.105f);
        if (look == Look.Sporty)
        {
            s.Rod(Palette.ShelfWhite, V(side * 0.1f, -0.02f, 0f), V(side * 0.1f, -0.2f, 0f), 0.02f);
        }
        return s;
    }

    private static Sculpt Shin(Look look, float side)
    {
        var (_, bottom, shoe) = Clothes(look);
        var skin = SkinOf(look);
        var foot = V(0f, -ShinLength - 0.05f, 0.05f);
        var s = new Sculpt();
        switch (look)
        {
            case Look.Rags:
                // Trousers torn off below the knee.
                s.Rod(skin, Vector3.Zero, V(0f, -ShinLength, 0f), 0.085f).Rod(bottom, Vector3.Zero, V(0f, -0.16f, 0f), 0.105f);
                s.Add(Shapes.Cone(0.05f, 0.08f, 6), bottom, V(0.05f, -0.19f, 0.07f), V(180f, 0f, 0f));
                break;
            case Look.Dishevelled:
                // One sock slouched round her ankle, the other gone.
                s.Rod(skin, Vector3.Zero, V(0f, -ShinLength, 0f), 0.085f);
                if (side < 0f)
                {
                    s.Add(Shapes.Torus(0.09f, 0.03f, 10, 4), Palette.ShelfWhite, V(0f, -ShinLength + 0.05f, 0f));
                }
                break;
            case Look.Sporty:
                s.Rod(skin, Vector3.Zero, V(0f, -ShinLength, 0f), 0.085f).Rod(Palette.ShelfWhite, V(0f, -0.26f, 0f), V(0f, -ShinLength, 0f), 0.09f);
                break;
            default:
                s.Rod(skin, Vector3.Zero, V(0f, -ShinLength, 0f), 0.085f);
                break;
        }
        s.Block(shoe, foot, V(0.2f, 0.14f, 0.34f), 0.065f);
        if (look == Look.Sporty)
        {
            s.Block(Palette.Accent, foot + V(0f, -0.05f, 0f), V(0.21f, 0.05f, 0.35f), 0.02f);
        }
        if (look == Look.Rags)
        {
            // A hole in the toe.
            s.Ball(skin, foot + V(side * 0.03f, 0.02f, 0.16f), 0.04f);
        }
        return s;
    }
}
