/*
 * Builds the interactive controls of the themed look: switch, slider, dropdown, input field and
 * scrolling list. Each builder follows one path: make a sized root under the parent, add child
 * graphics from the shared sprites, then add the control component to the root and wire the
 * children to it. Children are made back to front, so a lip comes before the face that covers it.
 * Starting values go in last through the WithoutNotify setters, so building a control raises no
 * change event. Insets passed to Stretch run left, bottom, right, top.
 */
using System.Numerics;

namespace Stage;

public static partial class Widgets
{
    /// <summary>A toggle drawn as a switch: a rounded track that turns green and a white knob that slides.</summary>
    public static Toggle Switch(SceneObject parent, bool isOn = false, string name = "Switch")
    {
        var rect = Ui.Object(name, parent);
        // The extra 8 is the lip's visible edge. The lip gives up 8 at the top and the track 8 at
        // the bottom, so both are SwitchHeight tall and the track sits 8 higher.
        rect.SizeDelta = new Vector2(Theme.SwitchWidth, Theme.SwitchHeight + 8f);
        var lip = Rounded(rect.Owner, "Lip", ThemeSprites.Pill, Theme.MistLip);
        lip.RectTransform.Stretch(0f, 0f, 0f, 8f);
        var track = Rounded(rect.Owner, "Track", ThemeSprites.Pill, Theme.Mist);
        track.RectTransform.Stretch(0f, 8f, 0f, 0f);
        var knob = Ui.Object("Knob", track.Owner);
        // Ten less than the track's height, which leaves 5 above and 5 below; the look's Margin of
        // 5 matches that gap, so change them together.
        knob.SizeDelta = new Vector2(Theme.SwitchHeight - 10f, Theme.SwitchHeight - 10f);
        var knobImage = knob.Owner.AddComponent<Image>();
        knobImage.Sprite = ThemeSprites.Ring;
        knobImage.Type = ImageType.Sliced;
        knobImage.RaycastTarget = false;
        var toggle = rect.Owner.AddComponent<Toggle>();
        toggle.TargetGraphic = knobImage;
        toggle.Colors = Tints;
        var look = rect.Owner.AddComponent<SwitchLook>();
        look.Knob = knob;
        look.Track = track;
        look.Margin = 5f;
        toggle.SetIsOnWithoutNotify(isOn);
        // The toggle does nothing when its value is unchanged, so a switch that starts off would
        // never place its knob without this call. Showing it instantly also keeps one that starts
        // on from sliding into place as the screen opens.
        look.Show(isOn, instant: true);
        return toggle;
    }

    /// <summary>A slider on a rounded track: a coloured fill and a round white handle.</summary>
    public static Slider Slider(SceneObject parent, float width = 560f, float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false, ButtonStyle fill = ButtonStyle.Accent)
    {
        var rect = Ui.Object("Slider", parent);
        rect.SizeDelta = new Vector2(width, Theme.SliderHeight);
        var half = Theme.HandleSize / 2f;
        // Centres the track: what SliderHeight has over TrackHeight is split evenly above and
        // below it.
        var inset = (Theme.SliderHeight - Theme.TrackHeight) / 2f;
        var track = Rounded(rect.Owner, "Track", ThemeSprites.Pill, Theme.Mist);
        track.RectTransform.Stretch(0f, inset, 0f, inset);
        // The area stops half a handle short on the right and the fill is half a handle wider than
        // its anchors. With the pivot at the left, that extra reaches rightwards: a fill anchored
        // across the whole area ends at the slider's right edge, and an empty one still shows half
        // a handle's width, which the handle covers.
        var fillArea = Ui.Object("Fill Area", rect.Owner).Stretch(0f, inset, half, inset);
        var fillRect = Ui.Object("Fill", fillArea.Owner);
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(half, 0f);
        fillRect.AnchoredPosition = Vector2.Zero;
        var fillImage = fillRect.Owner.AddComponent<Image>();
        fillImage.Sprite = ThemeSprites.Pill;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Theme.FaceOf(fill);
        fillImage.RaycastTarget = false;
        // Half a handle is kept free at both ends, so a handle centred on either end of this area
        // stays inside the slider's width.
        var slide = Ui.Object("Handle Slide Area", rect.Owner).Stretch(half, 0f, half, 0f);
        var handle = Ui.Object("Handle", slide.Owner);
        // The height is a difference because it adds to the slide area's height: stretched over
        // that area, the handle is SliderHeight plus this, which is HandleSize, and so stays
        // round.
        handle.SizeDelta = new Vector2(Theme.HandleSize, Theme.HandleSize - Theme.SliderHeight);
        var handleImage = handle.Owner.AddComponent<Image>();
        handleImage.Sprite = ThemeSprites.Ring;
        handleImage.Type = ImageType.Sliced;
        rect.Owner.AddComponent<ClearGraphic>();
        var slider = rect.Owner.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.Colors = Tints;
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        // Set after the range and the whole-number rule, so the value is taken under the caller's
        // limits and not the defaults.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A white field with an ink border that shows its choice and a chevron, and opens a themed list.</summary>
    public static Dropdown Dropdown(SceneObject parent, IEnumerable<string> options, float width = 560f, int value = 0)
    {
        var rect = Ui.Object("Dropdown", parent);
        rect.SizeDelta = new Vector2(width, Theme.FieldHeight);
        var face = FieldFace(rect.Owner);
        // The right inset equals the field's height, which keeps a square clear for the chevron. A
        // long choice stays on one line and shrinks to no less than 60% of its size.
        var caption = Ui.Object("Caption", face.Owner).Stretch(32f, 0f, Theme.FieldHeight, 0f);
        var text = caption.Owner.AddComponent<Text>();
        text.FontSize = Theme.FieldTextSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = Theme.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = Theme.FieldTextSize * 0.6f;
        text.MaxSize = Theme.FieldTextSize;
        text.RaycastTarget = false;
        var arrow = Ui.Object("Arrow", face.Owner).Place(new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-28f, 0f));
        var arrowImage = arrow.Owner.AddComponent<Image>();
        arrowImage.Sprite = ThemeIcons.Chevron;
        arrowImage.PreserveAspect = true;
        arrowImage.RaycastTarget = false;
        var dropdown = rect.Owner.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.Colors = Tints;
        dropdown.CaptionText = text;
        dropdown.Look = new DropdownLook
        {
            PanelSprite = ThemeSprites.Field,
            ShadowSprite = ThemeSprites.SoftShadow,
            RowSprite = ThemeSprites.Rounded,
            HighlightColor = Theme.Mist,
            TextColor = Theme.Ink,
            FontSize = Theme.FieldTextSize,
            RowHeight = 108f,
            CheckSprite = ThemeIcons.Check,
        };
        dropdown.AddOptions(options);
        // The value is an index into the options, so they must be added first.
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A white field with an ink border to type in, with a faded placeholder while empty.</summary>
    public static InputField InputField(SceneObject parent, string placeholder, float width = 560f, ContentType type = ContentType.Standard)
    {
        var rect = Ui.Object("Input Field", parent);
        rect.SizeDelta = new Vector2(width, Theme.FieldHeight);
        var face = FieldFace(rect.Owner);
        var area = Ui.Object("Text Area", face.Owner).Stretch(32f, 0f, 32f, 0f);
        // Clips the typed text to the area, so a long entry does not run over the border, and
        // draws nothing itself.
        area.Owner.AddComponent<Mask>().ShowMaskGraphic = false;
        var hint = Ui.Object("Placeholder", area.Owner).Stretch();
        var hintText = hint.Owner.AddComponent<Text>();
        hintText.Value = placeholder;
        hintText.FontSize = Theme.FieldTextSize;
        hintText.Color = Theme.Placeholder;
        hintText.Alignment = TextAnchor.MiddleLeft;
        hintText.Wrap = false;
        hintText.AutoSize = true;
        hintText.MinSize = Theme.FieldTextSize * 0.6f;
        hintText.MaxSize = Theme.FieldTextSize;
        hintText.RaycastTarget = false;
        // Shares the placeholder's area, size and alignment, so typing starts where the hint
        // stood.
        var shown = Ui.Object("Text", area.Owner).Stretch();
        var text = shown.Owner.AddComponent<Text>();
        text.FontSize = Theme.FieldTextSize;
        text.Color = Theme.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        var field = rect.Owner.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.Colors = Tints;
        field.TextComponent = text;
        field.Placeholder = hintText;
        field.ContentType = type;
        field.CaretColor = Theme.Ink;
        field.CaretWidth = 5f;
        field.SelectionColor = Theme.Selection;
        return field;
    }

    /// <summary>A scrolling list: a rounded, masked window onto a column that grows with its rows; add rows to the returned content.</summary>
    public static ScrollRect ScrollList(SceneObject parent, Vector2 size, float spacing = Theme.Spacing, float padding = 20f)
    {
        var rect = Ui.Object("Scroll List", parent);
        rect.SizeDelta = size;
        var back = rect.Owner.AddComponent<Image>();
        back.Sprite = ThemeSprites.Panel;
        back.Type = ImageType.Sliced;
        back.Color = Theme.Mist;
        var viewport = Ui.Object("Viewport", rect.Owner).Stretch(12f, 12f, 12f, 12f);
        viewport.Owner.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Ui.Object("Content", viewport.Owner);
        // Anchored along the viewport's top edge with the pivot there too, so the width follows
        // the viewport and added height grows downwards while the first row stays put.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        // The column gives rows their preferred heights without stretching them, and the fitter
        // below makes the content as tall as their sum. With padding 20 and spacing 10, three rows
        // of 100 need 40 + 300 + 20 = 360. Rows go on the returned component's Content, not on its
        // own object.
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = Padding.All(padding);
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = rect.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.ScrollSensitivity = 90f;
        return scroll;
    }

    /// <summary>
    /// Draws the base shared by the dropdown and the input field and returns the face, which they
    /// use as target graphic and as parent for their text. The ink border is part of the sprite, so
    /// the face is tinted white to leave it as drawn.
    /// </summary>
    private static Image FieldFace(SceneObject owner)
    {
        var lip = Rounded(owner, "Lip", ThemeSprites.Rounded, Theme.MistLip);
        lip.RectTransform.Stretch(0f, 0f, 0f, 8f);
        lip.RaycastTarget = false;
        var face = Rounded(owner, "Face", ThemeSprites.Field, Color.White);
        face.RectTransform.Stretch(0f, 8f, 0f, 0f);
        return face;
    }
}
