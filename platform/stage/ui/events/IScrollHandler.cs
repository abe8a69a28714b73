namespace Stage;

/// <summary>Takes the scroll event.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
