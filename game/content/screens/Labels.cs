using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Ties a screen's text to its entry in the string tables; the English it was made with shows until they load.</summary>
public static class Labels
{
    public static Text Localized(this Text text, string id)
    {
        text.Owner.AddComponent<LocalizedText>().m_TextID = id;
        return text;
    }

    /// <summary>A manager of the string tables in every language the game is translated into.</summary>
    public static LocalizationManager AddLanguages(SceneObject obj)
    {
        var localization = obj.AddComponent<LocalizationManager>();
        localization.m_FRA = localization.m_GER = localization.m_ITA = localization.m_SPA = true;
        return localization;
    }

    /// <summary>The label of a button that is still asleep, found among its inactive objects.</summary>
    public static Button Localized(this Button button, string id)
    {
        button.Owner.GetComponentInChildren<Text>(includeInactive: true)?.Localized(id);
        return button;
    }
}
