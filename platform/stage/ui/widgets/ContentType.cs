namespace Stage;

/// <summary>What an input field accepts, and how it shows it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits, with a leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits, a leading minus sign and one decimal point or comma.</summary>
    DecimalNumber,

    /// <summary>Unaccented letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, single spaces, hyphens and apostrophes; each word starts with a capital.</summary>
    Name,

    EmailAddress,

    /// <summary>Anything, shown as dots.</summary>
    Password,
}
