using System.Numerics;
using Stage;

namespace Orvane.Kelvara.GDPR;

/// <summary>
/// Makes a text read as a link: an underline as long as its words and, just after them, the sign of a page that
/// opens elsewhere. Both follow the text whenever its words change, as the panel fills them in its language.
/// </summary>
public sealed class LinkLook : Component
{
    private const float LineThickness = 5f;
    private const float IconGap = 14f;
    private static Sprite? s_opens;

    public Text? m_Text;
    public RectTransform? m_Underline;
    public RectTransform? m_Icon;

    private string? m_Shown;

    /// <summary>A square with an arrow leaving it by its corner, drawn once, in the colour of the first link dressed.</summary>
    public static Sprite Opens(Color colour) => s_opens ??= VectorSprite.FromShapes("link opens", 100f, 96,
        new VectorShape("M44 24 L24 24 A6 6 0 0 0 18 30 L18 76 A6 6 0 0 0 24 82 L70 82 A6 6 0 0 0 76 76 L76 56", default, colour, 10f),
        new VectorShape("M58 18 L82 18 L82 42", default, colour, 10f),
        new VectorShape("M80 20 L46 54", default, colour, 10f));

    /// <summary>Adds the underline and the sign to a text, in its colour.</summary>
    public static LinkLook Dress(Text text)
    {
        var look = text.Owner.AddComponent<LinkLook>();
        look.m_Text = text;
        var line = Ui.Object("Underline", text.Owner).Place(new Vector2(0f, 0.5f), new Vector2(0f, LineThickness));
        var bar = line.Owner.AddComponent<Image>();
        bar.Sprite = ThemeSprites.Pill;
        bar.Type = ImageType.Sliced;
        bar.Color = text.Color;
        bar.RaycastTarget = false;
        var size = text.FontSize * 0.85f;
        var icon = Ui.Object("Opens", text.Owner).Place(new Vector2(0f, 0.5f), new Vector2(size, size));
        var sign = icon.Owner.AddComponent<Image>();
        sign.Sprite = Opens(text.Color);
        sign.PreserveAspect = true;
        sign.RaycastTarget = false;
        look.m_Underline = line;
        look.m_Icon = icon;
        return look;
    }

    protected override void OnFrame()
    {
        if (m_Text is not { } text || m_Underline is null || m_Icon is null || text.Value == m_Shown)
        {
            return;
        }
        m_Shown = text.Value;
        var room = text.RectTransform.Rect.Width - m_Icon.SizeDelta.X - IconGap;
        var width = MathF.Min(text.PreferredWidth, room);
        // Just under the words' baseline, as a hand-drawn line under a word would sit.
        m_Underline.SizeDelta = new Vector2(width, LineThickness);
        m_Underline.AnchoredPosition = new Vector2(0f, -text.FontSize * 0.62f);
        m_Icon.AnchoredPosition = new Vector2(width + IconGap, 0f);
    }
}
