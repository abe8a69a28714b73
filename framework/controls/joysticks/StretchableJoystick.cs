using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// A joystick drawn as one image that stretches from where the finger landed toward the finger, its ends kept
/// round; it relaxes back to its rest length after release and then hides. Its material carries the stretch as
/// "_Ratio" (length over width) and the share of the width each end keeps as "_UnstretchedArea".
/// </summary>
public class StretchableJoystick : Component, IJoystick, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string RatioProperty = "_Ratio";
    public const string UnstretchedAreaProperty = "_UnstretchedArea";

    /// <summary>How fast a released joystick shrinks back, per second, as a share of what is left.</summary>
    public const float RelaxRate = 10f;

    /// <summary>A released joystick hides once it is within this many units of its rest length.</summary>
    public const float HideMargin = 5f;

    public static readonly string SHADER_RATIO_PROPERTYID = RatioProperty;
    public static readonly string SHADER_UNSTRETCHEDAREA_PROPERTYID = UnstretchedAreaProperty;

    public RectTransform? m_Joystick;

    protected Image? m_Image;
    protected Material? m_Material;
    protected float m_UnstretchedRatio;
    protected Vector2 m_Anchor;
    protected Vector2 m_AnchorPosition;
    protected Vector2 m_Direction = Vector2.UnitY;
    protected bool m_IsDragging;

    public Vector2 NormalizedDirection => m_IsDragging ? m_Direction : Vector2.Zero;

    public Vector3 NormalizedDirection3D => new(NormalizedDirection.X, 0f, NormalizedDirection.Y);

    public bool IsDragging => m_IsDragging;

    public float _Width => m_Joystick?.SizeDelta.X ?? 0f;

    public float _Height
    {
        get => m_Joystick?.SizeDelta.Y ?? 0f;
        set
        {
            if (m_Joystick is not null)
            {
                m_Joystick.SizeDelta = m_Joystick.SizeDelta with { Y = value };
            }
        }
    }

    private Vector2 Scale => m_Joystick is null ? Vector2.One : JoystickArea.PlanarScale(m_Joystick.Transform);

    public void AnchorOnScreen(Vector2 pixelPosition)
    {
        // Read again at every press: the layout may have moved the area since the joystick was created.
        if (m_Joystick is not null)
        {
            m_Anchor = JoystickArea.AnchorPoint(this, m_Joystick);
        }
        m_AnchorPosition = (pixelPosition / Scale) - (m_Anchor / Scale);
        m_IsDragging = true;
        if (m_Image is not null)
        {
            m_Image.Enabled = true;
        }
    }

    public void StretchTo(Vector2 pixelPosition)
    {
        var q = (pixelPosition / Scale) - (m_Anchor / Scale);
        var pull = q - m_AnchorPosition;
        var length = pull.Length();
        _Height = length + _Width;
        if (length > 0f)
        {
            m_Direction = pull / length;
        }
        if (m_Joystick is not null)
        {
            // Up along the pull, seen down the view axis.
            var angle = MathF.Atan2(-m_Direction.X, m_Direction.Y);
            m_Joystick.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }

    public void Release() => m_IsDragging = false;

    public void ForceHide()
    {
        m_IsDragging = false;
        if (m_Image is not null)
        {
            m_Image.Enabled = false;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData) => AnchorOnScreen(eventData.Position);

    public virtual void OnDrag(PointerEventData eventData) => StretchTo(eventData.Position);

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnCreated()
    {
        JoystickArea.CatchPointers(this);
        if (m_Joystick is null)
        {
            return;
        }
        m_Anchor = JoystickArea.AnchorPoint(this, m_Joystick);
        m_Image = m_Joystick.GetComponent<Image>();
        m_Material = m_Image?.Material;
        m_UnstretchedRatio = m_Material?.GetFloat(UnstretchedAreaProperty) ?? 0f;
    }

    protected override void OnFrame()
    {
        if (m_Joystick is null || _Width <= 0f)
        {
            return;
        }
        m_Material?.SetFloat(RatioProperty, _Height / _Width);
        if (!m_IsDragging && _Height != _Width)
        {
            _Height += (_Width - _Height) * Time.DeltaTime * RelaxRate;
            if (_Height - _Width <= HideMargin && m_Image is not null)
            {
                m_Image.Enabled = false;
            }
            return;
        }
        var down = Vector3.Transform(-Vector3.UnitY, m_Joystick.Transform.LocalRotation);
        m_Joystick.AnchoredPosition = m_AnchorPosition + (new Vector2(down.X, down.Y) * _Width * m_UnstretchedRatio);
    }
}
