using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// A virtual joystick that can anchor where the finger lands and reports a direction scaled by how far its stick
/// is pulled, up to its rim; it can be dragged along when the finger goes beyond the rim.
/// </summary>
public class MovableVirtualJoystick : Component, IJoystick, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? m_Joystick;
    public RectTransform? m_Stick;
    public bool m_MoveJoystickOnAnchor;
    public bool m_MoveJoystickWhenOutsideCircle;
    public bool m_AutoUpdate = true;

    protected Vector2 m_Anchor;
    protected Vector2 m_AnchorPosition;
    protected float m_MaxRadius;
    protected Vector2 m_NormalizedDirection;
    protected bool m_IsDragging;

    public event Action? OnJoystickPressed;

    public event Action<Vector2>? OnJoystickMove;

    public event Action? OnJoystickReleased;

    public Vector2 NormalizedDirection => m_NormalizedDirection;

    public Vector3 NormalizedDirection3D => new(m_NormalizedDirection.X, 0f, m_NormalizedDirection.Y);

    public bool IsDragging => m_IsDragging;

    private Vector2 Scale => JoystickArea.PlanarScale(Transform);

    public void AnchorOnScreen(Vector2 pixelPosition)
    {
        // Read again at every press: the layout may have moved the area since the joystick was created.
        if (m_Joystick is not null)
        {
            m_Anchor = JoystickArea.AnchorPoint(this, m_Joystick);
        }
        m_AnchorPosition = pixelPosition / Scale;
        if (m_MoveJoystickOnAnchor && m_Joystick is not null)
        {
            m_Joystick.AnchoredPosition = m_AnchorPosition - (m_Anchor / Scale);
        }
        m_IsDragging = true;
    }

    public void MoveTo(Vector2 pixelPosition)
    {
        var v = (pixelPosition / Scale) - m_AnchorPosition;
        var length = v.Length();
        var n = length > 0f ? v / length : Vector2.Zero;
        var r = m_MaxRadius > 0f ? length / m_MaxRadius : 1f;
        if (r >= 1f)
        {
            v = n * m_MaxRadius;
            if (m_MoveJoystickWhenOutsideCircle)
            {
                AnchorOnScreen(((n * (length - m_MaxRadius)) + m_AnchorPosition) * Scale);
            }
            r = 1f;
        }
        m_NormalizedDirection = n * r;
        if (m_Stick is not null)
        {
            m_Stick.AnchoredPosition = v;
        }
    }

    public void Release()
    {
        if (m_Stick is not null)
        {
            m_Stick.AnchoredPosition = Vector2.Zero;
        }
        m_NormalizedDirection = Vector2.Zero;
        m_IsDragging = false;
    }

    /// <summary>Raises the move callback while dragging; called every frame when the joystick updates itself.</summary>
    public void ManualUpdate()
    {
        if (m_IsDragging)
        {
            OnJoystickMove?.Invoke(m_NormalizedDirection);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        AnchorOnScreen(eventData.Position);
        OnJoystickPressed?.Invoke();
    }

    public virtual void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        Release();
        OnJoystickReleased?.Invoke();
    }

    protected override void OnCreated()
    {
        m_MaxRadius = (m_Joystick?.Rect.Width ?? 0f) * 0.5f;
        JoystickArea.CatchPointers(this);
        if (m_Joystick is not null)
        {
            m_Anchor = JoystickArea.AnchorPoint(this, m_Joystick);
        }
    }

    protected override void OnFrame()
    {
        if (m_AutoUpdate)
        {
            ManualUpdate();
        }
    }

    protected override void OnDisabled()
    {
        if (m_IsDragging)
        {
            Release();
        }
    }
}
