/*
 * Filters input-field text by content type, one character at a time. Validate judges a character
 * by its type and its neighbours at the insertion point, leaving names to NameCharacter, and may
 * return a changed character rather than the one typed. Clean builds a whole text by passing its
 * characters through Validate, so typed and assigned text of the restricted types meet the same
 * rules. Nothing is stored between calls.
 */
namespace Stage;

/// <summary>Decides what a typed character becomes in an input field of each content type; '\0' refuses it.</summary>
public static class TextFilter
{
    /// <summary>
    /// Accepted at any position; '@' and '.' are missing because Validate limits where they may
    /// stand.
    /// </summary>
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The character to insert at a position of a text (with the selection already removed), or '\0'.</summary>
    public static char Validate(ContentType type, string text, int position, char c)
    {
        if (char.IsControl(c))
        {
            return '\0';
        }
        switch (type)
        {
            case ContentType.IntegerNumber:
                if (c is >= '0' and <= '9')
                {
                    // A digit may not go in front of the minus sign: 3 typed at the start of "-5"
                    // would give "3-5".
                    return position == 0 && text.StartsWith('-') ? '\0' : c;
                }
                return c == '-' && position == 0 && !text.Contains('-') ? c : '\0';
            case ContentType.DecimalNumber:
                if (c is >= '0' and <= '9')
                {
                    return position == 0 && text.StartsWith('-') ? '\0' : c;
                }
                if (c == '-')
                {
                    return position == 0 && !text.Contains('-') ? c : '\0';
                }
                // Point and comma share one slot, so "1.5" refuses both.
                return c is '.' or ',' && !text.Contains('.') && !text.Contains(',') && !(position == 0 && text.StartsWith('-')) ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                return NameCharacter(text, position, c);
            case ContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c))
                {
                    return c;
                }
                if (c == '@')
                {
                    return text.Contains('@') || position == 0 ? '\0' : c;
                }
                if (c == '.')
                {
                    // Both neighbours count, since a dot inserted just before an existing one
                    // would also make a pair.
                    var before = position > 0 ? text[position - 1] : '\0';
                    var after = position < text.Length ? text[position] : '\0';
                    return position == 0 || before == '.' || after == '.' ? '\0' : c;
                }
                return '\0';
            default:
                return c;
        }
    }

    /// <summary>Keeps the characters of a whole text that its type allows, up to a limit (0 for none).</summary>
    public static string Clean(ContentType type, string text, int limit)
    {
        if (type is ContentType.Standard or ContentType.Password)
        {
            return limit > 0 && text.Length > limit ? text[..limit] : text;
        }
        // Each character is judged against what has been kept so far, as if typed at the end. The
        // limit counts kept characters: "1a2b3" as an integer with limit 2 gives "12".
        var result = string.Empty;
        foreach (var c in text)
        {
            if (limit > 0 && result.Length >= limit)
            {
                break;
            }
            var v = Validate(type, result, result.Length, c);
            if (v != '\0')
            {
                result += v;
            }
        }
        return result;
    }

    private static char NameCharacter(string text, int position, char c)
    {
        // The start of the text counts as following a space, so the first letter becomes a
        // capital.
        var before = position > 0 ? text[position - 1] : ' ';
        var after = position < text.Length ? text[position] : '\0';
        if (char.IsLetter(c))
        {
            // A hyphen starts a new word but an apostrophe does not: "anna-maria" becomes
            // "Anna-Maria", "o'neil" becomes "O'neil".
            var wordStart = before is ' ' or '-';
            return wordStart ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
        }
        if (c == ' ')
        {
            return position == 0 || before == ' ' || after == ' ' ? '\0' : c;
        }
        if (c is '\'' or '-')
        {
            // Each of the two marks may occur once in the whole text, and only right after a
            // letter.
            return position == 0 || !char.IsLetter(before) || text.Contains(c) ? '\0' : c;
        }
        return '\0';
    }
}
