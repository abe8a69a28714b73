namespace Stage;

/// <summary>Calls one kind of handler with an event.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData);
