/*
 * Builds a scene with a camera, an overlay canvas, a framed drawing area and two joysticks. Build
 * makes the camera first because the line drawer needs it, then gives the drawer the frame's rect
 * and BuildLine as the template for its lines. Movable and Stretchable each fill a bottom corner
 * with a joystick and call Readout, whose JoystickReadout shows the direction while the scene
 * runs. Sprites are kept in static fields between builds; the scene objects and materials are made
 * anew.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;
using LineDrawer = Orvane.DrawLine.DrawLine;

namespace Orvane.Samples.Controls;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The two joysticks and the line drawer: draw in the top half, steer in the two bottom corners.</summary>
public static class JoysticksScene
{
    public const string SceneName = "Joysticks and lines";

    private static readonly Color Paper = Color.FromHex("#FFF4DE");
    private static readonly Color Ink = Theme.Ink;
    private static readonly Color LineColor = Theme.Accent;
    private static readonly Color Base = Theme.Ink with { A = 0.25f };
    private static readonly Color Knob = Theme.Teal;
    private static readonly Color Stretch = Theme.Gold with { A = 0.85f };
    private static readonly Color Board = Theme.Ink with { A = 0.5f };

    private const float JoystickSize = 260f;
    private const float StickSize = 120f;
    private const float StretchWidth = 150f;
    private const float LineWidth = 0.12f;
    private const float ViewHeight = 8f;

    /// <summary>
    /// Two of these side by side take 1080 units of the canvas width.
    /// </summary>
    private static readonly Vector2 AreaSize = new(540f, 760f);

    // Drawn once into the interface atlas, however often the scene is opened.
    private static readonly Dictionary<float, Sprite> s_rounds = [];
    private static Sprite? s_frame;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = ViewHeight;
        lens.Clear = ClearMode.SolidColor;
        lens.Background = Paper;

        var canvas = Ui.OverlayCanvas("Controls");
        var root = canvas.Owner;
        var title = Widgets.Title(root, "Joysticks and lines", Theme.TitleSize * 0.8f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 160f), new Vector2(0f, -40f));

        var region = Ui.Object("Drawing Area", root).Place(new Vector2(0.5f, 1f), new Vector2(1000f, 900f), new Vector2(0f, -220f));
        var board = region.Owner.AddComponent<Image>();
        // Only a frame: the lines are drawn in the world, behind the interface.
        board.Sprite = s_frame ??= VectorSprite.RoundedRect("drawing frame", 40, Color.White with { A = 0f }, Board, 8f);
        board.Type = ImageType.Sliced;
        // The frame is decoration, so it takes no pointer hits of its own.
        board.RaycastTarget = false;
        var hint = Widgets.Body(region.Owner, "Draw here", Theme.BodySize, 600f);
        hint.Alignment = TextAnchor.UpperCenter;
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -20f));

        var drawer = new SceneObject("Line Drawer").AddComponent<LineDrawer>();
        // The same rect carries the visible frame, so the area the drawer is given and the area
        // the player sees cannot drift apart.
        drawer.m_ScreenRegion = region;
        drawer.m_EraseOnNewDraw = true;
        drawer.m_Use2DCollider = true;
        drawer.m_Camera = lens;
        // BuildLine is handed over as a delegate, so each line made from the template has its own
        // renderer, material and collider.
        drawer.m_LinePrefab = new ObjectTemplate("Line", BuildLine);

        Movable(root);
        Stretchable(root);
    }

    /// <summary>
    /// Makes an empty line for the drawer to fill with points, so it sets only the look and the
    /// components.
    /// </summary>
    private static SceneObject BuildLine()
    {
        var line = new SceneObject("Line");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.UseWorldSpace = true;
        renderer.WidthMultiplier = LineWidth;
        renderer.NumCapVertices = 4;
        renderer.NumCornerVertices = 3;
        // Culling is off so that the ribbon shows whichever way its face is turned.
        renderer.Material = new Material(Shaders.Unlit, "Line") { Color = LineColor, Cull = CullMode.Off };
        // Goes with m_Use2DCollider, which Build switches on for the drawer.
        line.AddComponent<EdgeCollider2D>();
        return line;
    }

    private static void Movable(SceneObject root)
    {
        var area = Ui.Object("Movable Joystick Area", root).Place(Vector2.Zero, AreaSize);
        // Anchored at half the width and 0.4 of the height, which is (270, 304) within the 540 by
        // 760 area.
        var joystickRect = Ui.Object("Joystick", area.Owner).Place(new Vector2(0.5f, 0.4f), new Vector2(JoystickSize, JoystickSize));
        // A centred pivot makes the rect's position the middle of the disc; the stick below gets
        // the same, so both are measured from their centres.
        joystickRect.Pivot = new Vector2(0.5f, 0.5f);
        Disc(joystickRect.Owner, Base, Round(JoystickSize));
        var stick = Ui.Object("Stick", joystickRect.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(StickSize, StickSize));
        stick.Pivot = new Vector2(0.5f, 0.5f);
        Disc(stick.Owner, Knob, Round(StickSize));
        // The component sits on the area and not on the disc, which takes no pointer hits and is
        // moved as a child of that area.
        var joystick = area.Owner.AddComponent<MovableVirtualJoystick>();
        joystick.m_Joystick = joystickRect;
        joystick.m_Stick = stick;
        joystick.m_MoveJoystickOnAnchor = true;
        joystick.m_MoveJoystickWhenOutsideCircle = true;
        Readout(area, joystick, "Movable");
    }

    private static void Stretchable(SceneObject root)
    {
        var area = Ui.Object("Stretchable Joystick Area", root).Place(new Vector2(1f, 0f), AreaSize);
        var image = Ui.Object("Stretched", area.Owner);
        // Both anchors lie in the area's lower left corner, so the picture's position counts from
        // there and its size is SizeDelta alone.
        image.AnchorMin = Vector2.Zero;
        image.AnchorMax = Vector2.Zero;
        // With the pivot at the middle of the lower edge, a change of height or rotation leaves
        // that end in place.
        image.Pivot = new Vector2(0.5f, 0f);
        image.SizeDelta = new Vector2(StretchWidth, StretchWidth);
        var picture = image.Owner.AddComponent<Image>();
        picture.Sprite = Round(StretchWidth);
        picture.Type = ImageType.Sliced;
        picture.Color = Stretch;
        picture.RaycastTarget = false;
        picture.Material = JoystickMaterial();
        // Starts hidden, since there is nothing to stretch before a touch.
        picture.Enabled = false;
        var joystick = area.Owner.AddComponent<StretchableJoystick>();
        joystick.m_Joystick = image;
        Readout(area, joystick, "Stretchable");
    }

    /// <summary>Each round end keeps half the width, so one end stays on the anchor and the other under the finger.</summary>
    private static Material JoystickMaterial()
    {
        var material = new Material(Shaders.Sprite, "Stretchable Joystick");
        material.SetFloat(StretchableJoystick.UnstretchedAreaProperty, 0.5f);
        material.SetFloat(StretchableJoystick.RatioProperty, 1f);
        return material;
    }

    /// <summary>
    /// Puts a label at the top of the area and a JoystickReadout beside the joystick. The plain
    /// caption is replaced on the readout's first frame by the caption with the direction under it.
    /// Marker is left null, so only text is shown.
    /// </summary>
    private static void Readout(RectTransform area, Component joystick, string caption)
    {
        var label = Widgets.Body(area.Owner, caption, Theme.BodySize, 500f);
        label.Alignment = TextAnchor.LowerCenter;
        label.Color = Ink;
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(500f, 130f), new Vector2(0f, -10f));
        var readout = area.Owner.AddComponent<JoystickReadout>();
        readout.Joystick = joystick;
        readout.Label = label;
        readout.Caption = caption;
    }

    /// <summary>
    /// Adds a round image that takes no pointer hits, so the discs cannot come between a finger and
    /// the area behind them.
    /// </summary>
    private static Image Disc(SceneObject owner, Color color, Sprite sprite)
    {
        var image = owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Returns the round sprite for a width, drawing it on the first request and keeping it by that
    /// exact width. Callers with the same size share one sprite.
    /// </summary>
    private static Sprite Round(float size)
    {
        if (!s_rounds.TryGetValue(size, out var sprite))
        {
            // The corner radius is half the width, 130 for 260 and 75 for 150, which turns the
            // rectangle into a disc; the cast drops any fraction. The fill is white so that each
            // image's own colour tints it.
            sprite = VectorSprite.RoundedRect("round " + size, (int)(size / 2f), Color.White, Ink, 6f);
            s_rounds[size] = sprite;
        }
        return sprite;
    }
}
