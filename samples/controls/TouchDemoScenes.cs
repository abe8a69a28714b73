/*
 * Builds three demo scenes in code, one per public method, each of which sets up the view, a
 * canvas, the controls and a demo component, and wires them together. The private helpers make the
 * parts that repeat, such as swatches, shelves, hand targets and tutorial steps. The recorder demo
 * and the tutorial steps are filled in while their object is inactive and activated afterwards, so
 * the order of those statements matters.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.Tutorial;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The spray wall, the touch markers with the recorder panel, and the three tutorial steps.</summary>
public static class TouchDemoScenes
{
    public const string GraffitiScene = "DEMO_Graffiti";
    public const string InputRecorderScene = "DEMO_InputRecorder";
    public const string TutorialScene = "DEMO_Tutorial";

    /// <summary>Only the painting camera sees the spray, so the wall shows the paint and not the nozzle.</summary>
    private const int SprayLayer = 9;

    /// <summary>Half the phone's height in world units: one unit is a hundred screen pixels.</summary>
    private const float ViewHalfHeight = 9.6f;

    /// <summary>
    /// The canvas has the 9:16 shape of the phone. Its 960 rows cover a view of 2 × 9.6 = 19.2
    /// units, which gives 50 texture pixels per world unit, half the screen's hundred.
    /// </summary>
    private const int CanvasWidth = 540;
    private const int CanvasHeight = 960;
    private const float SwatchSize = 130f;

    private static readonly Color Wall = Color.FromHex("#F3E3CF");
    private static readonly Color Paper = Color.FromHex("#FFF4DE");
    private static readonly Color[] Paints =
    [
        Color.FromHex("#FF5C8A"), Color.FromHex("#FFC83D"), Color.FromHex("#4CD964"), Color.FromHex("#3FC1C9"), Color.FromHex("#6C4BD8"),
    ];

    public static void BuildGraffiti()
    {
        var main = FlatCamera(Wall);
        // 1 << 9 sets the spray's bit alone and ~ flips the mask, so this camera draws every layer
        // but that one. The painting camera takes the unflipped mask.
        main.CullingMask = ~(1 << SprayLayer);
        var texture = new RenderTexture(CanvasWidth, CanvasHeight, "DEMO_GraffitiCanvas", depth: false);
        var painter = new SceneObject("Painting Camera");
        // Position and orthographic size must match the main camera. The texture is then stretched
        // over the whole screen, and on a 9:16 screen the paint appears exactly where the spray
        // stands in the world.
        painter.Transform.Position = main.Transform.Position;
        var lens = painter.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = ViewHalfHeight;
        // Nothing is wiped between frames, so each frame's spray is drawn over what the texture
        // already holds. Any mode that clears the colour would leave just the current dot.
        lens.Clear = ClearMode.Nothing;
        lens.CullingMask = 1 << SprayLayer;
        lens.TargetTexture = texture;
        lens.Depth = -1f;

        var spray = new SceneObject("Spray") { Layer = SprayLayer };
        spray.AddComponent<SpriteRenderer>().Sprite = SprayDot();
        spray.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // While the spray is inactive the painting camera has nothing to draw, so no paint lands
        // before a stroke begins.
        spray.SetActive(false);

        var canvas = DemoScene.Screen();
        var paint = Ui.Object("Graffiti", canvas.Owner).Stretch().Owner.AddComponent<RawImage>();
        paint.Texture = texture;
        // The image fills the screen, so as a raycast target it would be hit by presses that miss
        // the buttons.
        paint.RaycastTarget = false;

        var swatches = Ui.Object("Colours", canvas.Owner).Place(new Vector2(0.5f, 0f), new Vector2(1000f, SwatchSize), new Vector2(0f, 330f));
        var row = swatches.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout leaves the sizes alone, so each swatch keeps its own 130. Five of them with
        // four gaps of 30 take 770 of the row's 1000 units, and the rest is left at the sides.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        for (var i = 0; i < Paints.Length; i++)
        {
            // Digit key codes are consecutive, so the first paint gets key 1 and the fifth gets
            // key 5. A tenth paint would run past key 9, and the caption's "1 to 5" has to follow
            // the number of paints.
            Swatch(swatches.Owner, Paints[i], KeyCode.Alpha1 + i);
        }
        var clear = Widgets.Button(canvas.Owner, "Clear", ButtonStyle.Neutral, 300f, 110f);
        clear.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(300f, 110f), new Vector2(-40f, -40f));
        ButtonKey.Bind(clear, KeyCode.C);

        var demo = canvas.Owner.AddComponent<GraffitiDemo>();
        demo.m_Spray = spray;
        demo.m_GraffitiTexture = texture;
        demo.m_ColorPanel = swatches.Transform;
        demo.SetSprayColor(Paints[0]);
        clear.OnClick.AddListener(demo.ClearTexture);
        DemoScene.Caption(canvas, "Spray paint on the wall with the finger", "Hold the left button and drag to spray · click a colour or press 1 to 5 · Clear or C wipes the wall");
    }

    public static void BuildInputRecorder()
    {
        FlatCamera(Paper);
        var canvas = DemoScene.Screen();
        var test = Widgets.Button(canvas.Owner, "Test button", ButtonStyle.Accent, 520f);
        test.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, Theme.ButtonHeight), new Vector2(0f, 420f));
        var card = Widgets.Panel(canvas.Owner, new Vector2(360f, 220f), "Drag card");
        // The parent rect is both placed here and given to the demo as the element to drag, so the
        // card's face and its label move along as children.
        card.ParentRect!.Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 220f), new Vector2(0f, 60f));
        var cardText = Widgets.Label(card.Owner, "Drag me", Theme.HeadingSize * 0.8f, 300f);
        cardText.RectTransform.Stretch();
        cardText.Alignment = TextAnchor.MiddleCenter;
        // The label is stretched over the card, and leaving it out of raycasts lets a press reach
        // the card beneath.
        cardText.RaycastTarget = false;

        var demoObject = new SceneObject("Input recorder demo");
        // Kept inactive until the template, button and card are assigned, so that the component
        // first becomes active with its fields in place.
        demoObject.SetActive(false);
        var demo = demoObject.AddComponent<InputRecorderDemo>();
        // Each run of the factory makes a new marker object, while the sprite is the one that
        // Marker() caches.
        demo.m_PressFeedbackPrefab = new ObjectTemplate("DEMO_PressFeedback", () =>
        {
            var marker = new SceneObject("DEMO_PressFeedback");
            marker.AddComponent<SpriteRenderer>().Sprite = Marker();
            return marker;
        });
        demo.m_ButtonTest = test;
        demo.m_DragElement = card.ParentRect;
        demoObject.SetActive(true);
        InputRecorderCanvas.ShowCanvas();
        DemoScene.Caption(canvas, "Touch markers: green press, small moves, red release", "Click or drag anywhere · the card follows a drag and springs back · tap the four corners for the recorder");
    }

    public static void BuildTutorial()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var fruit = Shelf(canvas, "Fruit", new Vector2(-250f, 520f), ButtonStyle.Go);
        var dairy = Shelf(canvas, "Dairy", new Vector2(150f, 170f), ButtonStyle.Accent);
        var bakery = Shelf(canvas, "Bakery", new Vector2(-150f, -200f), ButtonStyle.Gold);

        var steps = new SceneObject("Tutorial Steps", canvas.Owner);
        steps.SetActive(false);
        // Unqualified, the name means the enum of this namespace; the class that holds the event
        // list needs its full name. The list is indexed from 0 while the enum counts from 1, so
        // Step1 sits at index 0, and the order here must match the indexes passed to Step below.
        var events = new Orvane.Tutorial.TutorialEvents { m_Events = [nameof(TutorialEvents.Step1), nameof(TutorialEvents.Step2), nameof(TutorialEvents.Step3)] };
        var one = Step<Step1>(steps, events, 0);
        one.m_MaskActive = true;
        one.m_MaskData = new StepParameters.MaskData(fruit, 1.15f, 0.1f, null);
        one.m_HandActive = true;
        one.m_HandData = new StepParameters.HandData(Pointer(fruit), null, 15f, 0.5f, false, false, AnimationType.Click, null);
        var two = Step<Step2>(steps, events, 1);
        two.m_KidnapElementActive = true;
        two.m_KidnapElementTransform = dairy.Transform;
        two.m_HandActive = true;
        two.m_HandData = new StepParameters.HandData(Pointer(dairy, new Vector2(0.35f, 0f)), null, -20f, 0.3f, false, false, AnimationType.Drag, null);
        var three = Step<Step3>(steps, events, 2);
        three.m_MaskActive = true;
        // The curve falls from 6 at time 0 to 1 at time 0.5, whereas the first step's mask passes
        // no curve.
        three.m_MaskData = new StepParameters.MaskData(bakery, 1.3f, 0f, Curve.EaseInOut(0f, 6f, 0.5f, 1f));
        three.m_HandActive = true;
        three.m_HandData = new StepParameters.HandData(Pointer(bakery), null, 0f, 0.4f, true, false, AnimationType.Swipe, null);
        // With the interface locked as well, the F key bound to Finish below is the way out of
        // this step that the caption names, so the two must stay together.
        three.m_LockControls = true;
        three.m_LockUI = true;
        // Activated once all three steps have their event list, index and data.
        steps.SetActive(true);
        TutorialOverlayTemplate.Build(canvas.Owner, steps.Transform);

        // The demo's own buttons sit above the overlay, so that they still answer while a step darkens the screen.
        var controls = Ui.OverlayCanvas("Tutorial buttons", sortingOrder: 10);
        var row = Ui.Object("Buttons", controls.Owner).Place(new Vector2(0.5f, 0f), new Vector2(1000f, 130f), new Vector2(0f, 330f));
        var layout = row.Owner.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Buttons keep their own width: four of 230 and three gaps of 20 take 980 of the 1000
        // units, so a fifth button needs a wider row or narrower buttons.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        var demo = controls.Owner.AddComponent<TestTutorial>();
        demo.m_StartStep1Button = ButtonKey.Bind(Widgets.Button(row.Owner, "Step 1", ButtonStyle.Go, 230f, 120f), KeyCode.Alpha1);
        demo.m_StartStep2Button = ButtonKey.Bind(Widgets.Button(row.Owner, "Step 2", ButtonStyle.Accent, 230f, 120f), KeyCode.Alpha2);
        demo.m_StartStep3Button = ButtonKey.Bind(Widgets.Button(row.Owner, "Step 3", ButtonStyle.Gold, 230f, 120f), KeyCode.Alpha3);
        demo.m_FinishButton = ButtonKey.Bind(Widgets.Button(row.Owner, "Finish", ButtonStyle.Neutral, 230f, 120f), KeyCode.F);
        DemoScene.Readout(controls, 200f).Owner.AddComponent<TutorialReadout>();
        DemoScene.Caption(controls, "Tutorial steps: a mask, a pointing hand and a lifted card", "Step 1 to 3 (or keys 1 to 3) launch a step, Finish or F ends it · step 3 also locks the interface: use F");
    }

    /// <summary>
    /// The view is orthographic, so the ten units of distance do not affect sizes. The camera is
    /// returned so that a caller can narrow what it draws, as the graffiti scene does.
    /// </summary>
    private static Camera FlatCamera(Color background)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = ViewHalfHeight;
        lens.Clear = ClearMode.SolidColor;
        lens.Background = background;
        return lens;
    }

    /// <summary>
    /// Adds no click listener of its own; the demo receives the whole row through m_ColorPanel. The
    /// size is set here because the row's layout does not control it.
    /// </summary>
    private static void Swatch(SceneObject row, Color color, KeyCode key)
    {
        var swatch = Ui.Object("Swatch", row);
        swatch.SizeDelta = new Vector2(SwatchSize, SwatchSize);
        var image = swatch.Owner.AddComponent<Image>();
        image.Sprite = ThemeSprites.Ring;
        image.Type = ImageType.Sliced;
        image.Color = color;
        ButtonKey.Bind(swatch.Owner.AddComponent<Button>(), key);
    }

    private static RectTransform Shelf(Canvas canvas, string label, Vector2 at, ButtonStyle style)
    {
        var shelf = Widgets.Button(canvas.Owner, label, style, 400f, 220f);
        var rect = shelf.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 220f), at);
        return rect;
    }

    /// <summary>
    /// Makes an empty rect of zero size inside the target, placed by fractions of the target's own
    /// size, so it follows when the target moves. The default (0.6, 0.4) lies a little right of and
    /// below the centre, and (0.35, 0) lies on the bottom edge.
    /// </summary>
    private static RectTransform Pointer(RectTransform target, Vector2? at = null) =>
        Ui.Object("Hand Target", target.Owner).Place(at ?? new Vector2(0.6f, 0.4f), Vector2.Zero);

    /// <summary>
    /// The object takes the name of the step's type, and the index picks the step's entry in the
    /// shared event list. The parent should still be inactive here, since callers go on setting
    /// fields on the returned step.
    /// </summary>
    private static T Step<T>(SceneObject steps, Orvane.Tutorial.TutorialEvents events, int index) where T : StepParameters, new()
    {
        var step = new SceneObject(typeof(T).Name, steps).AddComponent<T>();
        step.m_TutorialEventsFile = events;
        step.m_StepIndex = index;
        return step;
    }

    /// <summary>
    /// Both sprites are built on first use and kept in static fields, so building a scene again
    /// reuses them.
    /// </summary>
    private static Sprite? s_spray;
    private static Sprite? s_marker;

    /// <summary>A soft dot: a faint wide halo round a denser core, so that paint builds up where the spray lingers.</summary>
    private static Sprite SprayDot() => s_spray ??= VectorSprite.FromShapes("DEMO_Spray", 100f, 128,
        new VectorShape("M50 4 A46 46 0 1 1 49.99 4 Z", Color.White with { A = 0.16f }),
        new VectorShape("M50 22 A28 28 0 1 1 49.99 22 Z", Color.White with { A = 0.45f }));

    /// <summary>
    /// The arc ends at 49.99 and not at 50, because an SVG arc whose two ends coincide draws
    /// nothing. With the large-arc flag it runs almost all the way round a circle of radius 40
    /// about (50, 50), and Z closes the gap. The spray's two shapes use the same device.
    /// </summary>
    private static Sprite Marker() => s_marker ??= VectorSprite.FromShapes("DEMO_TouchMarker", 100f, 128,
        new VectorShape("M50 10 A40 40 0 1 1 49.99 10 Z", Color.White with { A = 0.6f }, Theme.Ink, 8f));
}
