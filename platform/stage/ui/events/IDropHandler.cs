namespace Stage;

/// <summary>Takes the drop event.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
