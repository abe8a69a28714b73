using System.Numerics;

namespace Stage;

/// <summary>
/// A value between a minimum and a maximum, optionally whole, set by dragging its handle or pressing its track.
/// It stretches its fill rectangle up to the value and puts its handle there, both by their anchors.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;
    private Vector2 _grab;

    /// <summary>Stretched from the start of its parent up to the value.</summary>
    public RectTransform? FillRect { get => field; set { field = value; UpdateVisuals(); } }

    /// <summary>Anchored at the value along its parent; its parent is the area pressed and dragged in.</summary>
    public RectTransform? HandleRect { get => field; set { field = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => field; set { field = value; UpdateVisuals(); } }

    public float MinValue { get => field; set { field = value; Set(_value, notify: true); UpdateVisuals(); } }

    public float MaxValue { get => field; set { field = value; Set(_value, notify: true); UpdateVisuals(); } } = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => field; set { field = value; Set(_value, notify: true); UpdateVisuals(); } }

    public float Value
    {
        get => WholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(MaxValue - MinValue) < 1e-6f ? 0f : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private Axis Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        base.OnPointerDown(eventData);
        _grab = Vector2.Zero;
        // Pressed on the handle, the value keeps where it was grabbed; elsewhere it jumps to the press.
        if (HandleRect is { } handle && RectPoints.ScreenToLocal(handle, eventData.Position, out var onHandle) && handle.Rect.Contains(onHandle))
        {
            _grab = onHandle - handle.Rect.Center;
        }
        else
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, notify: false);
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? GetComponent<RectTransform>();
        if (area is null || !RectPoints.ScreenToLocal(area, screen, out var local))
        {
            return;
        }
        local -= _grab;
        var r = area.Rect;
        var t = Axis == Axis.Horizontal
            ? (r.Width > 0f ? (local.X - r.XMin) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.YMin) / r.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        if (v == _value)
        {
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var i = (int)Axis;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                Set(ref min, i, 1f - t);
            }
            else
            {
                Set(ref max, i, t);
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - t : t;
            Set(ref min, i, at);
            Set(ref max, i, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int i, float value)
    {
        if (i == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
