/*
 * Builds a square sheet of fluid lying flat under a camera that looks straight down, with a post,
 * a moving stirrer and controls that share the one fluid component. The fluid measures the sheet
 * from -0.5 to 0.5, so the post's centre and radius are kept in those units. The obstacle mask
 * uses them directly and the visible cylinder multiplies them by the sheet size, which keeps the
 * post that is seen and the one that blocks the flow in the same place.
 */
using System.Numerics;
using Orvane.NavierStokesFluids;
using Stage;

namespace Orvane.Samples;

/// <summary>A sheet of fluid seen from above with a post standing in it: drag to push dye round the post; left alone, a stirrer paints loops.</summary>
public static class FluidSample
{
    public const string SceneName = "Fluid";

    private static readonly Color PostColor = Color.FromHex("#2B2350");
    private static readonly Color StirrerColor = Color.FromHex("#FFC83D");
    private static readonly Color[] DyeColors = [Color.FromHex("#FF5C8A"), Color.FromHex("#3FC1C9"), Color.FromHex("#FFC83D"), Color.FromHex("#8E44AD")];

    private const float SheetSize = 6f;
    private const int FluidResolution = 128;
    private const int MaskSize = 128;
    private const float CameraHeight = 11f;

    // The post, in the fluid's own units: -0.5 to 0.5 across the sheet.
    private static readonly Vector2 PostCentre = new(0f, 0.12f);
    private const float PostRadius = 0.1f;

    public static void Build()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(60f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1f;

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, CameraHeight, 0f);
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var view = camera.AddComponent<Camera>();
        view.Clear = ClearMode.SolidColor;
        view.Background = PostColor;

        var sheet = new SceneObject("Fluid");
        // Pitched by 90 degrees like the camera, so the quad lies flat and its local Y runs along
        // world Z. That is why PostCentre.Y goes into the Z coordinate below.
        sheet.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var renderer = sheet.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Quad(new Vector2(SheetSize, SheetSize));
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = new Material(Shaders.Unlit, "Dye");
        renderer.CastShadows = false;
        sheet.AddComponent<BoxCollider>().Size = new Vector3(SheetSize, SheetSize, 0.1f);
        var fluids = sheet.AddComponent<NSFluids>();
        fluids.m_Resolution = FluidResolution;
        fluids.m_ObstacleTexture = PostMask();
        // A starting colour only: the stirrer overwrites it on each frame in which it moves.
        fluids.m_DyeColor = DyeColors[0];

        var post = new SceneObject("Post");
        // With a sheet of 6, the centre (0, 0.12) lands at x 0 and z 0.72, and the radius of 0.1
        // becomes 0.6.
        post.Transform.Position = new Vector3(PostCentre.X * SheetSize, 0.4f, PostCentre.Y * SheetSize);
        Draw(post, Shapes.Cylinder(PostRadius * SheetSize, 0.8f, 32, PostColor));

        var stirrer = new SceneObject("Stirrer");
        Draw(stirrer, Shapes.Sphere(0.18f, 16, 12, StirrerColor));
        var stir = stirrer.AddComponent<FluidStirrer>();
        stir.Fluids = fluids;
        stir.SheetSize = SheetSize;
        stir.Colors = DyeColors;

        var controls = new SceneObject("Fluid Controls").AddComponent<NSFluidsControls>();
        controls.m_NsFluids = fluids;
        controls.m_Camera = view;
    }

    /// <summary>White where the post stands, black elsewhere.</summary>
    private static Texture2D PostMask()
    {
        var mask = new Texture2D(MaskSize, MaskSize, "Post mask", mipmaps: false);
        for (var y = 0; y < MaskSize; y++)
        {
            for (var x = 0; x < MaskSize; x++)
            {
                // Takes the middle of the pixel, maps it to the fluid's units and measures from
                // the post's centre. Pixel (64, 79) gives about (0.504, 0.621), which less 0.5 and
                // the centre leaves (0.004, 0.001), well inside the radius. The post covers about
                // 12.8 pixels each way from its centre.
                var p = new Vector2((x + 0.5f) / MaskSize, (y + 0.5f) / MaskSize) - new Vector2(0.5f) - PostCentre;
                var inside = p.Length() < PostRadius;
                mask.SetPixel(x, y, inside ? new Color32(255, 255, 255) : new Color32(0, 0, 0));
            }
        }
        mask.Apply();
        return mask;
    }

    /// <summary>
    /// The renderer is marked as the mesh's owner, so give each object a mesh of its own. The
    /// material takes the object's name.
    /// </summary>
    private static void Draw(SceneObject obj, Mesh mesh)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = new Material(Shaders.Lit, obj.Name);
    }
}
