/*
 * Keeps three flags from pointer and selection events, derives one state from them and shows it as
 * a tint. Each handler changes its flag and then calls Refresh, which reads CurrentState and
 * starts a colour fade on the target graphic. Selection goes through the event system: Select only
 * asks for it, and _selected changes only in OnSelect and OnDeselect.
 */
namespace Stage;

/// <summary>
/// A control that can be pressed and selected: it tints its target graphic for its state and takes input only
/// while interactable, with the canvas groups above it allowing it.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;

    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                // Stored before the deselection, so a refresh that it causes already sees the
                // control as disabled.
                field = value;
                if (!value && _selected)
                {
                    EventSystem.Current?.SetSelected(null);
                }
                Refresh(instant: false);
            }
        }
    } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; by default the one on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionState CurrentState
    {
        get
        {
            // The order of the tests is the priority. A control that is pressed, selected and
            // under the pointer reports Pressed; after the release it reports Selected, not
            // Highlighted.
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (_pointerDown)
            {
                return SelectionState.Pressed;
            }
            if (_selected)
            {
                return SelectionState.Selected;
            }
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Owner);

    public void Select()
    {
        // Does nothing without a current event system or while a selection is already under way.
        if (EventSystem.Current is { AlreadySelecting: false } system)
        {
            system.SetSelected(Owner);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsInteractable())
        {
            return;
        }
        Select();
        _pointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Not guarded by IsInteractable as the press is, so a press still ends if the control was
        // switched off while held.
        _pointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _selected = true;
        Refresh(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _selected = false;
        Refresh(instant: false);
    }

    /// <summary>
    /// Keeps a graphic assigned earlier; if none is found either, Refresh does nothing.
    /// </summary>
    protected internal override void OnCreated() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnabled() => Refresh(instant: true);

    protected internal override void OnDisabled()
    {
        // ExecuteEvents skips disabled components, so the up or exit event may never arrive;
        // without this the control could come back looking pressed or highlighted.
        _pointerDown = false;
        _pointerInside = false;
        Refresh(instant: true);
    }

    /// <summary>Shows the state again after a canvas group above changed what it allows.</summary>
    internal void RefreshState() => Refresh(instant: false);

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void Refresh(bool instant)
    {
        // The owner is needed to look up the canvas groups, and Interactable can be set before
        // there is one.
        if (Transition != Transition.ColorTint || TargetGraphic is not { } target || Owner is null)
        {
            return;
        }
        var c = Colors;
        var tint = CurrentState switch
        {
            SelectionState.Highlighted => c.Highlighted,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Selected => c.Selected,
            SelectionState.Disabled => c.Disabled,
            _ => c.Normal,
        };
        // Fades from the colour reached so far, so an interrupted fade doesn't jump; a duration of
        // 0 sets the tint at once. Unscaled time keeps it moving while the game's time is stopped.
        target.CrossFadeColor(tint * c.ColorMultiplier, instant ? 0f : c.FadeDuration, ignoreTimeScale: true, useAlpha: true);
    }
}
