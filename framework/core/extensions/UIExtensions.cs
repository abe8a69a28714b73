using Stage;

/// <summary>
/// Controls set without their listeners hearing it, dropdowns by option text, toggle groups, event trigger
/// listeners, and switching every interface graphic of a tree on or off.
/// </summary>
public static class UIExtensions
{
    // One silent change event per control kind, swapped in while a value is set quietly.
    private static readonly UiEvent<float> s_emptySliderEvent = new();
    private static readonly UiEvent<bool> s_emptyToggleEvent = new();
    private static readonly UiEvent<string> s_emptyTextInputEvent = new();
    private static readonly UiEvent<int> s_emptyDropdownEvent = new();

    /// <summary>Sets the slider's value without any listener hearing it.</summary>
    public static void SetValue(this Slider slider, float value)
    {
        var own = slider.OnValueChanged;
        slider.OnValueChanged = s_emptySliderEvent;
        try
        {
            slider.Value = value;
        }
        finally
        {
            slider.OnValueChanged = own;
        }
    }

    /// <summary>Sets the toggle without any listener hearing it.</summary>
    public static void SetValue(this Toggle toggle, bool value)
    {
        var own = toggle.OnValueChanged;
        toggle.OnValueChanged = s_emptyToggleEvent;
        try
        {
            toggle.IsOn = value;
        }
        finally
        {
            toggle.OnValueChanged = own;
        }
    }

    /// <summary>Sets the text input's text without any listener hearing it.</summary>
    public static void SetValue(this InputField textInput, string value)
    {
        var own = textInput.OnValueChanged;
        textInput.OnValueChanged = s_emptyTextInputEvent;
        try
        {
            textInput.Text = value;
        }
        finally
        {
            textInput.OnValueChanged = own;
        }
    }

    /// <summary>Selects the dropdown's option without any listener hearing it.</summary>
    public static void SetValue(this Dropdown dropdown, int value)
    {
        var own = dropdown.OnValueChanged;
        dropdown.OnValueChanged = s_emptyDropdownEvent;
        try
        {
            dropdown.Value = value;
        }
        finally
        {
            dropdown.OnValueChanged = own;
        }
    }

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
}
