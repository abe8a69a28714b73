/*
 * Builds a screen that sends haptics from buttons and shows what the device reports. The monitor
 * card is set up first, then a grid with a button for each entry in Types, then a panel whose
 * sliders feed DEMO_NiceVibrationsTest. Each type button carries its own
 * DEMO_NiceVibrationsButtonTest, which names the button and sends the pulse, while the two panel
 * buttons call the shared test component. Disc and SliderRow build the parts that need several
 * linked objects.
 */
using System.Numerics;
using Orvane.Vibration;
using Stage;
using Stage.Phone;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>A button for each haptic type, a plain vibration and a continuous haptic from three sliders, with every haptic shown as it arrives.</summary>
public static class HapticsDemoScene
{
    public const string SceneName = "DEMO_Haptics";

    private const float TypeButtonWidth = 310f;
    private const float TypeGap = 25f;
    private const float PanelWidth = 1000f;
    private const float PanelHeight = 620f;
    private const float SliderWidth = 520f;
    private const float RowHeight = 115f;
    private const float DiscSize = 240f;
    private const float CardWidth = 1000f;
    private const float CardHeight = 420f;

    /// <summary>
    /// The order sets the layout, three to a row, and pairs each type with the key at the same
    /// index in TypeKeys. The first four also get a different button style, so moving an entry can
    /// change its colour and key.
    /// </summary>
    private static readonly HapticTypes[] Types =
    [
        HapticTypes.Selection, HapticTypes.Success, HapticTypes.Warning,
        HapticTypes.Failure, HapticTypes.LightImpact, HapticTypes.MediumImpact,
        HapticTypes.HeavyImpact, HapticTypes.RigidImpact, HapticTypes.SoftImpact,
    ];

    /// <summary>
    /// Needs at least as many entries as Types, because Build indexes both arrays with the same
    /// counter.
    /// </summary>
    private static readonly KeyCode[] TypeKeys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3,
        KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6,
        KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9,
    ];

    public static void Build()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();

        var monitorObject = new SceneObject("Haptics monitor");
        // Kept inactive until the device, list and disc are assigned, so that the monitor starts
        // with all three in place.
        monitorObject.SetActive(false);
        var monitor = monitorObject.AddComponent<HapticsMonitor>();
        monitor.m_Device = PhoneSystem.Current.Haptics;
        var card = Widgets.Panel(canvas.Owner, new Vector2(CardWidth, CardHeight), "Haptics received");
        card.ParentRect!.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth, CardHeight), new Vector2(0f, -40f));
        var list = Widgets.Body(card.Owner, string.Empty, Theme.BodySize * 0.75f, CardWidth - DiscSize - 120f);
        // The right margin leaves room for the disc: 1000 - 40 - (240 + 80) = 640, the same width
        // the text was created with.
        list.RectTransform.Stretch(40f, 25f, DiscSize + 80f, 25f);
        list.Wrap = true;
        monitor.m_List = list;
        monitor.m_Disc = Disc(card.Owner);
        monitorObject.SetActive(true);

        var grid = Ui.Object("Haptic types", canvas.Owner);
        // Sized to hold three columns and three rows with two gaps each way; the width is 3 * 310
        // + 2 * 25 = 980.
        grid.Place(new Vector2(0.5f, 1f), new Vector2((TypeButtonWidth * 3f) + (TypeGap * 2f), (Theme.SmallButtonHeight * 3f) + (TypeGap * 2f)), new Vector2(0f, -520f));
        for (var i = 0; i < Types.Length; i++)
        {
            var button = ButtonKey.Bind(Widgets.Button(grid.Owner, string.Empty, i < 4 ? ButtonStyle.Accent : ButtonStyle.Gold, TypeButtonWidth, Theme.SmallButtonHeight), TypeKeys[i]);
            // Turns the index into a cell, left to right and then down. Index 5 gives column 2 and
            // row 1, so its x offset is 2 * (310 + 25) = 670.
            var column = i % 3;
            var row = i / 3;
            button.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(TypeButtonWidth, Theme.SmallButtonHeight),
                new Vector2(column * (TypeButtonWidth + TypeGap), -row * (Theme.SmallButtonHeight + TypeGap)));
            if (Widgets.LabelOf(button) is { } label)
            {
                label.FontSize = Theme.BodySize * 0.8f;
            }
            // Switched off while the component is added, because its OnCreated writes m_Type into
            // the label. Were it to run first, the button would read None.
            button.Owner.SetActive(false);
            button.Owner.AddComponent<DEMO_NiceVibrationsButtonTest>().m_Type = Types[i];
            button.Owner.SetActive(true);
        }

        var panel = Widgets.Panel(canvas.Owner, new Vector2(PanelWidth, PanelHeight), "Continuous haptic");
        panel.ParentRect!.Place(new Vector2(0.5f, 0f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, 330f));
        // Added before its sliders exist, which is fine because it reads them only on a click.
        var demo = panel.Owner.AddComponent<DEMO_NiceVibrationsTest>();
        demo.m_IntensitySlider = SliderRow(panel.Owner, "Intensity", 0, 0f, 1f, 0.8f);
        demo.m_SharpnessSlider = SliderRow(panel.Owner, "Sharpness", 1, 0f, 1f, 0.5f);
        // The lowest duration is 0.1, so the slider cannot ask for a haptic of no length.
        demo.m_DurationSlider = SliderRow(panel.Owner, "Duration", 2, 0.1f, 2f, 1f);

        var vibrate = ButtonKey.Bind(Widgets.Button(panel.Owner, "Vibrate", ButtonStyle.Neutral, 420f), KeyCode.V);
        // Centres at -225 and 225 with a width of 420 leave a gap of 30 between the two buttons.
        vibrate.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(420f, Theme.ButtonHeight), new Vector2(-225f, 45f));
        vibrate.OnClick.AddListener(demo.SimpleVibrate);
        var continuous = ButtonKey.Bind(Widgets.Button(panel.Owner, "Continuous", ButtonStyle.Go, 420f), KeyCode.C);
        continuous.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(420f, Theme.ButtonHeight), new Vector2(225f, 45f));
        continuous.OnClick.AddListener(demo.CustomizableHaptics);

        DemoScene.Caption(canvas,
            "Haptics: a pulse of each type, a vibration and a continuous haptic",
            "Click a type or press 1–9 · V vibrates · drag the sliders, then C or Continuous · the card and the disc show what the device received");
    }

    private static RectTransform Disc(SceneObject card)
    {
        // The disc sits centred in a holder so that it beats about its middle.
        var holder = Ui.Object("Haptic disc holder", card);
        holder.Place(new Vector2(1f, 0.5f), new Vector2(DiscSize, DiscSize), new Vector2(-50f, 0f));
        var disc = Ui.Object("Haptic disc", holder.Owner);
        disc.Place(new Vector2(0.5f, 0.5f), new Vector2(DiscSize, DiscSize));
        var image = disc.Owner.AddComponent<Image>();
        image.Sprite = DemoSprites.Buzzer;
        // Keeps the picture from catching the pointer.
        image.RaycastTarget = false;
        return disc;
    }

    private static Slider SliderRow(SceneObject panel, string name, int row, float min, float max, float value)
    {
        // Rows run downwards from -50, so the three tops are -50, -165 and -280.
        var top = -50f - (row * RowHeight);
        var label = Widgets.Label(panel, name, Theme.BodySize, 240f);
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(240f, RowHeight), new Vector2(60f, top));
        label.Alignment = TextAnchor.MiddleLeft;
        var slider = Widgets.Slider(panel, SliderWidth, min, max, value);
        // Half of the height left over in the row is added above the slider, which centres it
        // beside its label.
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(SliderWidth, Theme.SliderHeight), new Vector2(300f, top - ((RowHeight - Theme.SliderHeight) / 2f)));
        var shown = Widgets.Label(panel, Shown(value), Theme.BodySize, 140f);
        shown.RectTransform.Place(new Vector2(0f, 1f), new Vector2(140f, RowHeight), new Vector2(840f, top));
        // The label starts with the initial value and is rewritten on each change, through the
        // same Shown format.
        slider.OnValueChanged.AddListener(v => shown.Value = Shown(v));
        return slider;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the system's language: 0.8
    /// shows as 0.80.
    /// </summary>
    private static string Shown(float value) => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
