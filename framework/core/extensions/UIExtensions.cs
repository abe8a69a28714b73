using Stage;

/// <summary>Event trigger listeners and switching every interface graphic of a tree on or off.</summary>
public static class UIExtensions
{
    /// <summary>Appends an entry of that event type whose callback hands the listener the event as pointer data.</summary>
    public static void AddListener(this EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData> listener) =>
        trigger.Add(eventType, data => listener((PointerEventData)data));

    /// <summary>Removes every entry of that event type, from the last to the first.</summary>
    public static void RemoveAllListeners(this EventTrigger trigger, EventTriggerType eventType)
    {
        for (var i = trigger.Triggers.Count - 1; i >= 0; i--)
        {
            if (trigger.Triggers[i].EventId == eventType)
            {
                trigger.Triggers.RemoveAt(i);
            }
        }
    }

    public static void EnableAllGraphics(this SceneObject o) => o.SetAllGraphicsEnabled(true);

    public static void DisableAllGraphics(this SceneObject o) => o.SetAllGraphicsEnabled(false);

    /// <summary>Every graphic on the object and its descendants, inactive ones included.</summary>
    public static void SetAllGraphicsEnabled(this SceneObject o, bool enabled)
    {
        foreach (var graphic in o.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Enabled = enabled;
        }
    }
}
