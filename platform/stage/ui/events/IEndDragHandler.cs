namespace Stage;

/// <summary>Takes the end drag event.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
