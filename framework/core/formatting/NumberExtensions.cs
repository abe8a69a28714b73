using System.Globalization;

/// <summary>Ranges remapped, and numbers as money, abbreviated money, ordinal and roman texts.</summary>
public static class NumberExtensions
{
    private const int LargestSuffixPower = 306;

    private static readonly (int Value, string Letters)[] RomanSteps =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    private static bool s_HugeMoneySuffixesInitialized;

    /// <summary>Where the currency symbol stands; the values are the culture's positive currency patterns.</summary>
    public enum CurrencySymbolPosition
    {
        NoSpaceBefore = 0,
        NoSpaceAfter = 1,
        SpaceBefore = 2,
        SpaceAfter = 3,
    }

    /// <summary>Power of ten (a multiple of 3) to its suffix.</summary>
    public static Dictionary<int, string> HugeMoneySuffixes { get; } = [];

    public static bool HugeMoneySuffixesInitialized => s_HugeMoneySuffixesInitialized;

    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        ((value - from1) / (to1 - from1) * (to2 - from2)) + from2;

    public static double Remap(this double value, double from1, double to1, double from2, double to2) =>
        ((value - from1) / (to1 - from1) * (to2 - from2)) + from2;

    public static decimal Remap(this decimal value, decimal from1, decimal to1, decimal from2, decimal to2) =>
        ((value - from1) / (to1 - from1) * (to2 - from2)) + from2;

    /// <summary>The float formula on the integer differences, rounded to the nearest integer, halves to even.</summary>
    public static int Remap(this int value, int from1, int to1, int from2, int to2)
    {
        var result = ((float)(value - from1) / (float)(to1 - from1) * (float)(to2 - from2)) + (float)from2;
        return (int)MathF.Round(result, MidpointRounding.ToEven);
    }

    /// <summary>The value truncated downwards to the given decimals, as a currency text of the player's culture.</summary>
    public static string ToMoneyString(this double value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore)
    {
        var scale = Math.Pow(10, decimalCount);
        var truncated = Math.Floor(value * scale) / scale;
        return truncated.ToString("C" + decimalCount.ToString(CultureInfo.InvariantCulture), MoneyFormat(currencySymbol, currencySymbolPosition));
    }

    /// <summary>The value as a currency text of the player's culture, rounded by the formatter.</summary>
    public static string ToMoneyString(this float value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore) =>
        value.ToString("C" + decimalCount.ToString(CultureInfo.InvariantCulture), MoneyFormat(currencySymbol, currencySymbolPosition));

    public static string ToMoneyString(this int value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore) =>
        ((float)value).ToMoneyString(currencySymbol, decimalCount, currencySymbolPosition);

    /// <summary>Builds the suffix table once: K, M, B, T, then two letters from "aa" for 10^15 up to 10^306.</summary>
    public static void GenerateHugeMoneySuffixes()
    {
        if (s_HugeMoneySuffixesInitialized)
        {
            return;
        }
        HugeMoneySuffixes[3] = "K";
        HugeMoneySuffixes[6] = "M";
        HugeMoneySuffixes[9] = "B";
        HugeMoneySuffixes[12] = "T";
        var n = 0;
        for (var power = 15; power <= LargestSuffixPower; power += 3, n++)
        {
            HugeMoneySuffixes[power] = string.Concat((char)('a' + (n / 26)), (char)('a' + (n % 26)));
        }
        s_HugeMoneySuffixesInitialized = true;
    }

    /// <summary>The value over its power of a thousand, truncated, with that power's suffix; below 1000 the whole number.</summary>
    public static string ToHugeMoneyString(this double value, int decimalCount = 2)
    {
        var power = (int)(Math.Floor(Math.Log10(value) / 3) * 3);
        if (power < 3)
        {
            return value.ToMoneyString(string.Empty, 0, CurrencySymbolPosition.NoSpaceAfter);
        }
        if (power > LargestSuffixPower)
        {
            Debug.LogWarning("[HugeMoney] Arriving at max value. Clamped to 10^306. Expect weird behaviours.");
            power = LargestSuffixPower;
        }
        return (value / Math.Pow(10, power)).ToMoneyString(HugeMoneySuffixes[power], decimalCount, CurrencySymbolPosition.NoSpaceAfter);
    }

    public static string ToOrdinalString(this int value)
    {
        var text = value.ToString(CultureInfo.CurrentCulture);
        if (value < 0)
        {
            return text + "th";
        }
        if (value % 100 is 11 or 12 or 13)
        {
            return text + "th";
        }
        return text + (value % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    public static string ToRoman(this int number)
    {
        if (number is < 0 or > 3999)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "insert value betwheen 1 and 3999");
        }
        var text = new System.Text.StringBuilder();
        foreach (var (step, letters) in RomanSteps)
        {
            while (number >= step)
            {
                text.Append(letters);
                number -= step;
            }
        }
        return text.ToString();
    }

    private static NumberFormatInfo MoneyFormat(string currencySymbol, CurrencySymbolPosition position)
    {
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.CurrencySymbol = currencySymbol;
        format.CurrencyPositivePattern = (int)position;
        return format;
    }
}
