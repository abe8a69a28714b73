using System.Globalization;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A formula over formatted fields: entry i of the variables is {i} in the formula.</summary>
public class Formula : Component
{
    public List<FormattedInputField?> m_Variables = [];
    public string m_Formula = string.Empty;

    /// <summary>The formula's value over the fields' raw numbers; an empty field counts as 0.</summary>
    public float EvaluateFormula()
    {
        var arguments = new float[m_Variables.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            var raw = m_Variables[i]?.Value ?? string.Empty;
            if (raw.Length == 0)
            {
                continue;
            }
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.CurrentCulture, out arguments[i]))
            {
                Debug.LogWarning("Variable #" + i + " of formula " + Transform.GetPath() + " holds \"" + raw + "\", which is not a number; it counts as 0", this);
            }
        }
        return ExpressionEvaluator.Evaluate(m_Formula, arguments);
    }

    /// <summary>Tells the listener whenever a variable's field has been edited.</summary>
    public void AddListener(Action<string> listener)
    {
        for (var i = 0; i < m_Variables.Count; i++)
        {
            if (m_Variables[i] is { } variable)
            {
                variable.OnEndEdit.AddListener(listener);
            }
            else
            {
                Debug.LogError("Variable #" + i + " on formula input field " + Transform.GetPath() + " is null", this);
            }
        }
    }
}
