/*
 * Reads a joystick's direction every frame, moves the optional marker by it and rewrites the
 * optional label only when the direction has changed.
 */
using System.Globalization;
using Orvane.Controls;
using Stage;

namespace Orvane.Samples.Controls;

/// <summary>Writes a joystick's direction under it, and moves a marker within a ring to show it.</summary>
public sealed class JoystickReadout : Component
{
    public Component? Joystick;
    public Text? Label;
    public string Caption = "";
    public RectTransform? Marker;
    public float MarkerRange = 90f;

    /// <summary>
    /// NaN equals nothing, so the first direction is written even when it is zero.
    /// </summary>
    private System.Numerics.Vector2 _shown = new(float.NaN);

    protected override void OnFrame()
    {
        // The field is a plain Component, so both joystick kinds fit; null or anything without
        // IJoystick is passed over.
        if (Joystick is not IJoystick joystick)
        {
            return;
        }
        var d = joystick.NormalizedDirection;
        if (Marker is not null)
        {
            Marker.AnchoredPosition = d * MarkerRange;
        }
        if (Label is null || d == _shown)
        {
            return;
        }
        _shown = d;
        Label.Value = string.Create(CultureInfo.InvariantCulture, $"{Caption}\n({d.X:0.00}, {d.Y:0.00})");
    }
}
