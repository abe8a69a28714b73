/*
 * Builds two demonstration scenes in code, each on a flat stage with a canvas from DemoScene.
 * BuildControlLib wires switches and sliders to a ControlLibDemo, which passes their values to the
 * gesture consumer, and puts a GestureLog on the same object to show what was recognised.
 * BuildLevelProgression lays out a track, a fill and a row for dots, hands them to a
 * LevelProgressionManager with Dot as its template, and ties a button to the demo's NextLevel. The
 * ring sprite is drawn once and kept in s_levelRing for later dots and builds.
 */
using System.Numerics;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The gesture consumer with its switches and sliders, and the level strip that moves on a level at a time.</summary>
public static class ControlDemoScenes
{
    public const string ControlLibScene = "DEMO_ControlLib";
    public const string LevelProgressionScene = "DEMO_LevelProgressionBar";

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 820f;
    private const float PanelBottom = 330f;
    private const float SliderWidth = 860f;
    /// <summary>
    /// Slider limits in centimetres; the demo itself keeps the square of the chosen distance.
    /// </summary>
    private const float DistanceMin = 0.1f;
    private const float DistanceMax = 3f;
    /// <summary>
    /// Slider limits in seconds for the longest time a swipe may take.
    /// </summary>
    private const float TimeMin = 0.05f;
    private const float TimeMax = 1f;

    /// <summary>
    /// Sets both the width of the strip and the manager's levels between bonuses, so the dots and
    /// the track stay in step when it changes.
    /// </summary>
    private const int StripLevels = 5;
    private const float DotSize = 150f;
    private const float DotGap = 36f;
    private static readonly Color Passed = Theme.Go;
    private static readonly Color Ahead = Theme.Mist;
    private static Sprite? s_levelRing;

    public static void BuildControlLib()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var demoObject = new SceneObject("Control lib demo");
        // Kept inactive while the components get their texts and listeners; it is activated near
        // the end, once the panel is complete.
        demoObject.SetActive(false);
        var demo = demoObject.AddComponent<ControlLibDemo>();
        demo.m_DebugText = DemoScene.Readout(canvas, 240f);
        var log = Widgets.Panel(canvas.Owner, new Vector2(PanelWidth, 170f), "Gestures");
        // The panel is placed through the parent of the returned rect, while its content goes
        // under the returned rect's own object.
        log.ParentRect!.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 170f), new Vector2(0f, -320f));
        var logText = Widgets.Body(log.Owner, string.Empty, Theme.BodySize * 0.9f, PanelWidth - 80f);
        logText.RectTransform.Stretch(40f, 15f, 40f, 15f);
        demoObject.AddComponent<GestureLog>().m_Text = logText;

        var panel = Widgets.Panel(canvas.Owner, new Vector2(PanelWidth, PanelHeight), "Settings");
        panel.ParentRect!.Place(new Vector2(0.5f, 0f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, PanelBottom));
        // The only switch here that starts on. Its listener starts or stops the consumer, so
        // gestures depend on this switch and not on the demo's creation.
        var start = Switch(panel.Owner, "Controls on (S)", new Vector2(-250f, -80f), KeyCode.S, onAtStart: true);
        start.OnValueChanged.AddListener(demo.OnControlStartedToggleChanged);
        Switch(panel.Owner, "Swipe on move (M)", new Vector2(250f, -80f), KeyCode.M).OnValueChanged.AddListener(demo.OnSwipeOnMoveToggleChanged);
        Switch(panel.Owner, "Lock A (A)", new Vector2(-250f, -250f), KeyCode.A).OnValueChanged.AddListener(demo.SetLockA);
        Switch(panel.Owner, "Lock B (B)", new Vector2(250f, -250f), KeyCode.B).OnValueChanged.AddListener(demo.SetLockB);

        demo.m_DistanceText = Line(panel.Owner, new Vector2(0f, -420f));
        // The demo stores a squared distance, so the slider starts at its root: 0.6 gives about
        // 0.77 cm. OnSwipeCmDistanceChanged squares the slider's value again on the way back.
        var distance = Widgets.Slider(panel.Owner, SliderWidth, DistanceMin, DistanceMax, MathF.Sqrt(demo.m_SwipeMinCmDistanceSqr));
        distance.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(SliderWidth, Theme.SliderHeight), new Vector2(0f, -500f));
        distance.OnValueChanged.AddListener(demo.OnSwipeCmDistanceChanged);
        demo.m_TimeText = Line(panel.Owner, new Vector2(0f, -610f));
        var time = Widgets.Slider(panel.Owner, SliderWidth, TimeMin, TimeMax, demo.m_SwipeTimeThreshold);
        time.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(SliderWidth, Theme.SliderHeight), new Vector2(0f, -690f));
        time.OnValueChanged.AddListener(demo.OnSwipeTimeChanged);
        demoObject.SetActive(true);
        // Line creates its texts empty, so these two calls write the first captions. They follow
        // the activation because m_Controls is null until OnCreated has run, and until then the
        // values would be stored but not passed on.
        demo.OnSwipeCmDistanceChanged(distance.Value);
        demo.OnSwipeTimeChanged(time.Value);

        DemoScene.Caption(canvas, "Taps, double taps and swipes from the input hub", "Tap, double-click or flick in the sky · S starts or stops the controls · A and B hold the locks · sliders tune swipes");
    }

    public static void BuildLevelProgression()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        // Five dots of 150 and four gaps of 36 give 750 + 144 = 894.
        var span = (StripLevels * DotSize) + ((StripLevels - 1) * DotGap);
        var strip = Ui.Object("Level strip", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(span, DotSize), new Vector2(0f, 250f));
        // One dot narrower than the strip, 894 - 150 = 744, so the track runs from the centre of
        // the first dot to the centre of the last.
        var track = Ui.Object("Track", strip.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(span - DotSize, 30f));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = ThemeSprites.Pill;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Ahead;
        // Has the track's place and size, so a filled share of its width covers the same share of
        // the track.
        var fill = Ui.Object("Fill", strip.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(span - DotSize, 30f));
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = ThemeSprites.Rounded;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        var dots = Ui.Object("Dots", strip.Owner).Stretch();
        var row = dots.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = DotGap;
        // With expansion and size control off, the dots keep their own DotSize and stand just
        // DotGap apart. That makes the row as wide as the strip and keeps the outer dots centred
        // on the ends of the track.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        var manager = strip.Owner.AddComponent<LevelProgression.LevelProgressionManager>();
        manager.levelNumberBetweenBonuses = StripLevels;
        manager.defaultColor = Passed;
        manager.textColor_reached = Color.White;
        manager.textColor_notReached = Theme.Ink;
        manager.parentImage = dots.Owner;
        manager.filledImage = fillImage;
        // A template rather than a finished object: its delegate builds a dot with its own disc,
        // ring, number and star.
        manager.prefabLevelIndicator = Dot();

        var demo = canvas.Owner.AddComponent<LevelProgressionBarDemo>();
        demo.m_Manager = manager;
        var readout = DemoScene.Readout(canvas, 130f);
        readout.Owner.AddComponent<LevelReadout>().m_Demo = demo;
        var next = Widgets.Button(canvas.Owner, "Next Level", ButtonStyle.Go, 560f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, Theme.ButtonHeight), new Vector2(0f, -100f));
        next.OnClick.AddListener(demo.NextLevel);
        ButtonKey.Bind(next, KeyCode.N);
        DemoScene.Caption(canvas, "The level strip between two bonuses", "Click Next Level or press N · green: passed · ringed: the current level · coin: the bonus");
    }

    /// <summary>
    /// Puts a label at the given offset from the panel's top centre and its switch 80 units lower,
    /// so a row at -80 has its switch at -160. The toggle is returned so that the caller can add
    /// the listener that gives it a purpose.
    /// </summary>
    private static Toggle Switch(SceneObject panel, string label, Vector2 at, KeyCode key, bool onAtStart = false)
    {
        var text = Widgets.Label(panel, label, Theme.BodySize * 0.9f, 420f);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(420f, 70f), at);
        var toggle = Widgets.Switch(panel, name: label);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(Theme.SwitchWidth, Theme.SwitchHeight + 8f), at + new Vector2(0f, -80f));
        return ToggleKey.Bind(toggle, key, onAtStart);
    }

    /// <summary>
    /// Makes an empty text below the panel's top centre; the slider callbacks of the demo write
    /// into it.
    /// </summary>
    private static Text Line(SceneObject panel, Vector2 at)
    {
        var text = Widgets.Label(panel, string.Empty, Theme.BodySize, SliderWidth);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(SliderWidth, 70f), at);
        return text;
    }

    /// <summary>A level dot: a disc with its number, a ring for the current level and a star for the bonus.</summary>
    private static ObjectTemplate Dot() => new("DEMO_LevelDot", () =>
    {
        var rect = Ui.Object("Level dot");
        rect.SizeDelta = new Vector2(DotSize, DotSize);
        var indicator = rect.Owner.AddComponent<LevelIndicator>();
        var disc = rect.Owner.AddComponent<Image>();
        disc.Sprite = ThemeSprites.Pill;
        disc.Type = ImageType.Sliced;
        disc.Color = Ahead;
        indicator.image = disc;
        // Negative insets push the ring 14 units beyond the disc on each side: 150 + 28 = 178
        // across.
        var ring = Ui.Object("Ring", rect.Owner).Stretch(-14f, -14f, -14f, -14f);
        var ringImage = ring.Owner.AddComponent<Image>();
        // The inside is transparent, so the disc and its number stay visible within the ring. The
        // sprite is made on the first dot and reused afterwards.
        ringImage.Sprite = s_levelRing ??= VectorSprite.RoundedRect("DEMO_LevelRing", 48, Color.White with { A = 0f }, Color.White, 10f);
        ringImage.Type = ImageType.Sliced;
        // Ring and star both start hidden, so a new dot is a plain numbered disc; the indicator
        // holds the references needed to show them.
        ring.Owner.SetActive(false);
        indicator.selectionOutline = ring.Owner;
        var number = Widgets.Title(rect.Owner, "1", Theme.HeadingSize, DotSize);
        number.RectTransform.Stretch();
        indicator.text = number;
        // Insets of 24 leave the bonus picture 150 - 48 = 102 units across, inside the disc.
        var star = Ui.Object("Bonus", rect.Owner).Stretch(24f, 24f, 24f, 24f);
        var starImage = star.Owner.AddComponent<Image>();
        starImage.Sprite = DemoSprites.Coin;
        starImage.PreserveAspect = true;
        star.Owner.SetActive(false);
        indicator.bonusPicture = star.Owner;
        return rect.Owner;
    });
}
