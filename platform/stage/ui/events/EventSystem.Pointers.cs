/*
 * Carries each pointer through hover, press, drag and release, and sends the matching events to
 * scene objects. A PointerEventData per finger lives on between frames and holds the state: Press
 * fills in the press and drag targets, Drag moves them along, and Release clears them.
 * ProcessTouch runs these steps for a touch, while Hover only moves the pointer and updates what
 * it is over. Handlers may destroy objects in the middle of a step, and ObjectDestroyed then
 * clears the matching fields, so targets are checked again between calls.
 */
using System.Numerics;

namespace Stage;

public sealed partial class EventSystem
{
    private void ProcessTouch(in Touch touch)
    {
        var data = Pointer(touch.FingerId);
        data.Reset();
        data.Button = InputButton.Left;
        if (touch.Phase == TouchPhase.Began)
        {
            // The stored position belongs to this finger's previous touch, so a difference would
            // report a jump.
            data.Delta = Vector2.Zero;
        }
        else
        {
            data.Delta = touch.Position - data.Position;
        }
        data.Position = touch.Position;
        var hit = RaycastFirst(touch.Position);
        // A miss returns a default result, so the position is filled in for hits and misses alike.
        hit.ScreenPosition = touch.Position;
        data.PointerCurrentRaycast = hit;
        EnterExit(data, hit.Object);

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(data, hit.Object);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                // The last movement is handled before the release, so a swipe that passes the
                // threshold only in its final frame still begins a drag and can cancel the click.
                Drag(data);
                Release(data, hit.Object);
                // A lifted finger is over nothing.
                EnterExit(data, null);
                break;
            default:
                Drag(data);
                break;
        }
    }

    private void Hover(PointerEventData data, Vector2 position)
    {
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = RaycastFirst(position);
        hit.ScreenPosition = position;
        data.PointerCurrentRaycast = hit;
        EnterExit(data, hit.Object);
    }

    private void Press(PointerEventData data, SceneObject? target)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Pressing something else lets go of the selection.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(target) != CurrentSelected)
        {
            // This comes before the pointer-down event, so a down handler can make a new selection
            // without having it cleared here.
            SetSelected(null, data);
        }

        // An object that handles clicks but not pointer-down still becomes the pressed object,
        // which Release needs to match the click.
        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        var now = World.Time.UnscaledTime;
        // The gap is measured from the previous press. With a limit of 0.3, presses at 1.0, 1.2
        // and 1.4 seconds count 1, 2, 3, and one at 1.8 starts again at 1.
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickTime)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.PointerDrag is not null)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        }
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        // Press and release are compared by handler, not by the graphic hit, so pressing a
        // button's label and releasing on its background still clicks. A drop is sent only when
        // there is no click.
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        }
        else if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.DropHandler);
        }
        data.EligibleForClick = false;
        // A press given up to a drag is null by now, so the next press counts from 1.
        data.LastPress = data.PointerPress;
        data.PointerPress = null;
        data.RawPointerPress = null;
        // Checked again because a drop or click handler may have destroyed the dragged object.
        // Dragging is cleared only afterwards, so the end handler still sees it set.
        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        }
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        // Without a drag target there is nothing to do, and a drag cannot begin on a frame without
        // movement.
        if (data.PointerDrag is null || (!data.Dragging && data.Delta == Vector2.Zero))
        {
            return;
        }
        if (!data.Dragging)
        {
            var threshold = PixelDragThreshold;
            // Distance is taken from the press position, so slow movement adds up over frames.
            // Squares avoid a root: at 10 pixels, a move of (6, 7) gives 85 and waits, while (6,
            // 8) gives 100 and begins the drag.
            if (data.UseDragThreshold && (data.Position - data.PressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        // When one object takes both press and drag, the press is kept, and releasing over that
        // object still clicks.
        if (data.PointerPress != data.PointerDrag && data.PointerPress is not null)
        {
            // Once a drag starts on something else, the press no longer ends in a click.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
        }
    }

    private static void EnterExit(PointerEventData data, SceneObject? target)
    {
        // PointerEnter can be null while Hovered still lists ancestors, since destroying the
        // entered object clears only that object. Those ancestors get their exit here before the
        // new chain is entered.
        if (target is null || data.PointerEnter is null)
        {
            for (var i = data.Hovered.Count - 1; i >= 0; i--)
            {
                // An exit handler may destroy hovered objects and shorten the list, so the index
                // is checked again.
                if (i < data.Hovered.Count)
                {
                    ExecuteEvents.Execute(data.Hovered[i], data, ExecuteEvents.PointerExitHandler);
                }
            }
            data.Hovered.Clear();
            data.PointerEnter = null;
            if (target is null)
            {
                return;
            }
        }
        if (data.PointerEnter == target)
        {
            return;
        }
        // Objects above both the old and new target get no events. Going from A/B/x to A/C/y exits
        // x and B, then enters y and C, and leaves A alone. With no common ancestor, both walks
        // run to the top of the tree.
        var common = CommonAncestor(data.PointerEnter, target);
        if (data.PointerEnter is not null)
        {
            for (var t = data.PointerEnter.Transform; t is not null && t.Owner != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.Owner, data, ExecuteEvents.PointerExitHandler);
                data.Hovered.Remove(t.Owner);
            }
        }
        data.PointerEnter = target;
        for (var t = target.Transform; t is not null && t.Owner != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.Owner, data, ExecuteEvents.PointerEnterHandler);
            data.Hovered.Add(t.Owner);
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        // Climbing from a upwards makes the first match the nearest shared ancestor; separate
        // trees give null.
        for (var x = a.Transform; x is not null; x = x.Parent)
        {
            if (b.Transform.IsChildOf(x))
            {
                return x.Owner;
            }
        }
        return null;
    }
}
