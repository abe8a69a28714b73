using System.Globalization;

namespace Orvane.UI.Widgets;

/// <summary>Numbers as the widgets write them: at most a number of decimals, without trailing zeros.</summary>
internal static class NumberText
{
    public static string Format(double value, int decimalCount) =>
        value.ToString("0." + new string('#', Math.Max(0, decimalCount)), CultureInfo.CurrentCulture);
}
