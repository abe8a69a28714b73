namespace Stage;

/// <summary>
/// A control that is on or off: a click or submit flips it, its graphic shows only while on, and in a group only
/// one toggle is on at a time.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while on, as a tick.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Seconds the graphic takes to fade in or out.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }
            field?.Unregister(this);
            field = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (a group may still switch others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (Group is { } group)
        {
            group.Register(this);
            if (_isOn)
            {
                group.NotifyToggleOn(this, notify: false);
            }
        }
        PlayEffect(instant: true);
    }

    protected internal override void OnDisabled()
    {
        Group?.Unregister(this);
        base.OnDisabled();
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        // The one toggle on in a group that must keep one on stays on.
        if (!value && Group is { AllowSwitchOff: false, IsActiveAndEnabled: true } g && IsActiveAndEnabled && g.Contains(this))
        {
            return;
        }
        _isOn = value;
        if (value && Group is { IsActiveAndEnabled: true } group && IsActiveAndEnabled)
        {
            group.NotifyToggleOn(this, notify);
        }
        PlayEffect(instant: Owner is null || !IsActiveAndEnabled);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void PlayEffect(bool instant)
    {
        Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : FadeDuration, ignoreTimeScale: true);
        if (Owner is null)
        {
            return;
        }
        foreach (var c in Owner.ComponentList)
        {
            if (c is IToggleLook look && c.IsActiveAndEnabled)
            {
                look.Show(_isOn, instant);
            }
        }
    }
}
