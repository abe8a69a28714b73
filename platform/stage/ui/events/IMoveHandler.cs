namespace Stage;

/// <summary>Takes the move event.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
