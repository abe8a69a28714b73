using Orvane.Localization;
using Stage;

namespace Orvane.Samples;

/// <summary>Localized labels for the demonstration scenes.</summary>
public static class SampleText
{
    /// <summary>A localization manager that may pick any of the five languages from the system's.</summary>
    public static LocalizationManager AddManager(SceneObject owner)
    {
        var manager = owner.AddComponent<LocalizationManager>();
        manager.m_FRA = manager.m_GER = manager.m_ITA = manager.m_SPA = true;
        return manager;
    }

    /// <summary>Makes a text show the current language's text of an id.</summary>
    public static LocalizedText Localized(this Text text, string id, LocalizationCase textCase = LocalizationCase.Keep)
    {
        var localized = text.Owner.AddComponent<LocalizedText>();
        localized.m_TextID = id;
        localized.m_Case = textCase;
        return localized;
    }

    /// <summary>Switches to the next of the five languages.</summary>
    public static void NextLanguage()
    {
        if (LocalizationManager.Instance is { } manager)
        {
            manager.SetLocalizationLanguage(((int)manager.GetCurrentLanguage() + 1) % Enum.GetValues<LocalizationLanguage>().Length);
        }
    }
}
