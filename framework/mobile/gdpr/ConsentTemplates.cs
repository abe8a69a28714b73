using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Kelvara.GDPR;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// The framework's own look of the four consent panels. A game that registers a template under one of these
/// names after the framework uses its own look instead.
/// </summary>
public static class ConsentTemplates
{
    /// <summary>Consent panels draw over the game's screens and under the phone's own dialogs.</summary>
    public const int SortingOrder = 500;

    public const string PrivacyLink = "https://www.example.com/privacy";

    // Each panel is as tall as its content in the longer of its languages, with the padding below as above.
    private static readonly Vector2 PanelSize = new(960f, 1420f);
    private static readonly Vector2 PrivacySize = new(960f, 1430f);
    private static readonly Vector2 CheckSize = new(110f, 110f);
    private static Sprite? s_checkFrame;

    /// <summary>An ink outline with a clear middle, drawn round the agreement box.</summary>
    private static Sprite CheckFrame => s_checkFrame ??= VectorSprite.RoundedRect("consent box frame", (int)Theme.Radius / 2, default, Theme.Ink, Theme.BorderWidth + 2f);

    private static readonly Vector2 SwitchSize = new(230f, 110f);

    public static void Register(World world)
    {
        world.Resources.Register(GDPRPanel.PanelProduction, () => new ObjectTemplate(GDPRPanel.PanelProduction, () => FirstLaunch(GDPRPanel.PanelProduction)));
        world.Resources.Register(GDPRPanel.PanelVZero, () => new ObjectTemplate(GDPRPanel.PanelVZero, () => FirstLaunch(GDPRPanel.PanelVZero)));
        world.Resources.Register(GDPRPrivacy.PanelProduction, () => new ObjectTemplate(GDPRPrivacy.PanelProduction, () => Privacy(GDPRPrivacy.PanelProduction)));
        world.Resources.Register(GDPRPrivacy.PanelVZero, () => new ObjectTemplate(GDPRPrivacy.PanelVZero, () => Privacy(GDPRPrivacy.PanelVZero)));
    }

    public static ObjectTemplate Load(string name) =>
        Resources.Load<ObjectTemplate>(name) ?? throw new InvalidOperationException($"The consent panel {name} is missing");

    private static SceneObject FirstLaunch(string name)
    {
        var (root, face) = Frame(name, PanelSize);
        var panel = root.AddComponent<GDPRPanel>();
        panel.m_GDPR_Panel = face.ParentRect!;
        panel.m_TXT_Header = Heading(face);
        panel.m_TXT_Body = Paragraph(face, 520f);
        var row = Ui.Object("Agree", face.Owner);
        row.Sized(height: 170f);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Theme.Spacing;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildForceExpandHeight = false;
        var box = Ui.Object("Checkbox", row.Owner);
        box.Sized(CheckSize.X, CheckSize.Y);
        var boxImage = box.Owner.AddComponent<Image>();
        boxImage.Sprite = ThemeSprites.Rounded;
        boxImage.Type = ImageType.Sliced;
        boxImage.Color = Theme.Mist;
        var boxShadow = box.Owner.AddComponent<Shadow>();
        var agree = box.Owner.AddComponent<Button>();
        // The frame stays at full strength when the ticked box fades behind its mark.
        var frame = Ui.Object("Frame", box.Owner).Stretch().Owner.AddComponent<Image>();
        frame.Sprite = CheckFrame;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var check = Ui.Object("Checkmark", box.Owner).Stretch(14f, 14f, 14f, 14f);
        var mark = check.Owner.AddComponent<Image>();
        mark.Sprite = ThemeIcons.Check;
        mark.Color = Theme.Go;
        mark.RaycastTarget = false;
        check.Owner.SetActive(false);
        var agreeText = Widgets.Body(row.Owner, string.Empty, Theme.BodySize, PanelSize.X - (2 * Theme.PanelPadding) - CheckSize.X - Theme.Spacing);
        agreeText.Color = Theme.Ink;
        agreeText.RectTransform.Sized(PanelSize.X - (2 * Theme.PanelPadding) - CheckSize.X - Theme.Spacing, 170f);
        panel.m_BTN_Agree = agree;
        panel.m_BTN_AgreeMainImage = boxImage;
        panel.m_BTN_AgreeShadow = boxShadow;
        panel.m_BTN_Agree_Checkmark = check.Owner;
        panel.m_AgreeLayout = row;
        panel.m_TXT_Agree = agreeText;
        panel.m_TXT_Footer = Paragraph(face, 260f, Theme.BodySize * 0.8f);
        var ok = Widgets.Button(face.Owner, string.Empty, ButtonStyle.Go, PanelSize.X - (2 * Theme.PanelPadding));
        ok.Owner.Name = "Play";
        ok.GetComponent<RectTransform>()!.Sized(height: Theme.ButtonHeight);
        ok.Interactable = false;
        var okShadow = ok.Owner.AddComponent<Shadow>();
        okShadow.Enabled = false;
        panel.m_BTN_OK = ok;
        panel.m_BTN_OKShadow = okShadow;
        panel.m_TXT_Play = ok.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
        return root;
    }

    private static SceneObject Privacy(string name)
    {
        var (root, face) = Frame(name, PrivacySize);
        var panel = root.AddComponent<GDPRPrivacy>();
        panel.m_ManageData_Panel = face.ParentRect!;
        panel.m_TXT_DataHeader = Heading(face);
        var link = Paragraph(face, 70f);
        // A deeper teal than the shelves' reads on the white panel; the underline and the sign say it is a link.
        link.Color = Theme.Darker(Theme.Teal, 0.3f);
        link.Owner.AddComponent<GDPRLink>().m_Link = PrivacyLink;
        link.RaycastTarget = true;
        LinkLook.Dress(link);
        panel.m_TXT_DataHeaderLink = link;
        panel.m_TXT_DataBody = Paragraph(face, 440f, Theme.BodySize * 0.9f);
        var (ads, adsLabel) = Switch(face, "Ads");
        (panel.m_AdsButton, panel.m_AdsON, panel.m_AdsOFF, panel.m_TXT_ADS) = (ads.Button, ads.On, ads.Off, adsLabel);
        var (analytics, analyticsLabel) = Switch(face, "Analytics");
        (panel.m_AnalyticsButton, panel.m_AnalyticsON, panel.m_AnalyticsOFF, panel.m_TXT_Analytics) = (analytics.Button, analytics.On, analytics.Off, analyticsLabel);
        panel.m_TXT_SwitchOn = [ads.OnWord, analytics.OnWord];
        panel.m_TXT_SwitchOff = [ads.OffWord, analytics.OffWord];
        // As thick as Back below it: the two are the panel's two actions, one as weighty as the other.
        var forget = Widgets.Button(face.Owner, string.Empty, ButtonStyle.Bad, PanelSize.X - (2 * Theme.PanelPadding));
        forget.Owner.Name = "ForgetMe";
        forget.GetComponent<RectTransform>()!.Sized(height: Theme.ButtonHeight);
        panel.m_ForgetMeButton = forget;
        panel.m_TXT_Forget = forget.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
        var back = Widgets.Button(face.Owner, string.Empty, ButtonStyle.Go, PanelSize.X - (2 * Theme.PanelPadding));
        back.Owner.Name = "Back";
        back.GetComponent<RectTransform>()!.Sized(height: Theme.ButtonHeight);
        panel.m_BackButton = back;
        panel.m_TXT_DataBack = back.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
        return root;
    }

    private static (SceneObject Root, RectTransform Face) Frame(string name, Vector2 size)
    {
        var canvas = Ui.OverlayCanvas(name, SortingOrder);
        var root = canvas.Owner;
        Ui.Object("Shade", root).Stretch().Owner.AddComponent<Image>().Color = Theme.Shade;
        var face = Widgets.Panel(root, size);
        face.ParentRect!.Place(new Vector2(0.5f, 0.5f), size);
        var column = face.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = Theme.Spacing;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        return (root, face);
    }

    private static Text Heading(RectTransform face)
    {
        // White with an ink outline, as every other panel's and screen's title.
        var text = Widgets.Title(face.Owner, string.Empty, Theme.HeadingSize, PanelSize.X - (2 * Theme.PanelPadding));
        text.RectTransform.Sized(height: 120f);
        return text;
    }

    private static Text Paragraph(RectTransform face, float height, float size = Theme.BodySize)
    {
        var text = Widgets.Body(face.Owner, string.Empty, size, PanelSize.X - (2 * Theme.PanelPadding));
        text.Color = Theme.Ink;
        text.RectTransform.Sized(height: height);
        return text;
    }

    private static (SwitchButton Switch, Text Label) Switch(RectTransform face, string name)
    {
        var row = Ui.Object(name, face.Owner);
        row.Sized(height: Theme.SmallButtonHeight);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Theme.Spacing;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildForceExpandHeight = false;
        var labelWidth = PanelSize.X - (2 * Theme.PanelPadding) - SwitchSize.X - Theme.Spacing;
        var label = Widgets.Body(row.Owner, string.Empty, Theme.BodySize, labelWidth);
        label.Color = Theme.Ink;
        label.RectTransform.Sized(labelWidth, Theme.SmallButtonHeight);
        // The words on the faces come from the consent texts when the panel is made.
        var toggle = SwitchButton.Build(row.Owner, name + "Button", SwitchSize, string.Empty, string.Empty);
        toggle.Button.GetComponent<RectTransform>()!.Sized(SwitchSize.X, SwitchSize.Y);
        return (toggle, label);
    }
}
