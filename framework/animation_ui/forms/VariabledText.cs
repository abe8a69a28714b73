/*
 * Fills a text template with live values from dropdowns, input fields and formulas. OnCreated
 * takes the template from the Text beside it, subscribes to the listed sources, then sets m_Ready
 * and fills the text for the first time. Each event leads to UpdateText, which starts again from
 * m_OriginalText, since the slots are gone from the text already shown. Formula slots are filled
 * first and variable slots second, both resolved through ReadSlot and Entry.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// A text whose slots show live values: {i} the i-th dropdown's choice or field's text, {fi} the i-th formula's
/// result, and {fi:anything} that result as a whole amount of euros with spaced thousands.
/// </summary>
public partial class VariabledText : Component
{
    /// <summary>
    /// With the numbers of s_money, 12345 becomes "12 345 €".
    /// </summary>
    private const string MoneyFormat = "#,0 €";

    public List<Selectable?> m_Variables = [];
    public List<Formula?> m_Formulas = [];

    private Text? m_Text;
    private string m_OriginalText = string.Empty;
    private bool m_Ready;

    private static readonly NumberFormatInfo s_money = MoneyNumbers();

    public void UpdateText()
    {
        // Stays shut until OnCreated is done, and for good when there is no Text.
        if (!m_Ready || m_Text is null)
        {
            return;
        }
        var text = m_OriginalText;
        // The matches come from the unfilled template even while text is reassigned in the loop.
        // Replace fills every copy of a slot at once, so a repeated slot finds nothing left to
        // replace.
        foreach (Match match in FormulaSlot().Matches(text))
        {
            GetFormulaInfo(match.Value, out var id, out var format);
            if (Entry(m_Formulas, id, match.Value) is { } formula)
            {
                var value = GetValue(formula);
                text = text.Replace(match.Value, format.Length == 0 ? value.ToString(CultureInfo.CurrentCulture) : value.ToString(MoneyFormat, s_money), StringComparison.Ordinal);
            }
        }
        // This pattern also fits "{f0}", which is why formula slots must be filled before it runs.
        foreach (Match match in VariableSlot().Matches(text))
        {
            GetVariableInfo(match.Value, out var id, out _);
            if (Entry(m_Variables, id, match.Value) is { } variable)
            {
                text = text.Replace(match.Value, GetValue(variable), StringComparison.Ordinal);
            }
        }
        m_Text.Value = text;
    }

    public void UpdateText(int value) => UpdateText();

    public void UpdateText(string value) => UpdateText();

    /// <summary>Takes a new template and shows it filled.</summary>
    public void UpdateOriginalText(string text)
    {
        // Takes hold only after OnCreated, which sets the template from the Text itself.
        m_OriginalText = text;
        UpdateText();
    }

    public void ListenTo(Selectable selectable)
    {
        switch (selectable)
        {
            case Dropdown dropdown:
                ListenTo(dropdown);
                break;
            case InputField field:
                ListenTo(field);
                break;
            default:
                // Thrown from within OnCreated, this ends the setup before m_Ready is set, so
                // m_Variables may hold only dropdowns and input fields.
                throw new InvalidOperationException("Unsupported type");
        }
    }

    public void ListenTo(Dropdown dropdown) => dropdown.OnValueChanged.AddListener(UpdateText);

    public void ListenTo(InputField field) => field.OnValueChanged.AddListener(UpdateText);

    /// <summary>
    /// A formula passes on its fields' OnEndEdit, so its result refreshes when an edit ends,
    /// whereas a field's own slot follows OnValueChanged.
    /// </summary>
    public void ListenTo(Formula formula) => formula.AddListener(UpdateText);

    public static string GetValue(Selectable selectable) => selectable switch
    {
        Dropdown dropdown => GetValue(dropdown),
        InputField field => GetValue(field),
        _ => throw new InvalidOperationException("Unsupported type"),
    };

    public static string GetValue(Dropdown dropdown) => dropdown.ValueText;

    /// <summary>
    /// For a FormattedInputField this is the formatted text, not its raw Value.
    /// </summary>
    public static string GetValue(InputField field) => field.Text;

    public static float GetValue(Formula formula) => formula.EvaluateFormula();

    /// <summary>Reads a slot such as "{2}" or "{2:format}": the index, and the format or an empty text.</summary>
    public static void GetVariableInfo(string s, out int variableId, out string format) => ReadSlot(s.Trim('{', '}'), out variableId, out format);

    /// <summary>Reads a formula slot such as "{f1}" or "{f1:format}".</summary>
    public static void GetFormulaInfo(string s, out int variableId, out string format)
    {
        var inner = s.Trim('{', '}');
        ReadSlot(inner.StartsWith('f') ? inner[1..] : inner, out variableId, out format);
    }

    protected override void OnCreated()
    {
        m_Text = GetComponent<Text>();
        if (m_Text is null)
        {
            Debug.LogError("The variabled text " + Transform.GetPath() + " has no text to fill", this);
            return;
        }
        m_OriginalText = m_Text.Value;
        foreach (var variable in m_Variables)
        {
            if (variable is not null)
            {
                ListenTo(variable);
            }
        }
        foreach (var formula in m_Formulas)
        {
            if (formula is not null)
            {
                ListenTo(formula);
            }
        }
        m_Ready = true;
        UpdateText();
    }

    private static void ReadSlot(string inner, out int variableId, out string format)
    {
        var pieces = inner.Split(':');
        // NumberStyles.None accepts digits only, so a sign, a space, a letter or an overflow gives
        // -1, which Entry turns down. "2:x" gives 2 and "x"; "2:" gives 2 and an empty format.
        variableId = int.TryParse(pieces[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : -1;
        format = pieces.Length > 1 ? pieces[1] : string.Empty;
    }

    /// <summary>The list's entry for a slot; a slot that names none stays as written, with a warning.</summary>
    private T? Entry<T>(List<T?> list, int id, string slot) where T : class
    {
        if (id >= 0 && id < list.Count && list[id] is { } entry)
        {
            return entry;
        }
        Debug.LogWarning("The slot " + slot + " of " + Transform.GetPath() + " names no entry of its list (" + list.Count + " entries)", this);
        return null;
    }

    private static NumberFormatInfo MoneyNumbers()
    {
        // The invariant format is read-only, so a clone is needed before its separator can be set.
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return format;
    }

    [GeneratedRegex("{f[^{}]*}")]
    private static partial Regex FormulaSlot();

    [GeneratedRegex("{[^{}]*}")]
    private static partial Regex VariableSlot();
}
