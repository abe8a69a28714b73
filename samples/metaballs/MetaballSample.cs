using System.Numerics;
using Orvane.Rendering.Metaballs;
using Stage;

namespace Orvane.Samples;

/// <summary>A lava lamp: round sprites rise and sink, and the camera's blur melts those that meet into one blob.</summary>
public static class MetaballSample
{
    public const string SceneName = "Metaballs";

    private static readonly Color Back = Color.FromHex("#2B2350");
    private static readonly Color[] Wax = [Color.FromHex("#FF5C8A"), Color.FromHex("#FF8A5C"), Color.FromHex("#FFC83D")];

    private const int BlobCount = 9;
    private const int DiscPixels = 128;
    private const float LampHalfWidth = 1.2f;
    private const float LampHalfHeight = 2.8f;

    public static void Build()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.Clear = ClearMode.SolidColor;
        // No alpha behind the wax, so that the blur can tell wax from background.
        view.Background = Back with { A = 0f };
        var blur = camera.AddComponent<MetaballBlur>();
        blur.backColor = Back;

        var disc = Sprite.Whole(Disc(), "Wax drop");
        for (var i = 0; i < BlobCount; i++)
        {
            var blob = new SceneObject($"Wax {i}");
            var sprite = blob.AddComponent<SpriteRenderer>();
            sprite.Sprite = disc;
            sprite.Color = Wax[i % Wax.Length];
            var size = 1.3f + (0.3f * (i % 3));
            blob.Transform.LocalScale = new Vector3(size, size, 1f);
            var drift = blob.AddComponent<LavaDrift>();
            drift.Column = -LampHalfWidth + (2f * LampHalfWidth * i / (BlobCount - 1));
            drift.HalfHeight = LampHalfHeight;
            drift.Period = 7f + (1.3f * i);
            drift.Phase = i * 0.37f;
        }

        // One drop is a mesh, so the lamp also melts solid shapes.
        var bubble = new SceneObject("Wax bubble");
        var renderer = bubble.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Sphere(0.4f, 24, 16, Wax[0]);
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = new Material(Shaders.Unlit, "Wax");
        var bubbleDrift = bubble.AddComponent<LavaDrift>();
        bubbleDrift.Column = 0.3f;
        bubbleDrift.HalfHeight = LampHalfHeight;
        bubbleDrift.Period = 9f;
        bubbleDrift.Phase = 0.5f;
    }

    /// <summary>A white drop whose alpha falls off smoothly from its centre, so that overlapping drops add up.</summary>
    private static Texture2D Disc()
    {
        var texture = new Texture2D(DiscPixels, DiscPixels, "Wax drop", mipmaps: false);
        var radius = DiscPixels / 2f;
        for (var y = 0; y < DiscPixels; y++)
        {
            for (var x = 0; x < DiscPixels; x++)
            {
                var d = new Vector2(x + 0.5f - radius, y + 0.5f - radius).Length() / radius;
                var falloff = Math.Clamp(1f - (d * d), 0f, 1f);
                var alpha = falloff * falloff;
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(alpha * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }
}
