namespace Stage;

/// <summary>Takes the pointer click event.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
