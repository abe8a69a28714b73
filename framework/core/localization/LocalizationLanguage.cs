namespace Orvane.Localization;

/// <summary>The languages with a string table; the value name is the table's resource name.</summary>
public enum LocalizationLanguage
{
    ENG = 0,
    FRA = 1,
    ITA = 2,
    GER = 3,
    SPA = 4,
}
