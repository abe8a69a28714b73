/*
 * Takes a snapshot of the controls under a root object when the button is created, and writes it
 * back on a click. OnCreated fills one dictionary per kind of control. ResetForm walks them,
 * setting each control and then invoking its event, so that validators, formulas and texts
 * listening there refresh too.
 */
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A button that puts a form's fields and dropdowns back to the values they had when it was created.</summary>
public class ClearFormButton : Button
{
    public Transform? m_RootObjectToReset;

    private readonly Dictionary<InputField, string> m_InputFieldValues = [];
    private readonly Dictionary<FormattedInputField, string> m_FormattedInputFieldValues = [];
    private readonly Dictionary<Dropdown, int> m_DropdownValues = [];

    public void ResetForm()
    {
        foreach (var (field, text) in m_InputFieldValues)
        {
            ResetInputField(field, text);
        }
        foreach (var (field, value) in m_FormattedInputFieldValues)
        {
            // The raw value goes out through OnEndEdit, where the field's own UpdateValue listener
            // stores it and replaces the raw text with the formatted one.
            ResetInputField(field, value);
        }
        foreach (var (dropdown, index) in m_DropdownValues)
        {
            ResetDropdown(dropdown, index);
        }
    }

    public void ResetInputField(InputField f, string text = "")
    {
        f.Text = text;
        f.OnEndEdit.Invoke(text);
    }

    public void ResetDropdown(Dropdown d, int val = 0)
    {
        d.Value = val;
        d.OnValueChanged.Invoke(val);
    }

    public void ResetFormattedInputField(FormattedInputField f, string value = "0")
    {
        f.UpdateValue(value);
        f.OnEndEdit.Invoke(value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnClick.AddListener(ResetForm);
        if (m_RootObjectToReset is null)
        {
            return;
        }
        foreach (var field in m_RootObjectToReset.Owner.GetComponentsInChildren<InputField>(includeInactive: true))
        {
            // Exact types are compared, so a FormulaInputField is not recorded; it is worked out
            // again when its variables' fields raise OnEndEdit.
            if (field.GetType() == typeof(InputField))
            {
                m_InputFieldValues[field] = field.Text;
            }
            else if (field.GetType() == typeof(FormattedInputField))
            {
                m_FormattedInputFieldValues[(FormattedInputField)field] = ((FormattedInputField)field).Value;
            }
        }
        foreach (var dropdown in m_RootObjectToReset.Owner.GetComponentsInChildren<Dropdown>(includeInactive: true))
        {
            m_DropdownValues[dropdown] = dropdown.Value;
        }
    }
}
