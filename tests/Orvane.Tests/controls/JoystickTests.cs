/*
 * Drives two on-screen joysticks with simulated fingers and checks the direction they report and
 * how their graphics move. Area builds the same layout for each test, and its callback wires up
 * the component under test before that component becomes active. The tests then press, move and
 * release through the rig, running frames in between because the joysticks take in input as frames
 * pass. Positions given to the rig are screen pixels, while anchored positions are offsets from
 * the area's centre.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Tests.Controls;

public sealed class JoystickTests
{
    private static readonly Vector2 AreaSize = new(600f, 600f);
    private static readonly Vector2 Centre = new(300f, 300f);

    /// <summary>A 600-pixel area in the screen's bottom left, its 200-wide joystick anchored at the area's centre.</summary>
    private static (T Joystick, RectTransform Rect) Area<T>(HubRig rig, Action<T, RectTransform> configure)
        where T : Component, new()
    {
        var canvas = Ui.OverlayCanvas("Canvas");
        var area = Ui.Object("Area", canvas.Owner).Place(Vector2.Zero, AreaSize);
        // Switched off until configure has run, so the component becomes active with its
        // references already in place.
        area.Owner.SetActive(false);
        var joystick = Ui.Object("Joystick", area.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        joystick.Pivot = new Vector2(0.5f, 0.5f);
        var component = area.Owner.AddComponent<T>();
        configure(component, joystick);
        area.Owner.SetActive(true);
        rig.Frame();
        return (component, joystick);
    }

    /// <summary>
    /// The joystick is 200 wide, so its rim lies 100 from the centre. A pull of 50 reads 0.5; a
    /// pull of 300 is cut to 1 with the stick at 100. When following, the joystick moves the
    /// remaining 200, from 300 to 500.
    /// </summary>
    [Theory]
    [InlineData(50f, false, 0.5f, 50f, 300f)]
    [InlineData(300f, false, 1f, 100f, 300f)]
    [InlineData(300f, true, 1f, 100f, 500f)]
    public void A_drag_reports_the_pull_up_to_the_rim_and_can_drag_the_joystick_along(float drag, bool follow, float reading, float stickX, float anchorX)
    {
        using var rig = new HubRig();
        RectTransform? stick = null;
        var (joystick, rect) = Area<MovableVirtualJoystick>(rig, (j, r) =>
        {
            // Made inside the callback because the joystick's rectangle is handed over there; the
            // outer variable keeps it for the checks.
            stick = Ui.Object("Stick", r.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 80f));
            j.m_Joystick = r;
            j.m_Stick = stick;
            j.m_MoveJoystickOnAnchor = true;
            j.m_MoveJoystickWhenOutsideCircle = follow;
        });
        var events = new List<string>();
        joystick.OnJoystickPressed += () => events.Add("pressed");
        // The number is formatted with the current culture here and in the count at the end, so
        // the two texts agree.
        joystick.OnJoystickMove += d => events.Add("move " + d.X);
        joystick.OnJoystickReleased += () => events.Add("released");

        rig.Down(Centre);
        rig.Frame();
        rig.Move(Centre + new Vector2(drag, 0f));
        rig.Frame(3);
        Assert.True(joystick.IsDragging);
        Assert.Equal(new Vector2(reading, 0f), joystick.NormalizedDirection);
        Assert.Equal(new Vector3(reading, 0f, 0f), joystick.NormalizedDirection3D);
        Assert.Equal(stickX, stick!.AnchoredPosition.X, 3);
        // anchorX is a screen position; taking off the centre's 300 gives the anchored offset, 200
        // for the following case.
        Assert.Equal(anchorX - 300f, rect.AnchoredPosition.X, 3);
        rig.Up(Centre + new Vector2(drag, 0f));
        rig.Frame();

        Assert.False(joystick.IsDragging);
        Assert.Equal(Vector2.Zero, joystick.NormalizedDirection);
        Assert.Equal(Vector2.Zero, stick.AnchoredPosition);
        Assert.Equal("pressed", events[0]);
        Assert.Equal("released", events[^1]);
        // Raised on every frame of the drag, also those in which the finger stood still.
        Assert.True(events.Count(e => e == "move " + reading) >= 3);
    }

    [Fact]
    public void A_joystick_disabled_mid_drag_releases_without_announcing_it()
    {
        using var rig = new HubRig();
        var (joystick, _) = Area<MovableVirtualJoystick>(rig, (j, r) => j.m_Joystick = r);
        var released = 0;
        joystick.OnJoystickReleased += () => released++;
        rig.Down(Centre);
        rig.Frame();
        rig.Move(Centre + new Vector2(0f, 60f));
        rig.Frame();
        Assert.Equal(0.6f, joystick.NormalizedDirection.Y, 3);
        joystick.Enabled = false;
        // No frame runs after the disabling, so switching the component off must itself end the
        // drag.
        Assert.False(joystick.IsDragging);
        Assert.Equal(0, released);
    }

    [Fact]
    public void The_stretchable_joystick_reaches_from_its_anchor_to_the_finger_then_relaxes_and_hides()
    {
        using var rig = new HubRig();
        var material = new Material(Shaders.Sprite);
        material.SetFloat(StretchableJoystick.UnstretchedAreaProperty, 0.5f);
        Image? image = null;
        var (joystick, rect) = Area<StretchableJoystick>(rig, (j, r) =>
        {
            // With the pivot at the bottom middle, the anchored position checked below is that of
            // the end near the anchor.
            r.Pivot = new Vector2(0.5f, 0f);
            image = r.Owner.AddComponent<Image>();
            image.Material = material;
            image.Enabled = false;
            j.m_Joystick = r;
        });

        // Presses at (300, 200), which is (0, -100) from the area's centre and becomes the anchor.
        rig.Down(Centre + new Vector2(0f, -100f));
        rig.Frame();
        Assert.True(image!.Enabled);
        rig.Move(Centre + new Vector2(-300f, 300f));
        rig.Frame(2);

        // From the anchor at (300, 200) to the finger at (0, 600) is (-300, 400), 500 long, so the
        // pull is (-0.6, 0.8).
        var pull = Vector2.Normalize(new Vector2(-300f, 400f));
        Assert.Equal(pull.X, joystick.NormalizedDirection.X, 4);
        Assert.Equal(pull.Y, joystick.NormalizedDirection.Y, 4);
        // The 500 between anchor and finger plus half the width of 200 beyond each end. The ratio
        // below is 700 / 200 = 3.5.
        Assert.Equal(700f, joystick._Height, 2);
        Assert.Equal(3.5f, material.GetFloat(StretchableJoystick.RatioProperty), 3);
        // The round end near the anchor stays on it: half a width back from it along the pull.
        var expected = new Vector2(0f, -100f) - (pull * 100f);
        // Works out to (0, -100) - (-60, 80) = (60, -180).
        Assert.Equal(expected.X, rect.AnchoredPosition.X, 2);
        Assert.Equal(expected.Y, rect.AnchoredPosition.Y, 2);
        var up = Vector3.Transform(Vector3.UnitY, rect.Transform.LocalRotation);
        Assert.Equal(pull.X, up.X, 4);

        rig.Up(Centre + new Vector2(-300f, 300f));
        rig.Frame();
        Assert.Equal(Vector2.Zero, joystick.NormalizedDirection);
        // The reading drops to zero at once, but the image stays visible while it shrinks.
        Assert.True(image.Enabled);
        var heights = new List<float>();
        // The cap of 60 frames stops the loop if the image never hides, and the check after it
        // then fails.
        for (var i = 0; i < 60 && image.Enabled; i++)
        {
            heights.Add(joystick._Height);
            rig.Frame();
        }
        Assert.False(image.Enabled);
        // Pairs each height with the next one, so even one frame without shrinking fails.
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second < p.First));
        Assert.InRange(joystick._Height - 200f, 0f, StretchableJoystick.HideMargin);
    }
}
