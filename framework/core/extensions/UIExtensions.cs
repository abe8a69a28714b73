using Stage;

/// <summary>
/// Controls set without their listeners hearing it, dropdowns by option text, toggle groups, event trigger
/// listeners, and switching every interface graphic of a tree on or off.
/// </summary>
public static class UIExtensions
{
    /// <summary>Sets the slider's value without any listener hearing it.</summary>
    public static void SetValue(this Slider slider, float value) =>
        Quietly(slider, value, static s => s.OnValueChanged, static (s, e) => s.OnValueChanged = e, static (s, v) => s.Value = v);

    /// <summary>Sets the toggle without any listener hearing it.</summary>
    public static void SetValue(this Toggle toggle, bool value) =>
        Quietly(toggle, value, static t => t.OnValueChanged, static (t, e) => t.OnValueChanged = e, static (t, v) => t.IsOn = v);

    /// <summary>Sets the text input's text without any listener hearing it.</summary>
    public static void SetValue(this InputField textInput, string value) =>
        Quietly(textInput, value, static i => i.OnValueChanged, static (i, e) => i.OnValueChanged = e, static (i, v) => i.Text = v);

    /// <summary>Selects the dropdown's option without any listener hearing it.</summary>
    public static void SetValue(this Dropdown dropdown, int value) =>
        Quietly(dropdown, value, static d => d.OnValueChanged, static (d, e) => d.OnValueChanged = e, static (d, v) => d.Value = v);

    /// <summary>The text of the selected option.</summary>
    public static string StringValue(this Dropdown dropdown) => dropdown.Options[dropdown.Value].Text;

    /// <summary>Selects the first option with this text, and its listeners hear it; nothing when no option has it.</summary>
    public static void SetStringValue(this Dropdown dropdown, string value)
    {
        var index = dropdown.Options.FindIndex(o => o.Text == value);
        if (index >= 0)
        {
            dropdown.Value = index;
        }
    }

    /// <summary>The first switched-on toggle of the group; fails when none is on.</summary>
    public static Toggle GetActiveElement(this ToggleGroup group) =>
        group.FirstActiveToggle() ?? throw new InvalidOperationException($"No toggle of {group.Owner.Path} is on");

    /// <summary>
    /// Switches on the toggle at that place among the active toggles under the group's object (in hierarchy order);
    /// with <paramref name="exclusive"/>, every other one that is on is switched off. Listeners hear the changes.
    /// </summary>
    public static void SetActiveElement(this ToggleGroup group, int index, bool exclusive = true)
    {
        var toggles = group.Owner.GetComponentsInChildren<Toggle>();
        var chosen = toggles[index];
        if (!chosen.IsOn)
        {
            chosen.IsOn = true;
        }
        if (!exclusive)
        {
            return;
        }
        foreach (var toggle in toggles)
        {
            if (toggle != chosen && toggle.IsOn)
            {
                toggle.IsOn = false;
            }
        }
    }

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

    /// <summary>Swaps a silent change event in while the value is set, and the control's own back afterwards.</summary>
    private static void Quietly<TControl, TValue>(
        TControl control,
        TValue value,
        Func<TControl, UiEvent<TValue>> changeEvent,
        Action<TControl, UiEvent<TValue>> setChangeEvent,
        Action<TControl, TValue> set)
    {
        var own = changeEvent(control);
        setChangeEvent(control, Silent<TValue>.Event);
        try
        {
            set(control, value);
        }
        finally
        {
            setChangeEvent(control, own);
        }
    }

    /// <summary>One change event per value type that no one listens to.</summary>
    private static class Silent<TValue>
    {
        public static readonly UiEvent<TValue> Event = new();
    }
}
