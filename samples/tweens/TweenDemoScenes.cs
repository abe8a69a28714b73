/*
 * Builds two demo screens from code. BuildExtensions lays two boards on the same spot, the second
 * inactive, and wires four buttons to the DOTweenExtensionsDemo on the canvas, which moves the
 * boards and their tiles. BuildPresets makes a single card whose DOTweenPresetsDemo starts its
 * loop without any input. Board makes the panels and gives each tile its own fly-out side.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The screen-edge moves: two panels that swap, buttons that fly off, and a card that loops through the presets.</summary>
public static class TweenDemoScenes
{
    public const string ExtensionsScene = "DEMO_DOTweenExtensions";
    public const string PresetsScene = "DEMO_DOTweenPresets";

    private static readonly Vector2 PanelSize = new(900f, 900f);
    private static readonly Vector2 TileSize = new(360f, 300f);
    /// <summary>
    /// Shared by both boards, so a swap brings one in exactly where the other stood.
    /// </summary>
    private static readonly Vector2 PanelCentre = new(0f, 180f);

    public static void BuildExtensions()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        // Sits on the canvas rather than on a board, so switching a board off doesn't switch the
        // demo off with it.
        var demo = canvas.Owner.AddComponent<DOTweenExtensionsDemo>();
        demo.canvas1 = Board(canvas, "Panel 1", ButtonStyle.Accent, ["Apples", "Pears", "Milk", "Bread"]);
        demo.canvas2 = Board(canvas, "Panel 2", ButtonStyle.Go, ["Carrots", "Leeks", "Eggs", "Rice"]);
        // Both boards have the same centre, so only the first may show at the start. While the
        // second is inactive, GetAll returns early for it.
        demo.canvas2.Owner.SetActive(false);

        var row = Ui.Object("Buttons", canvas.Owner).Place(new Vector2(0.5f, 0f), new Vector2(1000f, 300f), new Vector2(0f, 320f));
        // Two cells of 480 with 24 between them take 984 of the row's 1000, so the four buttons
        // wrap into two rows; these take 130 + 24 + 130 = 284 of its 300 height.
        var grid = row.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(480f, 130f);
        grid.Spacing = new Vector2(24f, 24f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        Widgets.Button(row.Owner, "1 → 2", ButtonStyle.Neutral, 480f, 130f).OnClick.AddListener(demo.Move1to2);
        Widgets.Button(row.Owner, "2 → 1", ButtonStyle.Neutral, 480f, 130f).OnClick.AddListener(demo.Move2to1);
        Widgets.Button(row.Owner, "Tiles of 1", ButtonStyle.Gold, 480f, 130f).OnClick.AddListener(demo.GetAll1);
        Widgets.Button(row.Owner, "Tiles of 2", ButtonStyle.Gold, 480f, 130f).OnClick.AddListener(demo.GetAll2);

        DemoScene.Caption(canvas, "Panels and tiles slide across the screen's edges", "Click 1 → 2 or 2 → 1 to swap the panels, a tile to throw it out, Tiles to bring them back");
    }

    public static void BuildPresets()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var card = Widgets.Panel(canvas.Owner, new Vector2(640f, 640f), "Preset card");
        card.ParentRect!.Place(new Vector2(0.5f, 0.5f), new Vector2(640f, 640f), PanelCentre);
        // Goes on the card's parent rectangle, so the badge and title below it move and scale
        // along with the card.
        card.ParentRect!.Owner.AddComponent<DOTweenPresetsDemo>();
        var badge = Ui.Object("Badge", card.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 60f));
        var image = badge.Owner.AddComponent<Image>();
        image.Sprite = ThemeIcons.Play;
        image.Color = Theme.Accent;
        image.PreserveAspect = true;
        var title = Widgets.Title(card.Owner, "Presets", Theme.HeadingSize, 560f);
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, 120f), new Vector2(0f, 60f));
        DemoScene.Caption(canvas, "The move and scale presets, in a loop", "Watch: after 3 s the card leaves to the right, comes back, shrinks away and springs up again");
    }

    /// <summary>A panel with four labelled tiles, each a button that throws itself out of the screen.</summary>
    private static RectTransform Board(Canvas canvas, string name, ButtonStyle style, string[] labels)
    {
        // The panel's face is its own image, so that its first four children are the tiles.
        var panel = Ui.Object(name, canvas.Owner).Place(new Vector2(0.5f, 0.5f), PanelSize, PanelCentre);
        var face = panel.Owner.AddComponent<Image>();
        face.Sprite = ThemeSprites.Panel;
        face.Type = ImageType.Sliced;
        // Indexed in step with the labels, so a board takes at most four; a fifth label needs a
        // fifth side here.
        DOTweenScreenDirection[] sides = [DOTweenScreenDirection.Left, DOTweenScreenDirection.Up, DOTweenScreenDirection.Right, DOTweenScreenDirection.Down];
        for (var i = 0; i < labels.Length; i++)
        {
            var tile = Widgets.Button(panel.Owner, labels[i], style, TileSize.X, TileSize.Y);
            // Even indexes go left and the first two on top: i = 2 gives (-200, -180), the lower
            // left. Centres 400 and 360 apart leave gaps of 40 and 60 between tiles of 360 by 300.
            var at = new Vector2(i % 2 == 0 ? -200f : 200f, i < 2 ? 180f : -180f);
            tile.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), TileSize, at);
            tile.Owner.AddComponent<DOTweenExtensionsButton>().m_Direction = sides[i];
        }
        return panel;
    }
}
