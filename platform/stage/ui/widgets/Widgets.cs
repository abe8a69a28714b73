using System.Numerics;

namespace Stage;

/// <summary>
/// Builds the themed controls every screen uses: chunky rounded buttons on a darker lip, round icon buttons,
/// panels with a soft shadow, switches, sliders, dropdowns, input fields, scrolling lists, titles and body text.
/// Each returns its main component under a parent, sized in phone-screen pixels and centred until laid out.
/// </summary>
public static partial class Widgets
{
    /// <summary>Bold white text with a thick round ink outline, shrinking to fit so that long words stay whole.</summary>
    public static Text Title(SceneObject parent, string value, float size = Theme.TitleSize, float width = 900f)
    {
        var rect = Ui.Object("Title", parent);
        rect.SizeDelta = new Vector2(width, size * 1.5f);
        var text = rect.Owner.AddComponent<Text>();
        OutlinedStyle(text, value, size);
        return text;
    }

    /// <summary>Ink text in the plain weight, wrapped, for paragraphs and labels.</summary>
    public static Text Body(SceneObject parent, string value, float size = Theme.BodySize, float width = 800f)
    {
        var rect = Ui.Object("Body", parent);
        rect.SizeDelta = new Vector2(width, size * 1.4f);
        var text = rect.Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Theme.Ink;
        text.LineSpacing = 1.1f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A bold ink label, as beside a switch or a slider.</summary>
    public static Text Label(SceneObject parent, string value, float size = Theme.HeadingSize * 0.8f, float width = 400f)
    {
        var text = Body(parent, value, size, width);
        text.Owner.Name = "Label";
        text.FontStyle = FontStyle.Bold;
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = size * 0.6f;
        text.MaxSize = size;
        return text;
    }

    /// <summary>Gives a text the look of the bold white outlined style.</summary>
    public static void OutlinedStyle(Text text, string value, float size)
    {
        text.Value = value;
        text.FontStyle = FontStyle.Bold;
        text.FontSize = size;
        text.Color = Color.White;
        text.OutlineColor = Theme.Ink;
        text.OutlineWidth = size * Theme.OutlineShare;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = size * 0.5f;
        text.MaxSize = size;
        text.RaycastTarget = false;
    }

    /// <summary>A white panel with rounded corners on a soft shadow; its children go on the returned face.</summary>
    public static RectTransform Panel(SceneObject parent, Vector2 size, string name = "Panel")
    {
        var rect = Ui.Object(name, parent);
        rect.SizeDelta = size;
        var shadow = Ui.Object("Shadow", rect.Owner).Stretch(-36f, -60f, -36f, -24f);
        var shade = shadow.Owner.AddComponent<Image>();
        shade.Sprite = ThemeSprites.SoftShadow;
        shade.Type = ImageType.Sliced;
        shade.RaycastTarget = false;
        var face = Ui.Object("Face", rect.Owner).Stretch();
        var image = face.Owner.AddComponent<Image>();
        image.Sprite = ThemeSprites.Panel;
        image.Type = ImageType.Sliced;
        return face;
    }

    /// <summary>Fixes a rectangle's size for the layout group above it, and lets it stretch by a share of the spare room.</summary>
    public static LayoutElement Sized(this RectTransform rect, float width = -1f, float height = -1f, float flexibleWidth = -1f)
    {
        var element = rect.GetComponent<LayoutElement>() ?? rect.Owner.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.MinWidth = width;
        element.PreferredHeight = height;
        element.MinHeight = height;
        element.FlexibleWidth = flexibleWidth;
        return element;
    }

    private static Image Rounded(SceneObject parent, string name, Sprite sprite, Color color)
    {
        var rect = Ui.Object(name, parent).Stretch();
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }
}
