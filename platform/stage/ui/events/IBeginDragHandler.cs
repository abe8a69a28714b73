namespace Stage;

/// <summary>Takes the begin drag event.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
