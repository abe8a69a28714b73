/*
 * Sets up a small scene for hearing positioned sound: a camera that carries the listener, a
 * ground, a mixer with one effects group and four pads. Build gives each pad a shape and an audio
 * source and registers both with a SoundBoard, which does the playing and moving from then on.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>Four shapes, each with a tone made in code, played in turn from left to right across the listener.</summary>
public static class SoundCheck
{
    public const string SceneName = "SoundCheck";

    private static readonly Color Floor = Color.FromHex("#FFF4DE");
    private static readonly Color[] PadColours = [Color.FromHex("#FFC83D"), Color.FromHex("#8E44AD"), Color.FromHex("#3FC1C9"), Color.FromHex("#FF5C8A")];

    private const float PadSpacing = 1.3f;

    public static void Build()
    {
        var lit = new Material(Shaders.Lit, "Vertex colour");
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 4.5f, -11f);
        camera.Transform.LocalEulerAngles = new Vector3(18f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.AddComponent<AudioListener>();

        var ground = new SceneObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Shapes.Box(new Vector3(7f, 0.2f, 6f), Floor);
        groundRenderer.OwnsMesh = true;
        groundRenderer.SharedMaterial = lit;

        var mixer = new Mixer("Sound check");
        // Every pad's source is sent to this group, so its level, about 0.79 of full amplitude at
        // -2 dB, applies to them all.
        var effects = mixer.AddGroup("Effects", volumeDb: -2f);
        mixer.Expose("EffectsVolume", effects);

        var board = new SceneObject("Sound board").AddComponent<SoundBoard>();
        AudioClip[] clips = [ExampleTones.RisingChime(), ExampleTones.Thud(), ExampleTones.Beep(), ExampleTones.Bell()];
        Mesh[] shapes = [Shapes.Sphere(0.5f), Shapes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.15f, 3), Shapes.Cylinder(0.45f, 0.9f), Shapes.Torus(0.4f, 0.15f)];
        // Clips, shapes and PadColours are matched by index, so a clip added without a shape and a
        // colour would run past the end of those arrays.
        for (var i = 0; i < clips.Length; i++)
        {
            var pad = new SceneObject(clips[i].Name);
            // Centres the row on x = 0: four pads stand at -1.95, -0.65, 0.65 and 1.95. The height
            // matches the 0.6 that SoundBoard writes every frame.
            pad.Transform.Position = new Vector3((i - ((clips.Length - 1) / 2f)) * PadSpacing, 0.6f, 0f);
            var renderer = pad.AddComponent<MeshRenderer>();
            renderer.Mesh = shapes[i];
            renderer.SharedMaterial = new Material(Shaders.Lit, clips[i].Name) { Color = PadColours[i] };
            var source = pad.AddComponent<AudioSource>();
            source.Clip = clips[i];
            source.Output = effects;
            source.SpatialBlend = 0.7f;
            source.MinDistance = 5f;
            board.AddPad(source, pad.Transform);
        }
    }
}
