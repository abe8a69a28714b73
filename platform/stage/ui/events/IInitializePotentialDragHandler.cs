namespace Stage;

/// <summary>Takes the initialize potential drag event.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
