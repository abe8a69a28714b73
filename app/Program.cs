/*
 * Turns the command line into one LaunchRequest and hands it to Launcher.Run. On Windows the
 * console is joined first, then Prefetch starts, and only then are the options parsed. A parse
 * error ends the run with code 2 before Launcher is reached; otherwise the result of Invoke
 * becomes the exit code.
 */
using System.CommandLine;
using System.Reflection;
using AisleRoyale.App;

if (OperatingSystem.IsWindows())
{
    // Before anything is written: the windowed Windows program has no console until it joins its starter's.
    WindowsConsole.JoinParent();
}
Prefetch.Start();

var sceneOption = new Option<string?>("--scene") { Description = "Open this scene instead of the game" };
var listOption = new Option<bool>("--list-scenes") { Description = "Print the scenes, one a line, and stop" };
var dataOption = new Option<string?>("--data-dir") { Description = "Keep preferences and the player's files in this folder" };
var sizeOption = new Option<string?>("--size") { Description = "The window's size in pixels, as WxH" };
var secondsOption = new Option<double?>("--seconds")
{
    Description = "Quit after this many seconds and print frame times",
    CustomParser = argument =>
    {
        var text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : string.Empty;
        // The invariant culture makes "1.5" mean the same on every machine. The range refuses
        // zero, negatives, infinity and NaN: 604800 passes, 604801 does not. A missing value
        // arrives here as empty text, which does not parse.
        if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds is > 0 and <= MaxSeconds)
        {
            return seconds;
        }
        // The added error is what rejects the value, since a plain null would read as an option
        // left out.
        argument.AddError($"--seconds needs a positive number of seconds, no more than {MaxSeconds:0} (a week), not '{text}'");
        return null;
    },
};
var screenshotOption = new Option<string?>("--screenshot") { Description = "Save the last frame of a timed run to this PNG file" };
var frameTimesOption = new Option<string?>("--frame-times") { Description = "Write each frame's time of a timed run, in milliseconds, to this file, one a line" };

var root = new RootCommand("Aisle Royale")
{
    sceneOption, listOption, dataOption, sizeOption, secondsOption, screenshotOption, frameTimesOption,
};
root.SetAction(parsed => Launcher.Run(new LaunchRequest(
    parsed.GetValue(sceneOption),
    parsed.GetValue(listOption),
    parsed.GetValue(dataOption),
    parsed.GetValue(sizeOption),
    parsed.GetValue(secondsOption),
    parsed.GetValue(screenshotOption),
    Assembly.GetExecutingAssembly(),
    parsed.GetValue(frameTimesOption))));

var result = root.Parse(args);
// Checked before Invoke, so that a bad command line prints a single line and starts nothing.
if (result.Errors.Count > 0)
{
    Console.Error.WriteLine($"aisle-royale: {result.Errors[0].Message}");
    return 2;
}
return result.Invoke();

/// <summary>The command line's own limits.</summary>
internal static partial class Program
{
    /// <summary>The longest timed run: a week, longer than any measurement needs.</summary>
    private const double MaxSeconds = 7 * 24 * 3600;
}
