namespace Stage;

/// <summary>
/// A control that shows one of its options and, when clicked, opens a list of them over everything else. Picking
/// a row sets the value; a click outside the list or Escape closes it unchanged.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private int _value;
    private DropdownList? _list;

    public List<DropdownOption> Options { get; } = [];

    /// <summary>Shows the current option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the current option's picture; hidden when it has none.</summary>
    public Image? CaptionImage { get; set; }

    public DropdownLook Look { get; set; } = new();

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The current option's text, or empty when there is none.</summary>
    public string ValueText => _value < Options.Count ? Options[_value].Text : string.Empty;

    public UiEvent<int> OnValueChanged { get; set; } = new();

    public bool IsExpanded => _list is { Destroyed: false };

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the current option again, after the options were changed by hand.</summary>
    public void RefreshShownValue()
    {
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionText is { } text)
        {
            text.Value = option?.Text ?? string.Empty;
        }
        if (CaptionImage is { } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var text in options)
        {
            Options.Add(new DropdownOption(text));
        }
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left)
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>Opens the list over everything.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable() || Options.Count == 0)
        {
            return;
        }
        _list = DropdownList.Open(this);
    }

    /// <summary>Closes the list, if open, leaving the value as it is.</summary>
    public void Hide()
    {
        if (_list is { } list)
        {
            _list = null;
            list.Close();
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, notify: false);
        RefreshShownValue();
    }

    protected internal override void OnDisabled()
    {
        Hide();
        base.OnDisabled();
    }

    protected internal override void OnDestroyed() => Hide();

    /// <summary>A row of the open list was picked.</summary>
    internal void Pick(int index)
    {
        Hide();
        Value = index;
        Select();
    }

    private void Set(int value, bool notify)
    {
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value)
        {
            return;
        }
        _value = v;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
