using System.Numerics;

namespace Stage;

/// <summary>
/// Turns fingers and the mouse into pointer events on the interface's graphics, in the interface-events phase:
/// enter and exit, down, up and click, drags past a threshold, drops, scrolls; and keeps the selection, which
/// Return submits and Escape cancels.
/// </summary>
public sealed partial class EventSystem : EngineSystem
{
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<RaycastResult> _hits = [];
    private BaseEventData? _baseData;
    private bool _selecting;

    public override int Order => 100;

    /// <summary>The world's event system, when its interface made one.</summary>
    public static EventSystem? Current => World.HasCurrent ? World.Current.GetSystem<EventSystem>() : null;

    /// <summary>Whether input is turned into events at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far, in screen pixels, a pressed pointer moves before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>Presses on one object closer together than this, in seconds, count up the click count.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    public SceneObject? CurrentSelected { get; private set; }

    public bool AlreadySelecting => _selecting;

    /// <summary>Adds every graphic under the event's position to the results, front first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        World.GetSystem<InterfaceSystem>()?.RaycastAll(eventData.Position, results);
    }

    public void SetSelected(SceneObject? selected) => SetSelected(selected, BaseData());

    public void SetSelected(SceneObject? selected, BaseEventData eventData)
    {
        if (_selecting)
        {
            Log.Error("Selection changed while the selection was changing");
            return;
        }
        if (selected == CurrentSelected)
        {
            return;
        }
        _selecting = true;
        try
        {
            ExecuteEvents.Execute(CurrentSelected, eventData, ExecuteEvents.DeselectHandler);
            CurrentSelected = selected;
            ExecuteEvents.Execute(CurrentSelected, eventData, ExecuteEvents.SelectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    protected internal override void InterfaceEvents()
    {
        if (!Enabled)
        {
            return;
        }
        if (CurrentSelected is { Destroyed: true })
        {
            CurrentSelected = null;
        }
        var input = World.Input;
        var fingerZeroDown = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            fingerZeroDown |= touch.FingerId == InputState.MouseFinger;
            ProcessTouch(touch);
        }
        if (!fingerZeroDown)
        {
            Hover(Pointer(InputState.MouseFinger), input.MousePosition);
        }
        if (input.MouseScrollDelta != Vector2.Zero && _pointers.TryGetValue(InputState.MouseFinger, out var mouse))
        {
            mouse.Reset();
            mouse.ScrollDelta = input.MouseScrollDelta;
            ExecuteEvents.ExecuteHierarchy(mouse.PointerCurrentRaycast.Object, mouse, ExecuteEvents.ScrollHandler);
            mouse.ScrollDelta = Vector2.Zero;
        }
        KeyEvents(input);
    }

    protected internal override void ObjectDestroyed(SceneObject obj)
    {
        if (CurrentSelected == obj)
        {
            CurrentSelected = null;
        }
        foreach (var data in _pointers.Values)
        {
            if (data.PointerEnter == obj)
            {
                data.PointerEnter = null;
            }
            if (data.PointerPress == obj)
            {
                data.PointerPress = null;
            }
            if (data.PointerDrag == obj)
            {
                data.PointerDrag = null;
                data.Dragging = false;
            }
            data.Hovered.Remove(obj);
        }
    }

    private void KeyEvents(InputState input)
    {
        if (CurrentSelected is null)
        {
            return;
        }
        var data = BaseData();
        ExecuteEvents.Execute(CurrentSelected, data, ExecuteEvents.UpdateSelectedHandler);
        if (input.GetKeyDown(KeyCode.Return))
        {
            data.Reset();
            ExecuteEvents.Execute(CurrentSelected, data, ExecuteEvents.SubmitHandler);
        }
        if (input.GetKeyDown(KeyCode.Escape) && CurrentSelected is not null)
        {
            data.Reset();
            ExecuteEvents.Execute(CurrentSelected, data, ExecuteEvents.CancelHandler);
        }
    }

    private BaseEventData BaseData()
    {
        _baseData ??= new BaseEventData(this);
        _baseData.Reset();
        return _baseData;
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(this) { PointerId = id };
            _pointers[id] = data;
        }
        return data;
    }

    private RaycastResult RaycastFirst(Vector2 position)
    {
        _hits.Clear();
        World.GetSystem<InterfaceSystem>()?.RaycastAll(position, _hits, firstOnly: true);
        return _hits.Count > 0 ? _hits[0] : default;
    }
}
