using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Checks that a dropdown has left its first option, which stands for "nothing chosen".</summary>
public class DropdownFormValidator : FormValidator
{
    public DropdownValidationType m_ValidationType = DropdownValidationType.NonZero;
    private Dropdown? m_Dropdown;

    public enum DropdownValidationType
    {
        NonZero = 0,
    }

    public override bool IsValid() => (m_Dropdown ??= GetComponent<Dropdown>()) is { } dropdown && dropdown.Value != 0;
}
