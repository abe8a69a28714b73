using System.Numerics;

namespace Stage;

/// <summary>Draws a toggle as a switch: the knob slides to the on side and the track takes the on colour.</summary>
public sealed class SwitchLook : Component, IToggleLook, IWidgetMotion
{
    private const float SlideTime = 0.12f;
    private float _at;
    private float _target;
    private bool _moving;

    public RectTransform? Knob { get; set; }

    public Image? Track { get; set; }

    /// <summary>The gap between the knob and the track's ends.</summary>
    public float Margin { get; set; } = 6f;

    public Color OffColor { get; set; } = Theme.Mist;

    public Color OnColor { get; set; } = Theme.Go;

    /// <summary>Where the knob is, from 0 (off) to 1 (on).</summary>
    public float Position => _at;

    public void Show(bool isOn, bool instant)
    {
        _target = isOn ? 1f : 0f;
        if (instant || Owner is null || !IsActiveAndEnabled)
        {
            _at = _target;
            Apply();
            return;
        }
        if (!_moving)
        {
            _moving = true;
            Owner.World.System<WidgetSystem>().StartMotion(this);
        }
    }

    public bool Step(float deltaTime)
    {
        _at = VectorMath.MoveTowards(_at, _target, deltaTime / SlideTime);
        Apply();
        _moving = _at != _target;
        return _moving;
    }

    private void Apply()
    {
        if (Knob is { } knob)
        {
            // Eased at both ends, so the knob settles softly.
            var t = _at * _at * (3f - (2f * _at));
            var a = new Vector2(t, 0.5f);
            knob.AnchorMin = a;
            knob.AnchorMax = a;
            knob.Pivot = a;
            knob.AnchoredPosition = new Vector2(Margin * (1f - (2f * t)), 0f);
        }
        if (Track is { } track)
        {
            track.Color = Color.Lerp(OffColor, OnColor, _at);
        }
    }
}
