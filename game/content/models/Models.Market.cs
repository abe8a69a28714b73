/*
 * Builds the guard as a template of three parts: a body holding everything that stays still, and
 * two arms hung from it. The meshes and the material are made once, when the method runs; the
 * template's factory then only assembles new parts round them, so instances share geometry but can
 * be posed separately.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

public static partial class Models
{
    /// <summary>
    /// A uniformed guard facing −z, towards the oncoming shopper, with arms (ArmL, ArmR) that can swing out to
    /// bar the way or wave her through.
    /// </summary>
    public static ObjectTemplate Guard()
    {
        // Heights are measured from the soles at y = 0, and details of the front have negative z.
        var body = new Sculpt()
            .Add(Shapes.Lathe([new(0.3f, 0f), new(0.34f, 0.3f), new(0.33f, 0.7f), new(0.2f, 0.84f), new(0f, 0.86f)], 24), Palette.Ink, V(0f, 0.95f, 0f), stretch: V(1f, 1f, 0.8f))
            .Block(Palette.Gold, V(0f, 1.08f, 0f), V(0.7f, 0.08f, 0.56f), 0.04f)
            .Ball(Palette.Gold, V(-0.14f, 1.55f, -0.26f), 0.05f, V(1f, 1.2f, 0.4f))
            .Block(Palette.ShelfWhite, V(0f, 1.72f, -0.14f), V(0.22f, 0.08f, 0.12f), 0.03f);
        foreach (var side in new[] { -1f, 1f })
        {
            body.Rod(Palette.Ink, V(side * 0.14f, 0.98f, 0f), V(side * 0.15f, 0.12f, 0f), 0.12f);
            body.Block(Palette.Tyre, V(side * 0.15f, 0.07f, -0.06f), V(0.22f, 0.14f, 0.36f), 0.06f);
            body.Block(Palette.Gold, V(side * 0.34f, 1.72f, 0f), V(0.16f, 0.05f, 0.22f), 0.02f);
        }
        // Head with a stern face and a peaked cap.
        var head = V(0f, 2.1f, 0f);
        // Face and cap are placed relative to the head's centre, so they follow if it moves. The
        // brows' opposite rolls lower their inner ends into a frown.
        body.Ball(Palette.Skin, head, 0.32f)
            .Block(Palette.Tyre, head + V(0f, 0.02f, -0.3f), V(0.26f, 0.04f, 0.04f), 0.015f)
            .Ball(Palette.Ink, head + V(-0.11f, 0.05f, -0.28f), 0.04f)
            .Ball(Palette.Ink, head + V(0.11f, 0.05f, -0.28f), 0.04f)
            .Block(Palette.HairBrown, head + V(-0.11f, 0.13f, -0.28f), V(0.12f, 0.03f, 0.03f), 0.01f, V(0f, 0f, -12f))
            .Block(Palette.HairBrown, head + V(0.11f, 0.13f, -0.28f), V(0.12f, 0.03f, 0.03f), 0.01f, V(0f, 0f, 12f))
            .Rod(Palette.Ink, head + V(-0.07f, -0.14f, -0.29f), head + V(0.07f, -0.14f, -0.29f), 0.014f)
            .Turned(Palette.Ink, head + V(0f, 0.16f, 0f), [new(0.33f, 0f), new(0.34f, 0.14f), new(0.36f, 0.2f), new(0f, 0.22f)], sides: 24)
            .Ball(Palette.Ink, head + V(0f, 0.16f, -0.3f), 0.2f, V(1.2f, 0.12f, 0.9f))
            .Ball(Palette.Gold, head + V(0f, 0.28f, -0.32f), 0.05f, V(1f, 1f, 0.4f));
        // The arm hangs down from its own origin, which is the shoulder, so turning the part
        // swings it from there. It is symmetric, which lets both sides use one mesh.
        var arm = new Sculpt()
            .Ball(Palette.Ink, Vector3.Zero, 0.13f)
            .Rod(Palette.Ink, Vector3.Zero, V(0f, -0.6f, 0f), 0.11f)
            .Ball(Palette.ShelfWhite, V(0f, -0.7f, 0f), 0.12f);
        var bodyMesh = ShadowFromPlainer(body.ToMesh("Guard"), ShadowCell, keepFacings: false);
        var armMesh = arm.ToMesh("Guard arm");
        var lit = VertexColoured();
        return new ObjectTemplate("Guard", () =>
        {
            var root = Part("Guard", null, Vector3.Zero, bodyMesh, lit);
            // ArmL is on +x here but on −x for the shopper, because the two face opposite ways.
            // Code that swings the arms finds them under these names, so keep both.
            Part("ArmL", root, V(0.4f, 1.65f, 0f), armMesh, lit);
            Part("ArmR", root, V(-0.4f, 1.65f, 0f), armMesh, lit);
            return root;
        });
    }
}
