using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Checks that a dropdown has left its first option, which stands for "nothing chosen".</summary>
public class DropdownFormValidator : FormValidator
{
    public ValidationType m_ValidationType = ValidationType.NonZero;
    private Dropdown? m_Dropdown;

    public enum ValidationType
    {
        NonZero = 0,
    }

    public override bool IsValid() => (m_Dropdown ??= GetComponent<Dropdown>()) is { } dropdown && dropdown.Value != 0;
}
