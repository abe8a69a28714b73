/*
 * Validates a toggle against the wanted state, again on each change the toggle reports; without a
 * Toggle on the object the check fails in both modes.
 */
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Checks that a toggle is on, or off.</summary>
public class ToggleFormValidator : FormValidator
{
    public ValidationType m_ValidationType = ValidationType.Checked;
    private Toggle? m_Toggle;

    /// <summary>
    /// Hides the namespace's enum of the same name inside this class.
    /// </summary>
    public enum ValidationType
    {
        Checked = 0,
        Unchecked = 1,
    }

    private Toggle? Toggle => m_Toggle ??= GetComponent<Toggle>();

    public void ValidateInput(bool isOn) => ValidateInput();

    public override bool IsValid() => Toggle is { } toggle && (m_ValidationType == ValidationType.Checked ? toggle.IsOn : !toggle.IsOn);

    protected override void OnCreated() => Toggle?.OnValueChanged.AddListener(ValidateInput);
}
