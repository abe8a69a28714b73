namespace Stage;

/// <summary>Takes the deselect event.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
