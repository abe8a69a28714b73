using System.Numerics;

namespace Stage;

/// <summary>Sinks a control's face onto its lip while a pointer holds it down over it, as a chunky button does.</summary>
public sealed class PressSink : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _down;
    private bool _inside;
    private bool _sunk;
    private Vector2 _rest;

    /// <summary>The face that moves.</summary>
    public RectTransform? Face { get; set; }

    /// <summary>How far the face sinks, in canvas units.</summary>
    public float Depth { get; set; } = Theme.LipDepth;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || GetComponent<Selectable>() is { } s && !s.IsInteractable())
        {
            return;
        }
        _down = true;
        _inside = true;
        Show();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _down = false;
        Show();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        Show();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        Show();
    }

    protected internal override void OnDisabled()
    {
        _down = false;
        Show();
    }

    private void Show()
    {
        var sink = _down && _inside;
        if (sink == _sunk || Face is not { } face)
        {
            return;
        }
        if (sink)
        {
            _rest = face.AnchoredPosition;
            face.AnchoredPosition = _rest - new Vector2(0f, Depth);
        }
        else
        {
            face.AnchoredPosition = _rest;
        }
        _sunk = sink;
    }
}
