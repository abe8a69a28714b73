using System.Collections;
using System.Numerics;

namespace Stage.Phone;

/// <summary>
/// What the stand-ins show over the game (adverts, dialogs) and their clock: one object kept across scene
/// loads, whose routines time the SDKs' answers.
/// </summary>
public sealed class PhoneScreens
{
    /// <summary>Stand-in screens draw over every canvas of the game.</summary>
    public const int SortingOrder = 1000;

    private readonly World _world;
    private PhoneHost? _host;

    public PhoneScreens(World world)
    {
        _world = world;
    }

    /// <summary>Runs <paramref name="action"/> after some seconds of game time; zero waits for the next frame.</summary>
    public void After(float seconds, Action action) => Host.StartRoutine(Later(seconds, action, real: false));

    public Routine Run(IEnumerator steps) => Host.StartRoutine(steps);

    /// <summary>A full-screen canvas above the game, kept across scene loads, with a shade behind its content.</summary>
    public RectTransform Overlay(string name, Color shade, int order = 0)
    {
        var canvas = Ui.OverlayCanvas(name, SortingOrder + order);
        _world.KeepAcrossLoads(canvas.Owner);
        var back = Ui.Object("Shade", canvas.Owner).Stretch();
        back.Owner.AddComponent<Image>().Color = shade;
        return canvas.Owner.GetComponent<RectTransform>()!;
    }

    /// <summary>A message box with a title, a message and up to three buttons, each answering with its index.</summary>
    public SceneObject Dialog(string title, string message, IReadOnlyList<string> buttons, Action<int>? answer)
    {
        var root = Overlay("Dialog", Theme.Shade, order: 10);
        var width = 900f;
        var panel = Widgets.Panel(root.Owner, new Vector2(width, 700f), "Box");
        panel.ParentRect!.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 700f));
        var column = panel.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = Theme.Spacing;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var heading = Widgets.Label(panel.Owner, title, Theme.HeadingSize, width - (2 * Theme.PanelPadding));
        heading.Alignment = TextAnchor.MiddleCenter;
        heading.RectTransform.Sized(height: 110f);
        var body = Widgets.Body(panel.Owner, message, Theme.BodySize, width - (2 * Theme.PanelPadding));
        body.Alignment = TextAnchor.MiddleCenter;
        body.Color = Theme.Ink;
        body.RectTransform.Sized(height: 220f);
        if (buttons.Count == 0)
        {
            return root.Owner;
        }
        var row = Ui.Object("Buttons", panel.Owner);
        row.Sized(height: Theme.SmallButtonHeight);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Theme.Spacing;
        line.ChildAlignment = TextAnchor.MiddleCenter;
        var buttonWidth = (width - (2 * Theme.PanelPadding) - ((buttons.Count - 1) * Theme.Spacing)) / buttons.Count;
        for (var i = 0; i < buttons.Count; i++)
        {
            var index = i;
            var button = Widgets.Button(row.Owner, buttons[i], i == 0 ? ButtonStyle.Go : ButtonStyle.Neutral, buttonWidth, Theme.SmallButtonHeight);
            button.Owner.Name = "Button" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.OnClick.AddListener(() =>
            {
                root.Owner.Destroy();
                answer?.Invoke(index);
            });
        }
        return root.Owner;
    }

    private PhoneHost Host
    {
        get
        {
            if (!_host.IsAlive())
            {
                var obj = new SceneObject("Phone");
                _world.KeepAcrossLoads(obj);
                _host = obj.AddComponent<PhoneHost>();
            }
            return _host!;
        }
    }

    private static IEnumerator Later(float seconds, Action action, bool real)
    {
        yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        action();
    }
}
