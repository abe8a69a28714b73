/*
 * Holds the shared palette and measurements, and derives button colours from them. FaceOf maps a
 * button style to its colour, and LipOf passes that colour through Darker for the edge beneath.
 * Other widgets read these values directly, as the icons do for their ink outlines.
 */
namespace Stage;

/// <summary>The named colours and sizes of the interface's look, in phone-screen pixels.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.FromHex("#2B2350");
    public static readonly Color Go = Color.FromHex("#4CD964");
    public static readonly Color Accent = Color.FromHex("#FF5C8A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Teal = Color.FromHex("#3FC1C9");
    public static readonly Color Bad = Color.FromHex("#E74C3C");
    public static readonly Color SkyTop = Color.FromHex("#6EC6FF");
    public static readonly Color White = Color.White;

    /// <summary>Tracks, switched-off switches and quiet fields.</summary>
    public static readonly Color Mist = Color.FromHex("#E3DCF5");

    /// <summary>The lip under white controls.</summary>
    public static readonly Color MistLip = Color.FromHex("#BDB2DC");

    /// <summary>
    /// Static fields are initialised in the order written, so these three must stay below Ink and
    /// Accent; above them they would copy a colour not yet set. Only the copy's alpha changes.
    /// </summary>
    public static readonly Color Placeholder = Ink with { A = 0.45f };
    public static readonly Color Selection = Accent with { A = 0.35f };
    public static readonly Color Shade = Ink with { A = 0.35f };

    public const float Radius = 44f;
    public const float PanelRadius = 56f;
    public const float ButtonHeight = 160f;
    public const float SmallButtonHeight = 120f;
    /// <summary>
    /// Also the default Depth of a PressSink, so a control with a different lip has to set that
    /// itself.
    /// </summary>
    public const float LipDepth = 16f;
    public const float IconButtonSize = 150f;
    public const float FieldHeight = 120f;
    public const float BorderWidth = 5f;
    public const float SwitchWidth = 150f;
    public const float SwitchHeight = 84f;
    public const float SliderHeight = 96f;
    public const float TrackHeight = 36f;
    public const float HandleSize = 84f;
    public const float Spacing = 24f;
    public const float PanelPadding = 48f;

    public const float TitleSize = 104f;
    public const float HeadingSize = 64f;
    public const float ButtonTextSize = 64f;
    public const float BodySize = 46f;
    public const float FieldTextSize = 48f;

    /// <summary>The ink outline of white text, as a share of its size.</summary>
    public const float OutlineShare = 0.13f;

    /// <summary>The darker shade of a colour, for lips and pressed faces.</summary>
    public static Color Darker(Color c, float by = 0.28f) => new(c.R * (1f - by), c.G * (1f - by), c.B * (1f - by), c.A);

    /// <summary>
    /// Teal serves for every style without a case of its own.
    /// </summary>
    public static Color FaceOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Go => Go,
        ButtonStyle.Accent => Accent,
        ButtonStyle.Gold => Gold,
        ButtonStyle.Bad => Bad,
        _ => Teal,
    };

    /// <summary>
    /// Gold is darkened less than the rest: a channel of 0.8 falls to 0.624 for gold and to 0.56
    /// for the others, with alpha unchanged.
    /// </summary>
    public static Color LipOf(ButtonStyle style) => Darker(FaceOf(style), style == ButtonStyle.Gold ? 0.22f : 0.3f);
}
