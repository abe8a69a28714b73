/*
 * Builds one settings screen on an overlay canvas and wires it to a single status line. Build
 * places the title, corner buttons, panel, status and play button by anchor, while the rows,
 * heading and level list inside the panel are stacked by a layout group. Row makes each labelled
 * line and returns the object its control is added to. Changing a control rewrites the status from
 * the present state of all of them, whereas a button puts its own short message there.
 */
using System.Globalization;
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A settings-like screen built from the themed kit: switches, a slider, a dropdown, a name field and a list of thirty levels.</summary>
public static class WidgetScaffold
{
    public const string SceneName = "Widgets";

    private const float RowHeight = 124f;
    private const float ControlWidth = 520f;

    private static readonly string[] Languages = ["Français", "English", "Deutsch", "Español", "Italiano", "Português", "Nederlands", "Polski", "Türkçe"];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        var canvas = Ui.OverlayCanvas("Widgets");
        var root = canvas.Owner;
        var sky = Ui.Object("Sky", root).Stretch();
        sky.Owner.AddComponent<Image>().Color = Theme.SkyTop;

        var title = Widgets.Title(root, "Réglages");
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 160f), new Vector2(0f, -50f));
        var gear = Widgets.IconButton(root, ThemeIcons.Gear, ButtonStyle.Gold);
        gear.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), gear.GetComponent<RectTransform>()!.SizeDelta, new Vector2(40f, -55f));
        var close = Widgets.IconButton(root, ThemeIcons.Close, ButtonStyle.Bad);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), close.GetComponent<RectTransform>()!.SizeDelta, new Vector2(-40f, -55f));

        var panel = Widgets.Panel(root, new Vector2(980f, 1345f));
        // Widgets.Panel returns an inner rectangle that takes the contents, so it is the parent
        // that gets placed. The size repeats the one given above, and the two must agree.
        panel.ParentRect!.Place(new Vector2(0.5f, 1f), new Vector2(980f, 1345f), new Vector2(0f, -250f));
        // The fixed heights have to fit the panel: five rows of 124, the heading's 80 and the
        // list's 395 make 1095, and six gaps of 22 bring it to 1227. That leaves 118 of the 1345
        // for padding at top and bottom.
        var column = panel.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = 22f;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        var status = Widgets.Body(root, string.Empty, 40f, 960f);
        status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(960f, 110f), new Vector2(0f, 213f));
        status.Alignment = TextAnchor.MiddleCenter;
        status.Color = Theme.Ink;

        var sound = Widgets.Switch(Row(panel, "Son"), isOn: true);
        var vibrate = Widgets.Switch(Row(panel, "Vibrations"));
        var volume = Widgets.Slider(Row(panel, "Volume"), ControlWidth, 0f, 10f, 7f, wholeNumbers: true);
        volume.GetComponent<RectTransform>()!.Sized(ControlWidth, Theme.SliderHeight);
        var language = Widgets.Dropdown(Row(panel, "Langue"), Languages, ControlWidth);
        var name = Widgets.InputField(Row(panel, "Pseudo"), "Votre pseudo…", ControlWidth);
        name.CharacterLimit = 24;
        // Gives each control its present size as its layout size, so that the row keeps it. The
        // slider is absent because it was sized above with a height from the theme.
        foreach (var c in new Component[] { sound, vibrate, language, name })
        {
            var r = c.GetComponent<RectTransform>()!;
            r.Sized(r.SizeDelta.X, r.SizeDelta.Y);
        }

        var heading = Widgets.Label(panel.Owner, "Niveaux", Theme.HeadingSize * 0.8f, 880f);
        heading.RectTransform.Sized(height: 80f);
        var list = Widgets.ScrollList(panel.Owner, new Vector2(880f, 395f));
        list.GetComponent<RectTransform>()!.Sized(height: 395f);
        ButtonStyle[] styles = [ButtonStyle.Go, ButtonStyle.Neutral, ButtonStyle.Accent, ButtonStyle.Gold];
        for (var i = 1; i <= 30; i++)
        {
            // The handler needs a copy of its own: a for loop has one variable for all its rounds,
            // so with i every button would report level 31.
            var level = i;
            var caption = i == 2 ? "Niveau 2 · Réessayer sans publicité, puis regarder une vidéo" : $"Niveau {i.ToString(CultureInfo.InvariantCulture)}";
            var row = Widgets.Button(list.Content!.Owner, caption, styles[i % styles.Length], 800f, 130f);
            row.GetComponent<RectTransform>()!.Sized(height: 130f);
            row.OnClick.AddListener(() => status.Value = $"Niveau {level} choisi");
        }

        var play = Widgets.Button(root, "Continuer", ButtonStyle.Go, 640f);
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(640f, Theme.ButtonHeight), new Vector2(0f, 50f));

        // Reads the controls afresh at each call, so the listeners can ignore the value they are
        // passed. An empty name shows as a dash, and the volume is written without decimals.
        void Show() => status.Value =
            $"Son : {(sound.IsOn ? "oui" : "non")} · Vibrations : {(vibrate.IsOn ? "oui" : "non")} · Volume : {volume.Value:0}\n" +
            $"Langue : {language.ValueText} · Pseudo : {(name.Text.Length == 0 ? "—" : name.Text)}";
        sound.OnValueChanged.AddListener(_ => Show());
        vibrate.OnValueChanged.AddListener(_ => Show());
        volume.OnValueChanged.AddListener(_ => Show());
        language.OnValueChanged.AddListener(_ => Show());
        name.OnValueChanged.AddListener(_ => Show());
        close.OnClick.AddListener(() => status.Value = "Fermer");
        gear.OnClick.AddListener(() => status.Value = "Réglages avancés");
        play.OnClick.AddListener(() => status.Value = "C'est parti !");
        // The listeners only run on a change, so this first call fills the status, which was
        // created empty.
        Show();
    }

    /// <summary>A row of the panel: a label on the left and a control on the right, which goes on the returned row.</summary>
    private static SceneObject Row(RectTransform panel, string label)
    {
        var row = Ui.Object($"Row {label}", panel.Owner);
        row.Sized(height: RowHeight);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Theme.Spacing;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildControlHeight = false;
        // With no forced expansion, the spare width goes to the label, the one child given a
        // flexible width, and this pushes the control to the right edge.
        line.ChildForceExpandWidth = false;
        var text = Widgets.Label(row.Owner, label);
        text.RectTransform.Sized(flexibleWidth: 1f);
        return row.Owner;
    }
}
