namespace Stage;

/// <summary>Takes the pointer down event.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
