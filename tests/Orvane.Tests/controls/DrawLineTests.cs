/*
 * Drives the line drawer with injected touches and checks the points, collider and child objects
 * it produces. Drawer sets up a camera and a line template, and each test then alternates posted
 * touches with rig frames, because a touch has no effect until a frame polls it. Expected
 * positions rest on the fixed scale between screen pixels and world units.
 */
using System.Numerics;
using Stage;
using LineDrawer = Orvane.DrawLine.DrawLine;

namespace Orvane.Tests.Controls;

public sealed class DrawLineTests
{
    /// <summary>An orthographic camera 10 units tall over the 1920-pixel screen: 192 pixels to a unit.</summary>
    private const float PixelsPerUnit = 192f;
    /// <summary>
    /// The centre of the 1080 by 1920 screen, which the camera maps to the world origin.
    /// </summary>
    private static readonly Vector2 Start = new(540f, 960f);

    /// <summary>
    /// Builds the drawer on an inactive host, so that configure can change its settings before it
    /// wakes.
    /// </summary>
    private static LineDrawer Drawer(HubRig rig, Action<LineDrawer>? configure = null)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        var host = new SceneObject("Drawer");
        host.SetActive(false);
        var drawer = host.AddComponent<LineDrawer>();
        drawer.m_Use2DCollider = true;
        drawer.m_LinePrefab = new ObjectTemplate("Line", static () =>
        {
            var line = new SceneObject("Line");
            line.AddComponent<LineRenderer>();
            line.AddComponent<EdgeCollider2D>();
            return line;
        });
        configure?.Invoke(drawer);
        host.SetActive(true);
        rig.Frame(2);
        return drawer;
    }

    [Fact]
    public void A_line_starts_with_two_equal_points_and_grows_only_past_a_tenth_of_a_unit()
    {
        using var rig = new HubRig();
        var drawer = Drawer(rig);
        rig.Down(Start);
        rig.Frame();
        var line = drawer.GetCurrentLine()!;
        var renderer = line.GetComponent<LineRenderer>()!;
        Assert.Equal(2, renderer.PositionCount);
        Assert.Equal(renderer.GetPosition(0), renderer.GetPosition(1));
        Assert.Equal(Vector3.Zero, renderer.GetPosition(0));

        // 0.09 units is 17.28 pixels, just short of the step needed for a new point.
        rig.Move(Start + new Vector2(PixelsPerUnit * 0.09f, 0f));
        rig.Frame();
        Assert.Equal(2, renderer.PositionCount);
        // The distance counts from the last point kept, still the origin: 96 pixels is 0.5 units,
        // so one point is added.
        rig.Move(Start + new Vector2(PixelsPerUnit * 0.5f, 0f));
        rig.Frame();
        Assert.Equal(3, renderer.PositionCount);
        Assert.Equal(0.5f, renderer.GetPosition(2).X, 3);
        // The collider gains its point together with the renderer.
        Assert.Equal(3, line.GetComponent<EdgeCollider2D>()!.PointCount);

        // A second finger does not draw while the first one does.
        rig.Down(Start + new Vector2(0f, 400f), finger: 1);
        rig.Frame();
        rig.Move(Start + new Vector2(PixelsPerUnit, 400f), finger: 1);
        rig.Frame();
        Assert.Same(line, drawer.GetCurrentLine());
        Assert.Equal(3, renderer.PositionCount);
        rig.Up(Start, finger: 1);
        rig.Up(Start);
        rig.Frame();
        // A line is a child of the drawer, so one child shows that the second finger started none.
        Assert.Single(drawer.Transform.Children);
    }

    [Fact]
    public void Outside_the_screen_region_nothing_starts_and_nothing_is_added_until_the_finger_comes_back()
    {
        using var rig = new HubRig();
        var canvas = Ui.OverlayCanvas("Canvas");
        // Covers the lower half of the screen: heights 500 and 900 fall inside, 1400 and 1500
        // outside.
        var region = Ui.Object("Region", canvas.Owner).Place(Vector2.Zero, new Vector2(1080f, 960f));
        rig.Frame();
        var drawer = Drawer(rig, d =>
        {
            d.m_ScreenRegion = region;
            d.m_EraseOnNewDraw = true;
        });
        rig.Tap(new Vector2(540f, 1500f));
        Assert.Null(drawer.GetCurrentLine());

        rig.Down(new Vector2(540f, 500f));
        rig.Frame();
        rig.Move(new Vector2(540f, 1400f));
        rig.Frame();
        // Still the two starting points, since the move to 1400 was skipped without ending the
        // line.
        Assert.Equal(2, drawer.FingerPositions.Count);
        rig.Move(new Vector2(700f, 900f));
        rig.Frame();
        Assert.Equal(3, drawer.FingerPositions.Count);
        rig.Up(new Vector2(700f, 900f));
        rig.Frame();

        // Starts a second line; with m_EraseOnNewDraw it replaces the first, which leaves one
        // child.
        rig.Tap(new Vector2(100f, 100f));
        rig.Frame();
        Assert.Single(drawer.Transform.Children);
        drawer.Clear();
        rig.Frame();
        Assert.Empty(drawer.Transform.Children);
    }
}
