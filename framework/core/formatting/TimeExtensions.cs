using System.Globalization;

/// <summary>Time stamps as seconds since 1970 on the local clock, and countdown and time-left texts.</summary>
public static class TimeExtensions
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);
    private static readonly int[] CountdownWeights = [1, 60, 3600, 86400];

    /// <summary>Seconds from 1970-01-01 to the date-time, its fields taken as they are.</summary>
    public static double ToTimestamp(this DateTime value) => (value - Epoch).TotalMilliseconds / 1000;

    public static double SecondsSinceTimestamp(this double timeStamp) => DateTime.Now.ToTimestamp() - timeStamp;

    public static double SecondsUntilTimestamp(this double timeStamp) => timeStamp - DateTime.Now.ToTimestamp();

    public static int SecondsSinceTimestamp(this int timeStamp) => (int)SecondsSinceTimestamp((double)timeStamp);

    public static int SecondsUntilTimestamp(this int timeStamp) => (int)SecondsUntilTimestamp((double)timeStamp);

    public static double SecondsSince(this DateTime value) => SecondsSinceTimestamp(value.ToTimestamp());

    public static double SecondsUntil(this DateTime value) => SecondsUntilTimestamp(value.ToTimestamp());

    /// <summary>"hh:mm:ss" or "mm:ss", each field at least two digits, the first not capped.</summary>
    public static string ToCountdownString(this int seconds, bool hasHours)
    {
        if (hasHours)
        {
            var rest = seconds % 3600;
            return $"{Two(seconds / 3600)}:{Two(rest / 60)}:{Two(rest % 60)}";
        }
        return $"{Two(seconds / 60)}:{Two(seconds % 60)}";
    }

    public static string ToTimeLeftString(this int seconds)
    {
        if (seconds > 3600)
        {
            return (seconds / 3600).ToString(CultureInfo.CurrentCulture) + "h";
        }
        if (seconds > 60)
        {
            return (seconds / 60).ToString(CultureInfo.CurrentCulture) + "min";
        }
        return seconds.ToString(CultureInfo.CurrentCulture) + "s";
    }

    /// <summary>Seconds, minutes, hours and days read from the last field back; earlier fields are read but add nothing.</summary>
    public static int FromCountdownString(this string countdown)
    {
        var parts = countdown.Split(':');
        var total = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            var fromLast = parts.Length - 1 - i;
            var value = int.Parse(parts[i], CultureInfo.CurrentCulture);
            if (fromLast < CountdownWeights.Length)
            {
                total += value * CountdownWeights[fromLast];
            }
        }
        return total;
    }

    private static string Two(int value) => value.ToString("00", CultureInfo.CurrentCulture);
}
