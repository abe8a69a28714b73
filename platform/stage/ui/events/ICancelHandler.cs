namespace Stage;

/// <summary>Takes the cancel event.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
