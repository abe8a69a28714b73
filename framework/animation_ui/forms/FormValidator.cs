using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A check on one form control that shows a tick or a cross and carries an error message.</summary>
public abstract class FormValidator : Component
{
    public ValidationCallback m_ValidationCallback = ValidationCallback.DoNothing;
    public Image? m_ValidationGraphic;
    public Sprite? m_ValidationOKSprite;
    public Sprite? m_ValidationNOKSprite;
    public string m_ErrorMessage = string.Empty;
    public bool m_IsSubValidator;

    public string ErrorMessage => m_ErrorMessage;

    public abstract bool IsValid();

    /// <summary>Checks the control and, with a checkmark, shows the result.</summary>
    public void ValidateInput()
    {
        var valid = IsValid();
        if (m_ValidationCallback == ValidationCallback.Checkmark && m_ValidationGraphic is { } graphic)
        {
            graphic.Sprite = valid ? m_ValidationOKSprite : m_ValidationNOKSprite;
        }
    }

    protected override void OnEnabled() => ValidateInput();
}
