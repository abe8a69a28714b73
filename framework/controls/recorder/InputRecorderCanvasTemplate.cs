/*
 * Builds the recorder panel in code, as a fallback for when ShowCanvas finds no stored template
 * under the resource name. Create wraps Build in a template; Build makes the root with its canvas,
 * adds the InputRecorderCanvas component and then fills that component's public fields with the
 * widgets it lays out. BuildNamePicker does the same for the naming dialog. No behaviour is
 * attached here: InputRecorderCanvas.OnCreated adds the click listeners through those fields, and
 * skips a field that is still null when it runs.
 */
using System.Numerics;
using Stage;

namespace Orvane.Controls;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The recorder panel's object: a hidden overlay canvas over the game with the panel near the top of the screen.</summary>
public static class InputRecorderCanvasTemplate
{
    /// <summary>Over the game's screens, under the global flash.</summary>
    public const int SortingOrder = 31000;

    private static readonly Vector2 PanelSize = new(960f, 1020f);
    /// <summary>
    /// Measured from the anchor; the panel hangs from the top edge, so a negative Y moves it down.
    /// </summary>
    private static readonly Vector2 PanelOffset = new(0f, -170f);
    private static readonly Vector2 ClockSize = new(800f, 36f);
    private static readonly Vector2 PickerSize = new(860f, 420f);
    private const float RowHeight = 130f;
    private const float SmallButton = 180f;
    /// <summary>
    /// The playback row must fit PanelSize.X: 180 + 380 + 180 = 740, plus two side margins of 48
    /// makes 836 of 960, which leaves 62 on each side of the middle button.
    /// </summary>
    private const float WideButton = 380f;

    public static ObjectTemplate Create() => new(InputRecorderCanvas.PREFAB_RESOURCE_NAME, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(InputRecorderCanvas.PREFAB_RESOURCE_NAME);
        root.AddComponent<RectTransform>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        // Hiding turns off the canvas, not the object, and SetShown flips only this flag. The
        // component thus stays active while hidden and can still receive the corner taps that show
        // it.
        canvas.Enabled = false;
        root.AddComponent<CanvasScaler>();
        var panel = root.AddComponent<InputRecorderCanvas>();

        var face = Widgets.Panel(root, PanelSize, "Recorder Panel");
        face.ParentRect!.Place(new Vector2(0.5f, 1f), PanelSize, PanelOffset);

        var title = Widgets.Label(face.Owner, "Input recorder", Theme.HeadingSize, 600f);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(600f, 100f), new Vector2(48f, -30f));
        panel.m_CloseButton = Widgets.Button(face.Owner, "X", ButtonStyle.Bad, 110f, 110f);
        Rect(panel.m_CloseButton).Place(new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-30f, -24f));

        panel.m_ActiveSequenceText = Line(face.Owner, "Sequence", -150f, 44f);
        panel.m_ActiveFilterText = Line(face.Owner, "Filter", -215f, 36f);

        panel.m_CurrentTimeText = Line(face.Owner, "Current Time", -290f, 52f, new Vector2(0f, 1f), 300f, TextAnchor.MiddleLeft);
        panel.m_ActiveSequenceDurationText = Line(face.Owner, "Duration", -290f, 52f, new Vector2(1f, 1f), 300f, TextAnchor.MiddleRight);

        var track = Ui.Object("Clock", face.Owner).Place(new Vector2(0.5f, 1f), ClockSize, new Vector2(0f, -380f));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = ThemeSprites.Pill;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Theme.Ink;
        trackImage.RaycastTarget = false;
        // The fill spans its track by anchors alone. With a zero SizeDelta its width is the
        // track's width times AnchorMax.X, so it starts empty, and an AnchorMax.X of 0.5 would
        // cover 400 of the 800 units, growing from the left edge.
        var fill = Ui.Object("Clock Fill", track.Owner);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = Vector2.Zero;
        fill.AnchoredPosition = Vector2.Zero;
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.RaycastTarget = false;
        panel.m_ClockFill = fill;

        panel.m_PreviousSequenceButton = Button(face.Owner, "<", ButtonStyle.Neutral, SmallButton, new Vector2(0f, 1f), new Vector2(48f, -450f));
        panel.m_StartPlaybackButton = Button(face.Owner, "Play", ButtonStyle.Go, WideButton, new Vector2(0.5f, 1f), new Vector2(0f, -450f));
        panel.m_NextSequenceButton = Button(face.Owner, ">", ButtonStyle.Neutral, SmallButton, new Vector2(1f, 1f), new Vector2(-48f, -450f));
        panel.m_StartRecordingButton = Button(face.Owner, "Record", ButtonStyle.Accent, WideButton, new Vector2(0f, 1f), new Vector2(48f, -610f));
        panel.m_DeleteControlSequenceButton = Button(face.Owner, "Delete", ButtonStyle.Bad, WideButton, new Vector2(1f, 1f), new Vector2(-48f, -610f));
        // Shares its space with the two button rows: its offset of -530 is 80 away from both -450
        // and -610, less than RowHeight (130), so it overlaps both and should not be visible
        // together with them.
        panel.m_StopButton = Button(face.Owner, "Stop", ButtonStyle.Bad, WideButton * 2f, new Vector2(0.5f, 1f), new Vector2(0f, -530f));

        var autoHide = Widgets.Label(face.Owner, "Hide while busy", Theme.HeadingSize * 0.7f, 520f);
        autoHide.RectTransform.Place(new Vector2(0f, 0f), new Vector2(520f, 100f), new Vector2(60f, 60f));
        panel.m_AutoHideToggle = Widgets.Switch(face.Owner, isOn: false, name: "Auto Hide");
        panel.m_AutoHideToggle.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(Theme.SwitchWidth, Theme.SwitchHeight + 8f), new Vector2(-60f, 70f));

        BuildNamePicker(root, panel);
        return root;
    }

    /// <summary>
    /// Parented to the root, beside the main panel, at an offset of -170 - 300 = -470. The field
    /// gets the outer ParentRect's object, not the face, so SetActive on it switches the whole
    /// dialog, frame included.
    /// </summary>
    private static void BuildNamePicker(SceneObject root, InputRecorderCanvas panel)
    {
        var face = Widgets.Panel(root, PickerSize, "Record Name Picker");
        var picker = face.ParentRect!;
        picker.Place(new Vector2(0.5f, 1f), PickerSize, PanelOffset + new Vector2(0f, -300f));
        panel.m_RecordNamePicker = picker.Owner;
        var prompt = Widgets.Label(face.Owner, "Name of the recording", Theme.HeadingSize * 0.8f, 760f);
        prompt.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 90f), new Vector2(0f, -24f));
        panel.m_InputFieldIdValue = Widgets.InputField(face.Owner, SequenceNamePlaceholder, 760f);
        panel.m_InputFieldIdValue.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(760f, Theme.FieldHeight), new Vector2(0f, -124f));
        panel.m_RecordCancelButton = Button(face.Owner, "Cancel", ButtonStyle.Neutral, 340f, new Vector2(0f, 0f), new Vector2(40f, 36f));
        panel.m_RecordGOButton = Button(face.Owner, "Go", ButtonStyle.Go, 340f, new Vector2(1f, 0f), new Vector2(-40f, 36f));
    }

    /// <summary>
    /// The same text as InputRecorderCanvas.SEQUENCE_NAME_NONE but not tied to it; a change to one
    /// has to be repeated in the other.
    /// </summary>
    private const string SequenceNamePlaceholder = "noname";

    /// <summary>
    /// The label starts empty, so the name goes to its object instead. Without an anchor it sits at
    /// the top centre; a left or right anchor insets it by 60 towards the middle. The height
    /// follows the text size: 52 gives 72.8.
    /// </summary>
    private static Text Line(SceneObject parent, string name, float y, float size, Vector2? anchor = null, float width = 860f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Widgets.Label(parent, "", size, width);
        text.Owner.Name = name;
        text.Alignment = alignment;
        var corner = anchor ?? new Vector2(0.5f, 1f);
        var x = corner.X switch { 0f => 60f, 1f => -60f, _ => 0f };
        text.RectTransform.Place(corner, new Vector2(width, size * 1.4f), new Vector2(x, y));
        return text;
    }

    private static Button Button(SceneObject parent, string label, ButtonStyle style, float width, Vector2 anchor, Vector2 position)
    {
        var button = Widgets.Button(parent, label, style, width, RowHeight);
        Rect(button).Place(anchor, new Vector2(width, RowHeight), position);
        return button;
    }

    /// <summary>
    /// The "!" only quiets the compiler: for a component whose object has no RectTransform, the
    /// caller gets null.
    /// </summary>
    private static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;
}
