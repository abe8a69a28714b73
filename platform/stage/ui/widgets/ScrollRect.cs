/*
 * Scrolls a content rectangle by turning pointer and wheel events into changes of its anchored
 * position. Drag and wheel handlers move the content at once, while Step, run by the WidgetSystem
 * after Wake registers the component, tracks speed during a drag and afterwards plays out inertia,
 * spring and clamping until nothing moves. Offset supplies the limits to both paths, and
 * SetContentPosition is where the position is written and OnValueChanged raised. _moving must
 * match whether the component is registered, so Step clears it whenever it returns false.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// A viewport onto a larger content rectangle that a finger drags, with inertia after a flick and an elastic pull
/// past the edges, and that the mouse wheel scrolls. It moves the content's anchored position.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IWidgetMotion, ILayoutController
{
    /// <summary>
    /// Pointer position when the drag began, in the view's own space; it pairs with _contentStart,
    /// and OnDrag measures from the two.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the last Step of a drag, from which the next Step works out the speed.
    /// </summary>
    private Vector2 _previous;
    private bool _dragging;
    private bool _moving;

    /// <summary>The rectangle that moves; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll rect's own rectangle when none.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>About how long, in seconds, pulled content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a flicked content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved by one step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>0 shows the left or bottom end of the content, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => Viewport ?? GetComponent<RectTransform>();

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left)
        {
            // A press stops content that is still gliding, and a new drag starts its speed
            // estimate from zero.
            Velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || Content is null || View is not { } view
            || !RectPoints.ScreenToLocal(view, eventData.Position, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _previous = _contentStart;
        _dragging = true;
        Wake();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is not { } content || View is not { } view || !RectPoints.ScreenToLocal(view, eventData.Position, out var local))
        {
            return;
        }
        // Measured from the start of the drag rather than from the last event, so the rubber pull
        // below is not applied again to its own result.
        var position = _contentStart + (local - _pointerStart);
        var offset = Offset(position - content.AnchoredPosition);
        // The offset puts the position exactly on the limit; Clamped content stays there, and
        // Unrestricted content gets a zero offset.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Past an end, the content follows the finger less and less far.
            var size = view.Rect.Size;
            if (offset.X != 0f)
            {
                // The offset points back inside, so subtracting its damped size lets the content
                // out again by less. With a view 550 wide and the finger 100 past the limit, the
                // content shows 50 past it.
                position.X -= RubberDelta(offset.X, size.X);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, size.Y);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left)
        {
            _dragging = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { } content)
        {
            return;
        }
        var wheel = eventData.ScrollDelta;
        var delta = Vector2.Zero;
        if (Vertical)
        {
            delta.Y = -wheel.Y;
            if (Horizontal)
            {
                delta.X = wheel.X;
            }
        }
        else if (Horizontal)
        {
            // With only horizontal scrolling on, a wheel that reports no sideways movement still
            // scrolls, through its vertical steps.
            delta.X = wheel.X != 0f ? wheel.X : -wheel.Y;
        }
        var position = content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType != MovementType.Unrestricted)
        {
            // The wheel stops at the limits even for Elastic content, so it never starts a spring
            // by itself.
            position += Offset(position - content.AnchoredPosition);
        }
        Velocity = Vector2.Zero;
        SetContentPosition(position);
        eventData.Use();
    }

    /// <summary>
    /// Advances the motion by one frame; true asks for another call, false ends the motion until
    /// Wake starts it again.
    /// </summary>
    public bool Step(float deltaTime)
    {
        if (Content is not { } content || !IsActiveAndEnabled)
        {
            _moving = false;
            return false;
        }
        // A frame without time keeps the motion alive and avoids dividing by zero in the speed
        // estimate.
        if (deltaTime <= 0f)
        {
            return true;
        }
        var position = content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia)
            {
                var now = (position - _previous) / deltaTime;
                // Blends towards the latest speed, by 0.16 for a 0.016 s frame and fully from 0.1
                // s up. A finger that rests before letting go feeds in zeros, so the content does
                // not fly off.
                Velocity = Vector2.Lerp(Velocity, now, Math.Clamp(deltaTime * 10f, 0f, 1f));
            }
            _previous = position;
            return true;
        }
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            _moving = false;
            return false;
        }
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (MovementType == MovementType.Elastic && off != 0f)
            {
                // The spring starts from the current speed, so a flick past an end carries on
                // outwards before it turns back. The floor of 0.01 keeps Spring from dividing by
                // zero.
                p = Spring(p, p + off, ref v, MathF.Max(0.01f, Elasticity), deltaTime);
                if (MathF.Abs(v) < 1f && MathF.Abs(off) < 0.5f)
                {
                    p += off;
                    v = 0f;
                }
            }
            else if (Inertia)
            {
                // The power makes the slowdown independent of frame rate: at 0.135, a speed of
                // 1000 falls to about 367 after half a second, however many frames that took.
                v *= MathF.Pow(DecelerationRate, deltaTime);
                // Decay alone would not reach zero, and Step ends only once the speed is exactly
                // zero.
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }
                p += v * deltaTime;
            }
            else
            {
                v = 0f;
            }
            if (axis == 0)
            {
                position.X = p;
                velocity.X = v;
            }
            else
            {
                position.Y = p;
                velocity.Y = v;
            }
        }
        if (MovementType == MovementType.Clamped)
        {
            // Tests the new position, not the old one. An axis that hits its limit loses its speed
            // while the other glides on, and content already outside is brought back in one step.
            var clamp = Offset(position - content.AnchoredPosition);
            position += clamp;
            if (clamp.X != 0f)
            {
                velocity.X = 0f;
            }
            if (clamp.Y != 0f)
            {
                velocity.Y = 0f;
            }
        }
        // Stored before the move, because the move raises OnValueChanged and a speed set by a
        // listener must not be overwritten.
        Velocity = velocity;
        SetContentPosition(position);
        return true;
    }

    /// <summary>Content that shrank or grew while at rest is brought back within its limits.</summary>
    public void SetLayoutHorizontal()
    {
        if (!_moving && !_dragging && MovementType != MovementType.Unrestricted && Offset(Vector2.Zero) != Vector2.Zero)
        {
            Wake();
        }
    }

    /// <summary>
    /// The check in SetLayoutHorizontal already looks at both axes.
    /// </summary>
    public void SetLayoutVertical()
    {
    }

    protected internal override void OnEnabled() => Wake();

    protected internal override void OnDisabled()
    {
        // _moving is left set here; Step clears it when it finds the component inactive.
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>How far the content must move to be back inside its limits, had it moved by a delta.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || !Bounds(out var view, out var content))
        {
            return Vector2.Zero;
        }
        var offset = Vector2.Zero;
        var pivot = Content!.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                continue;
            }
            var cMin = (axis == 0 ? content.XMin : content.YMin) + (axis == 0 ? delta.X : delta.Y);
            var cMax = (axis == 0 ? content.XMax : content.YMax) + (axis == 0 ? delta.X : delta.Y);
            var vMin = axis == 0 ? view.XMin : view.YMin;
            var vMax = axis == 0 ? view.XMax : view.YMax;
            // Content smaller than the view rests against the side its pivot names.
            var excess = (vMax - vMin) - (cMax - cMin);
            // Small content is widened to the view's size in the sums only, shared out by the
            // pivot. In a view from 0 to 100, content from 0 to 40 with pivot 1 counts as -60 to
            // 40, so the offset is 60 and it comes to rest at 60 to 100.
            if (excess > 0f)
            {
                var p = axis == 0 ? pivot.X : pivot.Y;
                cMin -= excess * p;
                cMax += excess * (1f - p);
            }
            var minOffset = vMin - cMin;
            var maxOffset = vMax - cMax;
            // A negative minOffset is a gap at the left or bottom, a positive maxOffset one at the
            // right or top. The slack of 0.001 stops rounding errors from counting as a gap and
            // keeping Step awake.
            var o = minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0f;
            if (axis == 0)
            {
                offset.X = o;
            }
            else
            {
                offset.Y = o;
            }
        }
        return offset;
    }

    /// <summary>The view's rectangle and the content's, both in the view's space.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content is not { } c || View is not { } v)
        {
            return false;
        }
        view = v.Rect;
        var m = c.Transform.LocalToWorld * v.Transform.WorldToLocal;
        var r = c.Rect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        // Sorting the corners keeps min below max when a negative scale flips the content.
        content = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }

    private float Normalized(int axis)
    {
        if (!Bounds(out var view, out var content))
        {
            return 0f;
        }
        var cMin = axis == 0 ? content.XMin : content.YMin;
        var vMin = axis == 0 ? view.XMin : view.YMin;
        var room = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // Content that fits has no range to divide by, so it reads 1 when it sits clear of the
        // view's left or bottom edge and 0 otherwise.
        if (room <= 0.001f)
        {
            return cMin > vMin ? 1f : 0f;
        }
        // Not clamped, so content pulled past an end reads below 0 or above 1. With a view from 0
        // to 100 and content from -50 to 250, the result is 50 / 200 = 0.25.
        return (vMin - cMin) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } c || !Bounds(out var view, out var content))
        {
            return;
        }
        var room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var cMin = axis == 0 ? content.XMin : content.YMin;
        var vMin = axis == 0 ? view.XMin : view.YMin;
        // Inverts Normalized: for a view from 0 to 100 and content 300 wide, 0.25 puts the
        // content's left edge at -50. Values outside 0 to 1 are taken as they are.
        var target = vMin - (value * room);
        var shift = target - cMin;
        if (MathF.Abs(shift) < 0.0001f)
        {
            return;
        }
        var p = c.AnchoredPosition;
        if (axis == 0)
        {
            p.X += shift;
        }
        else
        {
            p.Y += shift;
        }
        // Forced, so code can place the content even along an axis that the user may not scroll.
        SetContentPosition(p, force: true);
        Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Callers must have checked that Content is set. An unchanged position returns early, which
    /// avoids a needless event and wake-up.
    /// </summary>
    private void SetContentPosition(Vector2 position, bool force = false)
    {
        var content = Content!;
        var now = content.AnchoredPosition;
        if (!force)
        {
            if (!Horizontal)
            {
                position.X = now.X;
            }
            if (!Vertical)
            {
                position.Y = now.Y;
            }
        }
        if (position == now)
        {
            return;
        }
        content.AnchoredPosition = position;
        // Waking after every move lets Step bring the content back if it now lies outside its
        // limits.
        Wake();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void Wake()
    {
        if (!_moving && Owner is not null)
        {
            _moving = true;
            Owner.World.System<WidgetSystem>().StartMotion(this);
        }
    }

    /// <summary>
    /// Grows ever more slowly with the overshoot and stays below the view's size, keeping the sign
    /// of the input.
    /// </summary>
    private static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(over) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(over);

    // A critically damped spring towards a target, reaching it in about the given time.
    private static float Spring(float current, float target, ref float velocity, float time, float dt)
    {
        var omega = 2f / time;
        var x = omega * dt;
        // Stands in for e to the power of -x without an exponential: at x = 0.32 it gives about
        // 0.726. The denominator is at least 1 for any x from zero up, so long frames stay stable.
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        return target + ((change + temp) * decay);
    }
}
