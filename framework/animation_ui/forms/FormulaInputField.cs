using System.Globalization;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A formatted field that shows the result of the formula beside it, worked out again whenever a variable is edited.</summary>
public class FormulaInputField : FormattedInputField
{
    public Formula? m_Formula;

    /// <summary>Writes the formula's result and tells this field's own listeners, so that formulas built on it follow.</summary>
    public void Evaluate(string v = "")
    {
        if (m_Formula is null)
        {
            return;
        }
        UpdateValue(m_Formula.EvaluateFormula().ToString(CultureInfo.CurrentCulture), true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Formula = GetComponent<Formula>();
        if (m_Formula is null)
        {
            Debug.LogError("The formula input field " + Transform.GetPath() + " has no formula beside it", this);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_Formula?.AddListener(Evaluate);
    }
}
