using System.Globalization;
using Orvane.EditorTools;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.Localization;

/// <summary>
/// Picks the language from the system's among those the scene enables, loads its string table, and fills every
/// registered text with its text, variables substituted and its case applied.
/// </summary>
public class LocalizationManager : SingletonMonoBehaviour<LocalizationManager>
{
    public const string RESOURCES_FOLDER = "Localization/";

    public LocalizationLanguage m_DebugLanguage = LocalizationLanguage.ENG;
    public bool m_FRA;
    public bool m_ITA;
    public bool m_GER;
    public bool m_SPA;
    public bool m_AutoInitialize = true;

    private readonly List<LocalizedText> m_Texts = [];
    private LocalizationLanguage m_CurrentLanguage = LocalizationLanguage.ENG;
    private LocalizationFile? m_CurrentLocalization;
    private bool m_InitialLoadingDone;

    /// <summary>Raised after a table was loaded, with its language.</summary>
    public static event Action<LocalizationLanguage>? OnLanguageChanged;

    /// <summary>Chooses the language from the system's and sets it.</summary>
    public void Initialize() => SetLocalizationLanguage(LanguageFor(App.Language));

    /// <summary>The language for a system language: an enabled one of the four, else English.</summary>
    public LocalizationLanguage LanguageFor(SystemLanguage system) => system switch
    {
        SystemLanguage.French when m_FRA => LocalizationLanguage.FRA,
        SystemLanguage.German when m_GER => LocalizationLanguage.GER,
        SystemLanguage.Italian when m_ITA => LocalizationLanguage.ITA,
        SystemLanguage.Spanish when m_SPA => LocalizationLanguage.SPA,
        _ => LocalizationLanguage.ENG,
    };

    public void SetLocalizationLanguage(LocalizationLanguage l)
    {
        if (m_InitialLoadingDone && l == m_CurrentLanguage)
        {
            return;
        }
        if (m_CurrentLocalization is not null)
        {
            Resources.Unload(m_CurrentLocalization);
        }
        m_CurrentLocalization = ReadLocalizationFile(l);
        m_CurrentLanguage = l;
        m_InitialLoadingDone = true;
        OnLanguageChanged?.Invoke(l);
        LocalizeAllTexts();
    }

    [EnumAction(typeof(LocalizationLanguage))]
    public void SetLocalizationLanguage(int i) => SetLocalizationLanguage((LocalizationLanguage)i);

    public LocalizationLanguage GetCurrentLanguage() => m_CurrentLanguage;

    /// <summary>Whether a string table was read; without one, texts keep the words they were made with.</summary>
    internal bool HasStringTable => m_CurrentLocalization is not null;

    public string Localize(string textId) => Text(textId);

    public string Localize(string textId, LocalizationCase textCase) => ApplyCase(Text(textId), textCase);

    public string Localize(string textId, IReadOnlyDictionary<string, string> variables) => Variablize(Text(textId), variables);

    public string Localize(string textId, IReadOnlyDictionary<string, string> variables, LocalizationCase textCase) =>
        ApplyCase(Variablize(Text(textId), variables), textCase);

    public void RegisterText(LocalizedText text)
    {
        m_Texts.Add(text);
        if (m_InitialLoadingDone && m_CurrentLocalization is not null)
        {
            text.Localize();
        }
    }

    public void UnregisterText(LocalizedText text) => m_Texts.Remove(text);

    /// <summary>Refreshes every registered text; a text whose id is missing is reported and keeps what it showed.</summary>
    public void LocalizeAllTexts()
    {
        // Without a table, already reported, every text keeps the words it was made with.
        if (m_CurrentLocalization is null)
        {
            return;
        }
        foreach (var text in m_Texts.ToArray())
        {
            try
            {
                text.Localize();
            }
            catch (KeyNotFoundException e)
            {
                Debug.LogError(e.Message, text);
            }
        }
    }

    /// <summary>Replaces every "%name%" by its value, in the variables' order.</summary>
    public string Variablize(string text, IReadOnlyDictionary<string, string> variables)
    {
        foreach (var (name, value) in variables)
        {
            text = text.Replace("%" + name + "%", value, StringComparison.Ordinal);
        }
        return text;
    }

    public string ApplyCase(string text, LocalizationCase textCase)
    {
        var culture = CultureInfo.CurrentCulture;
        return textCase switch
        {
            LocalizationCase.Capitalize when text.Length > 0 => char.ToUpper(text[0], culture) + text[1..].ToLower(culture),
            LocalizationCase.LowerCase => text.ToLower(culture),
            LocalizationCase.UpperCase => text.ToUpper(culture),
            _ => text,
        };
    }

    public LocalizationFile? GetLocalizationFile(LocalizationLanguage l) => Resources.Load<LocalizationFile>(RESOURCES_FOLDER + l);

    /// <summary>The language's table, or null after one error that says why there is none.</summary>
    private LocalizationFile? ReadLocalizationFile(LocalizationLanguage l)
    {
        try
        {
            if (GetLocalizationFile(l) is { } table)
            {
                return table;
            }
            Debug.LogError("No string table at " + RESOURCES_FOLDER + l);
        }
        catch (AssetFormatException e)
        {
            Debug.LogError("The string table " + RESOURCES_FOLDER + l + " could not be read, so the texts keep their own words: " + e.Message);
        }
        return null;
    }

    /// <summary>Where an editor keeps a language's table.</summary>
    public static string GetLocalizationFileLocation(LocalizationLanguage l) => "Assets/OrvaneConfig/Resources/Localization/" + l + ".asset";

    protected override void OnFirstFrame()
    {
        if (m_AutoInitialize)
        {
            Initialize();
        }
    }

    private string Text(string textId) =>
        m_CurrentLocalization?.GetStringByID(textId) ?? throw new KeyNotFoundException("Could not find entry with id " + textId);
}
