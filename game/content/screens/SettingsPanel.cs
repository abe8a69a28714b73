using System.Numerics;
using Orvane.Animation.DOTweenWidgets;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The menu's gear, and the settings panel it opens: sound, vibration and privacy, and a close button.</summary>
public static class SettingsPanel
{
    public const string Heading = "Settings";
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";
    public const string Privacy = "Privacy";
    public const string On = "ON";
    public const string Off = "OFF";

    private const float GearSize = 140f;
    private const float RowHeight = 150f;
    private const float SwitchWidth = 230f;
    private const float SwitchHeight = 110f;
    private const float RowIconSize = 100f;
    private const float ShieldX = 90f;
    private const float CloseSize = Theme.IconButtonSize * 0.8f;
    private const float CloseInset = 20f;
    private const float HeadingHeight = 150f;
    // Room between the heading's longest word, outline and all, and the close button.
    private const float HeadingGap = 30f;
    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.2f;

    private static readonly Vector2 PanelSize = new(860f, 840f);
    private static readonly Vector2 GearOffset = new(110f, -110f);

    /// <summary>The gear at the menu's top left, which opens the panel.</summary>
    public static Button Gear(SceneObject menu)
    {
        var gear = Widgets.IconButton(menu, ThemeIcons.Gear, ButtonStyle.Neutral, GearSize);
        gear.Owner.Name = "Settings gear";
        gear.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(GearSize, GearSize), GearOffset);
        gear.OnClick.AddListener(() => InterfaceManager.Instance?.OpenSettings());
        return gear;
    }

    /// <summary>The panel over the menu, built inactive: the manager shows it in the settings state.</summary>
    public static SceneObject Build(SceneObject root)
    {
        var screen = Ui.Object("CNV_SETTINGS", root).Stretch();
        screen.Owner.SetActive(false);
        screen.Owner.AddComponent<SafeZoneUIContainer>();
        // The manager lets touches through the panel while it closes, so that the menu takes them at once.
        screen.Owner.AddComponent<CanvasGroup>();

        // A tap on the veil around the panel closes it, as the close button does.
        var veil = Ui.Object("Veil", screen.Owner).Stretch();
        var veilImage = veil.Owner.AddComponent<Image>();
        veilImage.Color = Palette.Ink with { A = 0.5f };
        var outside = veil.Owner.AddComponent<Button>();
        outside.Transition = Transition.None;
        outside.OnClick.AddListener(() => InterfaceManager.Instance?.CloseSettings());
        var fade = veil.Owner.AddComponent<DoTweenColor>();
        fade.m_InitialColor = Palette.Ink with { A = 0f };
        fade.m_FinalColor = Palette.Ink with { A = 0.5f };
        fade.m_Duration = OpenSeconds;

        var face = Widgets.Panel(screen.Owner, PanelSize, "Settings panel");
        var frame = face.ParentRect!;
        frame.Place(new Vector2(0.5f, 0.5f), PanelSize);
        var appear = frame.Owner.AddComponent<DoTweenAppear>();
        appear.m_StartScale = new Vector3(0.6f, 0.6f, 1f);
        appear.m_Duration = OpenSeconds;
        var disappear = frame.Owner.AddComponent<DoTweenDisappear>();
        disappear.m_FinalScale = new Vector3(0f, 0f, 1f);
        disappear.m_Duration = CloseSeconds;

        var column = face.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = Theme.Spacing * 1.5f;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var inner = PanelSize.X - (2 * Theme.PanelPadding);
        // The heading keeps clear of the close button in the corner on both sides, and shrinks to fit a long word.
        var heading = Ui.Object("Heading", face.Owner);
        heading.Sized(height: HeadingHeight);
        var headingWidth = PanelSize.X - (2 * (CloseSize + CloseInset + HeadingGap));
        var title = Widgets.Title(heading.Owner, Heading, Theme.TitleSize, headingWidth).Localized("SETTINGS_TITLE");
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(headingWidth, HeadingHeight));

        var settings = face.Owner.AddComponent<SettingsUI>();
        var (sound, soundOn, soundOff) = Row(face.Owner, Sound, "SETTINGS_SOUND", RewardIcons.Speaker, inner);
        sound.OnClick.AddListener(settings.OnSoundClick);
        settings.sound_slider_on = soundOn;
        settings.sound_slider_off = soundOff;
        var (vibration, vibrationOn, vibrationOff) = Row(face.Owner, Vibration, "SETTINGS_VIBRATION", RewardIcons.Vibration, inner);
        vibration.OnClick.AddListener(settings.OnVibrationClick);
        settings.vibration_slider_on = vibrationOn;
        settings.vibration_slider_off = vibrationOff;

        var privacy = Widgets.Button(face.Owner, Privacy, ButtonStyle.Neutral, inner).Localized("SETTINGS_PRIVACY");
        privacy.Owner.Name = "Privacy";
        privacy.GetComponent<RectTransform>()!.Sized(height: Theme.ButtonHeight);
        privacy.OnClick.AddListener(() => InterfaceManager.Instance?.ShowGDPR());
        var shield = Ui.Object("Shield", Widgets.FaceOf(privacy).Owner).Place(new Vector2(0f, 0.5f), new Vector2(RowIconSize, RowIconSize), new Vector2(ShieldX, 0f));
        Picture(shield.Owner, RewardIcons.Shield);
        // The label is centred in the room right of the shield, so that a long word never runs under it.
        if (privacy.Owner.GetComponentInChildren<Text>(includeInactive: true) is { } privacyLabel)
        {
            privacyLabel.RectTransform.Stretch(ShieldX + (RowIconSize / 2f) + Theme.Spacing, 8f, ShieldX - (RowIconSize / 2f), 8f);
        }

        var close = Widgets.IconButton(frame.Owner, ThemeIcons.Close, ButtonStyle.Accent, CloseSize);
        close.Owner.Name = "Close";
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(CloseSize, CloseSize), new Vector2(-CloseInset, -CloseInset));
        close.OnClick.AddListener(() => InterfaceManager.Instance?.CloseSettings());
        return screen.Owner;
    }

    /// <summary>A row of an icon, a label and a switch whose two faces the settings component shows.</summary>
    private static (Button Switch, SceneObject On, SceneObject Off) Row(SceneObject panel, string label, string labelId, Sprite icon, float width)
    {
        var row = Ui.Object(label, panel);
        row.Sized(width, RowHeight);
        var picture = Ui.Object("Icon", row.Owner).Place(new Vector2(0f, 0.5f), new Vector2(RowIconSize, RowIconSize));
        Picture(picture.Owner, icon);
        var labelWidth = width - SwitchWidth - RowIconSize - (2 * Theme.Spacing);
        var text = Widgets.Label(row.Owner, label, Theme.HeadingSize, labelWidth).Localized(labelId);
        text.Alignment = TextAnchor.MiddleLeft;
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(labelWidth, RowHeight), new Vector2(RowIconSize + Theme.Spacing, 0f));

        var toggle = SwitchButton.Build(row.Owner, label + " switch", new Vector2(SwitchWidth, SwitchHeight), On, Off);
        toggle.Button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(SwitchWidth, SwitchHeight));
        toggle.OnWord.Localized("SETTINGS_ON");
        toggle.OffWord.Localized("SETTINGS_OFF");
        return (toggle.Button, toggle.On, toggle.Off);
    }

    private static void Picture(SceneObject obj, Sprite sprite)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
