using System.Numerics;

namespace Stage;

public static partial class Widgets
{
    /// <summary>The soft tints of a themed control; the lip and the sinking face do the rest.</summary>
    public static ColorBlock Tints => new(
        Color.White,
        new Color(0.97f, 0.97f, 0.97f),
        new Color(0.92f, 0.92f, 0.92f),
        Color.White,
        new Color(0.7f, 0.7f, 0.72f, 0.75f),
        1f,
        0.08f);

    /// <summary>A chunky rounded button with a label, on a darker lip that the face sinks onto when pressed.</summary>
    public static Button Button(SceneObject parent, string label, ButtonStyle style = ButtonStyle.Accent, float width = 560f, float height = Theme.ButtonHeight)
    {
        var (button, face) = Chunky(parent, $"Button {label}", ThemeSprites.Rounded, style, new Vector2(width, height));
        var text = Ui.Object("Label", face.Owner).Stretch(28f, 8f, 28f, 8f).Owner.AddComponent<Text>();
        OutlinedStyle(text, label, MathF.Min(Theme.ButtonTextSize, height * 0.42f));
        // A long label, as some are in French, takes two lines before it gets small.
        text.Wrap = true;
        text.LineSpacing = 0.9f;
        return button;
    }

    /// <summary>A round button showing an icon, as gear, close or play.</summary>
    public static Button IconButton(SceneObject parent, Sprite icon, ButtonStyle style = ButtonStyle.Neutral, float size = Theme.IconButtonSize)
    {
        var (button, face) = Chunky(parent, $"Icon {icon.Name}", ThemeSprites.Pill, style, new Vector2(size, size));
        var picture = Ui.Object("Icon", face.Owner).Stretch(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        var image = picture.Owner.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>The face of a themed button, which sinks and holds its label or icon.</summary>
    public static RectTransform FaceOf(Button button) => button.GetComponent<PressSink>()?.Face ?? button.GetComponent<RectTransform>()!;

    /// <summary>The label of a themed button, when it has one.</summary>
    public static Text? LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>();

    private static (Button Button, RectTransform Face) Chunky(SceneObject parent, string name, Sprite sprite, ButtonStyle style, Vector2 size)
    {
        var rect = Ui.Object(name, parent);
        rect.SizeDelta = size;
        var depth = MathF.Min(Theme.LipDepth, size.Y * 0.12f);
        var lip = Rounded(rect.Owner, "Lip", sprite, Theme.LipOf(style));
        lip.RectTransform.Stretch(0f, 0f, 0f, depth);
        var face = Rounded(rect.Owner, "Face", sprite, Theme.FaceOf(style));
        face.RectTransform.Stretch(0f, depth, 0f, 0f);
        // A soft shine across the top of the face.
        var shine = Rounded(face.Owner, "Shine", sprite, Color.White with { A = 0.22f });
        shine.RectTransform.Stretch(size.Y * 0.12f, size.Y * 0.5f, size.Y * 0.12f, size.Y * 0.07f);
        shine.RaycastTarget = false;
        var button = rect.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = Tints;
        var sink = rect.Owner.AddComponent<PressSink>();
        sink.Face = face.RectTransform;
        sink.Depth = depth;
        return (button, face.RectTransform);
    }
}
