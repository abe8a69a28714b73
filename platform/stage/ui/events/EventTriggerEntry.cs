namespace Stage;

/// <summary>One kind of event and the callbacks an <see cref="EventTrigger"/> raises for it.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerType EventId { get; set; }

    public UiEvent<BaseEventData> Callback { get; } = new();
}
