using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Programming.Serialization;

/// <summary>Reading numbers and flags from data in the invariant culture, UTF-8 bytes, and the preference value codec.</summary>
public static partial class StringExtensions
{
    private const NumberStyles RealStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    public static int ToInt(this string value) =>
        string.IsNullOrEmpty(value) ? 0 : int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ToFloat(this string value) =>
        ReadReal(value, static t => float.Parse(t, RealStyles, CultureInfo.InvariantCulture), static v => v / 100f);

    public static double ToDouble(this string value) =>
        ReadReal(value, static t => double.Parse(t, RealStyles, CultureInfo.InvariantCulture), static v => v / 100.0);

    public static decimal ToDecimal(this string value) =>
        ReadReal(value, static t => decimal.Parse(t, NumberStyles.Number, CultureInfo.InvariantCulture), static v => v / 100m);

    /// <summary>False only for "false" in any letter case; every other text is true.</summary>
    public static bool ToBool(this string value) => !string.Equals(value, "false", StringComparison.OrdinalIgnoreCase);

    /// <summary>"1.2.3" gives 10203: part i of n weighs 100 to the power n − 1 − i. Any failure gives 0.</summary>
    public static int ToVersionInt(this string? version)
    {
        if (string.IsNullOrEmpty(version))
        {
            return 0;
        }
        try
        {
            var parts = version.Split('.');
            var sum = 0;
            for (var i = 0; i < parts.Length; i++)
            {
                var weight = 1;
                for (var k = 0; k < parts.Length - 1 - i; k++)
                {
                    weight = unchecked(weight * 100);
                }
                sum = unchecked(sum + (int.Parse(parts[i], CultureInfo.InvariantCulture) * weight));
            }
            return sum;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return 0;
        }
    }

    public static byte[] ToBytes(this string str) => Encoding.UTF8.GetBytes(str);

    public static string FromBytes(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Replaces each "U+" followed by five upper-case hexadecimal digits by the character of that code point.</summary>
    public static string UTF8ToUTF32(this string str)
    {
        try
        {
            var pieces = CodePointEscape().Split(str);
            var text = new StringBuilder(str.Length);
            for (var i = 0; i < pieces.Length; i++)
            {
                var piece = pieces[i];
                if (piece.Length == 0)
                {
                    continue;
                }
                if (piece == "U+")
                {
                    i++;
                    text.Append(char.ConvertFromUtf32(int.Parse(pieces[i], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)));
                    continue;
                }
                text.Append(piece);
            }
            return text.ToString();
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException or OverflowException)
        {
            Debug.LogWarning("[String Extensions] Exception " + e.Message + " was raised during UTF32ization, returning original string instead");
            return str;
        }
    }

    /// <summary>The value as Base64 text of its binary object stream: the form of every preference entry.</summary>
    public static string Binarise(this object value) => Convert.ToBase64String(ObjectStreamWriter.Write(value));

    /// <summary>The value of a preference entry's text; not Base64 is a format error, any other fault a serialisation error.</summary>
    public static object Debinarise(this string text) => Debinarise(text, null);

    internal static object Debinarise(string text, Type? expectedEnum) =>
        ObjectStreamReader.Read(Convert.FromBase64String(text), expectedEnum);

    private static T ReadReal<T>(string value, Func<string, T> parse, Func<T, T> percent)
        where T : struct
    {
        if (string.IsNullOrEmpty(value))
        {
            return default;
        }
        if (value.EndsWith('%'))
        {
            var parts = value.Split('%');
            if (parts.Length != 2)
            {
                throw new FormatException("Unexpected percentage string");
            }
            return percent(parse(parts[0]));
        }
        return parse(value);
    }

    [GeneratedRegex(@"(U\+)([A-F0-9]{5})")]
    private static partial Regex CodePointEscape();
}
