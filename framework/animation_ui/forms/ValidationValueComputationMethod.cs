namespace Orvane.UI.Widgets;

/// <summary>Where an input field validator takes its number from.</summary>
public enum ValidationValueComputationMethod
{
    None = 0,
    Numeral = 1,
    FormattedFieldNumeral = 2,
    CustomMethod = 3,
}
