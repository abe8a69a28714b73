namespace Orvane.Localization;

/// <summary>How a localized text's letters are cased.</summary>
public enum LocalizationCase
{
    Keep = 0,
    Capitalize = 1,
    LowerCase = 2,
    UpperCase = 3,
}
