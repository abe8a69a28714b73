namespace Stage;

/// <summary>Takes the pointer up event.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
