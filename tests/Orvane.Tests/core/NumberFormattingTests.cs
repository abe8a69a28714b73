/*
 * Pins the text and rounding that the number extensions produce for remapping, money, huge money,
 * ordinals and Roman numerals. Most formatting tests hold a CultureScope of en-US while they run,
 * because separators and the sign's place come from the current culture. Huge amounts are looked
 * up in a static suffix table, which has to be generated before ToHugeMoneyString is called.
 */
namespace Orvane.Tests.Core;

public sealed class NumberFormattingTests
{
    [Fact]
    public void Remap_is_unclamped_and_the_integer_form_rounds_halves_to_even()
    {
        Assert.Equal(150f, 5f.Remap(0, 10, 100, 200));
        Assert.Equal(250.0, 15.0.Remap(0, 10, 100, 200));
        Assert.Equal(0.125m, 0.25m.Remap(0, 1, 0, 0.5m));
        // The exact results are 0.5, 1.5 and 1, so rounding halves to even gives 0, 2 and 1.
        Assert.Equal([0, 2, 1], new[] { 1.Remap(0, 4, 0, 2), 3.Remap(0, 4, 0, 2), 2.Remap(0, 4, 0, 2) });
    }

    /// <summary>
    /// Truncation goes towards negative infinity, not towards zero: -1.001 becomes -1.01, while
    /// 1.999 becomes 1.99.
    /// </summary>
    [Theory]
    [InlineData(1.999, 2, "$1.99")]
    [InlineData(-1.001, 2, "-$1.01")]
    [InlineData(1234.5, 0, "$1,234")]
    public void Money_is_truncated_downwards_before_formatting(double value, int decimals, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, value.ToMoneyString("$", decimals));
    }

    [Fact]
    public void Symbol_positions_follow_the_culture_patterns_and_floats_round()
    {
        using var culture = new CultureScope("en-US");
        // GetValues returns the members in numeric order, so renumbering the enum would reorder
        // these results.
        Assert.Equal(["€5", "5€", "€ 5", "5 €"], Enum.GetValues<NumberExtensions.CurrencySymbolPosition>().Select(p => 5.0.ToMoneyString("€", 0, p)));
        Assert.Equal("$2.00", 1.999f.ToMoneyString("$", 2));
        Assert.Equal("7 pts", 7.ToMoneyString("pts", 0, NumberExtensions.CurrencySymbolPosition.SpaceAfter));
    }

    /// <summary>
    /// Each suffix covers three powers of ten, and two-letter suffixes start with aa at 10^15. For
    /// 9.5e91 the step is 10^90, which is (90 - 15) / 3 = 25 places after aa, hence 95.0az. Below
    /// 1000 the decimals argument has no effect and the fraction is cut off.
    /// </summary>
    [Theory]
    [InlineData(999.9, 2, "999")]
    [InlineData(1000, 2, "1.00K")]
    [InlineData(1234567, 2, "1.23M")]
    [InlineData(1e15, 2, "1.00aa")]
    [InlineData(9.5e91, 1, "95.0az")]
    [InlineData(1e93, 0, "1ba")]
    [InlineData(1e306, 0, "1dt")]
    [InlineData(-5, 2, "-5")]
    public void Huge_money_uses_the_suffix_table(double value, int decimals, string expected)
    {
        using var culture = new CultureScope("en-US");
        NumberExtensions.GenerateHugeMoneySuffixes();
        Assert.True(NumberExtensions.HugeMoneySuffixesInitialized);
        // The table is static and generated again for each case, so this also shows that repeated
        // calls add no entries. 102 entries of three powers each reach 10^306.
        Assert.Equal(102, NumberExtensions.HugeMoneySuffixes.Count);
        Assert.Equal(expected, value.ToHugeMoneyString(decimals));
    }

    [Fact]
    public void An_infinite_amount_is_clamped_with_a_warning()
    {
        using var t = new TestWorld();
        using var culture = new CultureScope("en-US");
        NumberExtensions.GenerateHugeMoneySuffixes();
        double.PositiveInfinity.ToHugeMoneyString(0);
        Assert.Equal(["[HugeMoney] Arriving at max value. Clamped to 10^306. Expect weird behaviours."], t.Warnings);
    }

    [Fact]
    public void Ordinals_and_roman_numerals()
    {
        using var culture = new CultureScope("en-US");
        // Numbers ending in 11, 12 or 13 take "th" even above one hundred, so 111 differs from
        // 1001.
        Assert.Equal(
            ["1st", "2nd", "3rd", "4th", "11th", "12th", "13th", "21st", "111th", "112th", "1001st", "-1th"],
            new[] { 1, 2, 3, 4, 11, 12, 13, 21, 111, 112, 1001, -1 }.Select(n => n.ToOrdinalString()));
        Assert.Equal(["", "IV", "MCMXCIV", "MMMCMXCIX"], new[] { 0, 4, 1994, 3999 }.Select(n => n.ToRoman()));
        // The exception type can add the parameter name to its message, so only a part is
        // compared.
        Assert.Contains("insert value betwheen 1 and 3999", Assert.Throws<ArgumentOutOfRangeException>(() => 4000.ToRoman()).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => (-1).ToRoman());
    }
}
