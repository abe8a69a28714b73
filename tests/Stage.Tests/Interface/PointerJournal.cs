/*
 * Appends a line to Events for each pointer or drag callback it implements, so tests can check
 * which object was reached and when. Implementing the interfaces also makes the owner an event
 * handler, which is what lets it receive clicks and drops.
 */
namespace Stage.Tests.Interface;

/// <summary>Writes the pointer events its object takes into a shared list, as "name.event".</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Separate for each journal until a test assigns a common list to several.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public void OnPointerDown(PointerEventData e) => Events.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData e) => Events.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData e) => Events.Add($"{Name}.click");

    public void OnPointerEnter(PointerEventData e) => Events.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData e) => Events.Add($"{Name}.exit");

    public void OnBeginDrag(PointerEventData e) => Events.Add($"{Name}.begin-drag");

    public void OnDrag(PointerEventData e) => Events.Add($"{Name}.drag");

    public void OnEndDrag(PointerEventData e) => Events.Add($"{Name}.end-drag");

    public void OnDrop(PointerEventData e) => Events.Add($"{Name}.drop");
}
