/*
 * Checks the text conversions for data values, version numbers, character escapes, countdowns and
 * time stamps. They are plain extension methods, so most tests compare a list of inputs with a
 * list of results. Only the escape conversion needs a TestWorld, to collect the warning it logs.
 */
namespace Orvane.Tests.Core;

public sealed class TextAndTimeTests
{
    [Fact]
    public void Numbers_read_from_data_ignore_the_player_culture()
    {
        // French uses a decimal comma, so a parser that followed the current culture would misread
        // "12.5%" and "1,000.5".
        using var culture = new CultureScope("fr-FR");
        // Empty text counts as 0, and a closing percent sign divides by 100, so 12.5% becomes
        // 0.125.
        Assert.Equal([0f, 0.5f, 0.125f, 1000.5f, 1500f], new[] { "", "50%", "12.5%", "1,000.5", "1.5e3" }.Select(s => s.ToFloat()));
        Assert.Equal(0.125m, "12.5%".ToDecimal());
        Assert.Equal(-0.25, "-25%".ToDouble());
        Assert.Equal([0, -12, 7], new[] { "", "-12", " 7 " }.Select(s => s.ToInt()));
        Assert.Equal("Unexpected percentage string", Assert.Throws<FormatException>(() => "5%%".ToFloat()).Message);
        Assert.Throws<FormatException>(() => "5%0%".ToDecimal());
        Assert.Throws<FormatException>(() => "1,5x".ToDouble());
    }

    [Fact]
    public void Flags_and_versions()
    {
        // Only the word "false", in either case, gives false; "no", "0" and empty text count as
        // true.
        Assert.Equal([false, false, true, true, true], new[] { "false", "FALSE", "no", "0", "" }.Select(s => s.ToBool()));
        // Each part takes two decimal digits: 1.10.2 is 1 x 10000 + 10 x 100 + 2 = 11002. Text
        // that cannot be read, empty text and null give 0.
        Assert.Equal([10203, 11002, 0, 0, 0], new[] { "1.2.3", "1.10.2", "1.x", "", null }.Select(v => v.ToVersionInt()));
    }

    [Fact]
    public void Code_point_escapes_become_characters_and_bad_ones_leave_the_text_alone()
    {
        using var t = new TestWorld();
        Assert.Equal("Smile \U0001F600!", "Smile U+1F600!".UTF8ToUTF32());
        // The four-digit form and the lower-case prefix are not treated as escapes, so they pass
        // through without a warning.
        Assert.Equal("U+0041 and u+1F600", "U+0041 and u+1F600".UTF8ToUTF32());
        Assert.Empty(t.Warnings);
        // This has the five-digit form, but D800 is a surrogate and not a character by itself, so
        // the conversion fails and the input comes back.
        Assert.Equal("bad U+0D800", "bad U+0D800".UTF8ToUTF32());
        var warning = Assert.Single(t.Warnings);
        Assert.StartsWith("[String Extensions] Exception ", warning);
        Assert.EndsWith(" was raised during UTF32ization, returning original string instead", warning);
        Assert.Equal("päin", "päin".ToBytes().FromBytes());
    }

    [Fact]
    public void Countdowns_and_time_left()
    {
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. Without the hours part, minutes run
        // past 59: 62:05.
        Assert.Equal(["01:02:05", "62:05", "125:00", "00:00"], new[] { 3725.ToCountdownString(true), 3725.ToCountdownString(false), 7500.ToCountdownString(false), 0.ToCountdownString(false) });
        // A larger unit starts only above its limit, so 60 is still seconds and 3600 still
        // minutes.
        Assert.Equal(["60s", "1min", "60min", "1h"], new[] { 60, 61, 3600, 3601 }.Select(s => s.ToTimeLeftString()));
        // Parts are read from the right as seconds, minutes, hours and days, so 1:00:00:05 is
        // 86400 + 5. A fifth part, the 9 here, is ignored.
        Assert.Equal([86405, 123, 5, 86405], new[] { "1:00:00:05", "2:03", "5", "9:1:00:00:05" }.Select(s => s.FromCountdownString()));
        Assert.Throws<FormatException>(() => "1:x".FromCountdownString());
    }

    [Fact]
    public void Time_stamps_count_wall_clock_seconds_from_1970()
    {
        Assert.Equal(86400.5, new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Utc).ToTimestamp());
        // The same clock reading gives the same stamp for Utc and Local, so no time zone
        // conversion takes place.
        Assert.Equal(86400.5, new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Local).ToTimestamp());
        var stamp = DateTime.Now.AddSeconds(-100).ToTimestamp();
        // The ranges leave room for the time the test itself takes, which raises the elapsed
        // seconds and lowers the remaining ones.
        Assert.InRange(stamp.SecondsSinceTimestamp(), 99.0, 110.0);
        Assert.InRange(DateTime.Now.AddSeconds(100).SecondsUntil(), 90.0, 101.0);
    }
}
