/*
 * Builds the open list of a dropdown, fades it in and takes it down again. Open makes a separate
 * root object with its own canvas, places the panel from the control's screen rectangle, fills it
 * with rows, scrolls to the current choice and hands the list to the widget system, which calls
 * Step until the fade is over. Escape and a click on the blocker both go through the dropdown's
 * Hide, while Close destroys the objects and calls Hide itself if the dropdown still counts as
 * expanded.
 */
using System.Numerics;

namespace Stage;

/// <summary>The open list of a dropdown: its own canvas over everything, a blocker that closes it, and scrolling rows.</summary>
public sealed class DropdownList : Component, IWidgetMotion
{
    private const float FadeTime = 0.12f;
    private CanvasGroup? _group;
    private float _fade;

    public Dropdown? Dropdown { get; private set; }

    /// <summary>The rows, one per option, in order.</summary>
    public List<DropdownItem> Items { get; } = [];

    /// <summary>The panel that holds the rows.</summary>
    public RectTransform? Panel { get; private set; }

    /// <summary>
    /// Alpha follows the summed time, so 0.06 s gives 0.5. The last step sets alpha to 1 before it
    /// returns false, which leaves the list fully opaque.
    /// </summary>
    public bool Step(float deltaTime)
    {
        if (_group is null)
        {
            return false;
        }
        _fade += deltaTime;
        _group.Alpha = Math.Clamp(_fade / FadeTime, 0f, 1f);
        return _fade < FadeTime;
    }

    internal static DropdownList Open(Dropdown dropdown)
    {
        var look = dropdown.Look;
        var source = dropdown.Owner.GetComponentInParent<Canvas>()?.RootCanvas;
        var scale = source?.ScaleFactor ?? 1f;

        var root = new SceneObject("Dropdown List");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        // Sharing the source canvas's scale keeps the look's sizes equal to those of the control;
        // without a parent canvas the scale is 1.
        canvas.ScaleFactor = scale;
        var list = root.AddComponent<DropdownList>();
        list.Dropdown = dropdown;
        list._group = root.AddComponent<CanvasGroup>();
        list._group.Alpha = 0f;

        // The blocker is made before the panel, so it lies beneath it and gets only the clicks
        // that miss the panel.
        var blocker = Ui.Object("Blocker", root).Stretch();
        blocker.Owner.AddComponent<ClearGraphic>();
        blocker.Owner.AddComponent<DropdownBlocker>().List = list;

        var anchor = RectPoints.ScreenRect(dropdown.GetComponent<RectTransform>()!);
        // The rectangle is in screen pixels; dividing by the scale gives canvas units, in which
        // the look's sizes are expressed.
        var min = anchor.Min / scale;
        var max = anchor.Max / scale;
        var rows = dropdown.Options.Count;
        // With the default look, 3 rows need 3 * 110 + 28 = 358, while 10 rows would need 1128 and
        // are cut to 700.
        var height = MathF.Min(look.MaxHeight, (rows * look.RowHeight) + (look.Inset * 2f));
        var width = max.X - min.X;
        // Below the control when it fits, above it otherwise.
        var below = min.Y - look.Gap - height >= 0f || max.Y + look.Gap + height > Screen.Height / scale;
        var panel = Ui.Object("Panel", root);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.Zero;
        // The pivot is on the edge nearest the control, so the panel grows away from it. If
        // neither side has room, below wins.
        panel.Pivot = below ? new Vector2(0f, 1f) : Vector2.Zero;
        panel.SizeDelta = new Vector2(width, height);
        panel.AnchoredPosition = below ? new Vector2(min.X, min.Y - look.Gap) : new Vector2(min.X, max.Y + look.Gap);
        list.Panel = panel;
        if (look.ShadowSprite is { } shadowSprite)
        {
            var shadow = Ui.Object("Shadow", panel.Owner).Stretch(-look.ShadowOffset, -look.ShadowOffset * 2f, -look.ShadowOffset, 0f);
            var shade = shadow.Owner.AddComponent<Image>();
            shade.Sprite = shadowSprite;
            shade.Type = ImageType.Sliced;
            shade.RaycastTarget = false;
        }
        var face = Ui.Object("Face", panel.Owner).Stretch();
        var faceImage = face.Owner.AddComponent<Image>();
        faceImage.Sprite = look.PanelSprite;
        faceImage.Type = ImageType.Sliced;
        faceImage.Color = look.PanelColor;

        var viewport = Ui.Object("Viewport", face.Owner).Stretch(look.Inset, look.Inset, look.Inset, look.Inset);
        viewport.Owner.AddComponent<ClearGraphic>();
        viewport.Owner.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Ui.Object("Content", viewport.Owner);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, rows * look.RowHeight);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = face.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport;
        scroll.Content = content;

        for (var i = 0; i < rows; i++)
        {
            list.Items.Add(DropdownItem.Build(list, content, i, dropdown.Options[i], i == dropdown.Value, look));
        }
        // The current choice is in view.
        var viewHeight = height - (look.Inset * 2f);
        var overflow = (rows * look.RowHeight) - viewHeight;
        if (overflow > 0f)
        {
            // Centres the current row as far as the ends allow. With 10 rows of 110 in a view of
            // 672, overflow is 428: Value 5 gives 550 - 281 = 269, Value 0 is held at 0 and Value
            // 9 at 428.
            var y = Math.Clamp((dropdown.Value * look.RowHeight) - ((viewHeight - look.RowHeight) / 2f), 0f, overflow);
            content.AnchoredPosition = new Vector2(0f, y);
        }
        root.World.System<WidgetSystem>().StartMotion(list);
        return list;
    }

    internal void Close()
    {
        if (Owner.Destroyed)
        {
            return;
        }
        Owner.SetActive(false);
        Owner.Destroy();
        // The owner is already marked for destruction here, and IsExpanded is checked so that a
        // dropdown that is already hidden is not hidden again.
        if (Dropdown is { } d && d.IsExpanded)
        {
            d.Hide();
        }
    }

    protected internal override void OnFrame()
    {
        if (Owner.World.Input.GetKeyDown(KeyCode.Escape))
        {
            Dropdown?.Hide();
        }
    }
}
