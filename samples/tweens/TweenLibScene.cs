using System.Numerics;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>A crate that springs up along a curve each time the button or Space asks.</summary>
public static class TweenLibScene
{
    public const string SceneName = "DEMO_TweenLib";

    private static readonly Color Crate = Color.FromHex("#FF5C8A");
    private static readonly Vector3 CrateSize = new(1.6f, 1.6f, 1.6f);

    /// <summary>Overshoots by a quarter, settles back, and rests at full size after 0.9 s.</summary>
    private static Curve Spring() => new(
        new Keyframe(0f, 0f, 0f, 4f),
        new Keyframe(0.35f, 1.25f),
        new Keyframe(0.6f, 0.92f),
        new Keyframe(0.9f, 1f));

    public static void Build()
    {
        var lit = DemoScene.Stage3D(new Vector3(0f, 3.5f, -6f), 22f);
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 0f, 1f);
        var body = DemoScene.Model("Body", Shapes.RoundedBox(CrateSize, 0.2f, 3, Crate), lit, new Vector3(0f, CrateSize.Y / 2f, 0f), crate);
        body.GetComponent<MeshRenderer>()!.OwnsMesh = true;
        var example = crate.AddComponent<TweenLibExample>();
        example.m_AnimationCurve = Spring();

        var canvas = DemoScene.Screen();
        var play = Widgets.Button(canvas.Owner, "Scale", ButtonStyle.Go, 480f);
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.ButtonHeight), new Vector2(0f, 340f));
        play.OnClick.AddListener(example.ActivateTweenLib);
        ButtonKey.Bind(play, KeyCode.Space);
        var readout = DemoScene.Readout(canvas, 150f);
        readout.Value = "Curve: 0 → 1.25 → 0.92 → 1\nLength: 0.9 s";
        DemoScene.Caption(canvas, "A frame-stepped tween scales the crate along a curve", "Click Scale or press Space: the crate grows from nothing, overshoots and settles; again restarts it");
    }
}
