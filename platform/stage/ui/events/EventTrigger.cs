/*
 * Turns interface events into callbacks chosen by data instead of by subclassing. ExecuteEvents
 * finds the component through the handler interfaces it implements, and each handler method passes
 * its data and matching kind to Raise, which invokes the entries in Triggers of that kind. Because
 * it implements these interfaces whether or not an entry exists, an enabled trigger counts as the
 * handler even with no match, so ExecuteHierarchy stops at its object and parents don't get the
 * event.
 */
namespace Stage;

/// <summary>Takes every kind of interface event and raises the callbacks its entries map to that kind.</summary>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    public List<EventTriggerEntry> Triggers { get; } = [];

    /// <summary>Adds an entry of a kind with one callback, and returns it.</summary>
    public EventTriggerEntry Add(EventTriggerType kind, Action<BaseEventData> callback)
    {
        var entry = new EventTriggerEntry { EventId = kind };
        entry.Callback.AddListener(callback);
        Triggers.Add(entry);
        return entry;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Raise(EventTriggerType.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Raise(EventTriggerType.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Raise(EventTriggerType.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Raise(EventTriggerType.Deselect, eventData);

    public virtual void OnMove(AxisEventData eventData) => Raise(EventTriggerType.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Raise(EventTriggerType.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Raise(EventTriggerType.Cancel, eventData);

    private void Raise(EventTriggerType kind, BaseEventData eventData)
    {
        // Reads Count again on each pass, since a callback may change Triggers: a matching entry
        // added meanwhile is raised in this same pass, where a foreach would throw.
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (Triggers[i].EventId == kind)
            {
                // Invoke logs what a listener throws, so later entries still run.
                Triggers[i].Callback.Invoke(eventData);
            }
        }
    }
}
