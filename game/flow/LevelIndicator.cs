/*
 * Applies one of three looks to a strip dot, each a scale with a foreground and a background
 * colour. The level strip creates the dot, picks SetPassed, SetCurrent or SetDisable by its
 * position, then sets its number; the three share SetLook, so a new look fully replaces the last.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>One dot of the menu's level strip: its number, its look as passed, current or to come, and a bonus face.</summary>
public class LevelIndicator : Component
{
    public Text? text;
    public SceneObject? m_DefaultLevelObject;
    public SceneObject? m_BonusLevelObject;
    public Image? m_ForegroundImage;
    public Image? m_BackgroundImage;
    public Color m_DisableForegroundColor = Color.White;
    public Color m_DisableBackgroundColor = Color.White;
    public Color m_PassedForegroundColor = Color.White;
    public Color m_PassedBackgroundColor = Color.White;
    public Color m_CurrentForegroundColor = Color.White;
    public Color m_CurrentBackgroundColor = Color.White;
    public Vector3 m_CurrentScale = new(1.2f, 1.2f, 0f);
    public Vector3 m_OtherScale = Vector3.One;
    /// <summary>
    /// Written by SetLook together with the scale and colours; setting it alone changes nothing on
    /// screen.
    /// </summary>
    public bool m_IsCurrent;

    public void SetDisable() => SetLook(m_OtherScale, m_DisableForegroundColor, m_DisableBackgroundColor, false);

    public void SetPassed() => SetLook(m_OtherScale, m_PassedForegroundColor, m_PassedBackgroundColor, false);

    public void SetCurrent() => SetLook(m_CurrentScale, m_CurrentForegroundColor, m_CurrentBackgroundColor, true);

    public void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>
    /// Either image may be unset; the other still gets its colour.
    /// </summary>
    public void SetColor(Color foreground, Color background)
    {
        if (m_ForegroundImage is not null)
        {
            m_ForegroundImage.Color = foreground;
        }
        if (m_BackgroundImage is not null)
        {
            m_BackgroundImage.Color = background;
        }
    }

    public void SetText(string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    public void ActivateBonus() => m_DefaultLevelObject?.SetActive(false);

    /// <summary>
    /// Scale, colours and flag change together here, so a dot reused for another position keeps
    /// nothing of its former look.
    /// </summary>
    private void SetLook(Vector3 scale, Color foreground, Color background, bool current)
    {
        SetScale(scale);
        SetColor(foreground, background);
        m_IsCurrent = current;
    }
}
