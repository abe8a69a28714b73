using System.Globalization;
using Stage;

namespace Orvane.Localization;

/// <summary>An interface text that shows the current language's text of its id.</summary>
public class LocalizedText : Component
{
    public string m_TextID = string.Empty;
    public LocalizationCase m_Case = LocalizationCase.Keep;

    private readonly OrderedDictionary<string, string> m_Variables = new(StringComparer.Ordinal);
    private LocalizationManager? m_Manager;
    private Text? m_TextComponent;

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    /// <summary>Shows the text of its id, with its variables and case, when a manager with a string table is there.</summary>
    public void Localize()
    {
        if (m_Manager.IsAlive() && m_Manager!.HasStringTable)
        {
            ForceText(m_Manager!.Localize(m_TextID, m_Variables, m_Case));
        }
    }

    public void ForceText(string text)
    {
        if ((m_TextComponent ??= GetComponent<Text>()) is { } component)
        {
            component.Value = text;
        }
    }

    /// <summary>Stores a variable's value; the text shows it at its next localization.</summary>
    public void SetVariable(string variableID, string variableValue) => m_Variables[variableID] = variableValue;

    public void SetVariable(string variableID, int variableValue) => SetVariable(variableID, variableValue.ToString(CultureInfo.CurrentCulture));

    protected override void OnCreated()
    {
        m_Manager = LocalizationManager.Instance;
        m_TextComponent = GetComponent<Text>();
        m_Manager?.RegisterText(this);
    }

    protected override void OnDestroyed()
    {
        if (m_Manager.IsAlive())
        {
            m_Manager!.UnregisterText(this);
        }
    }
}
