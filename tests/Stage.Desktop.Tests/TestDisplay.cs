namespace Stage.Desktop.Tests;

/// <summary>
/// Where the game under test draws: the X display in DISPLAY when there is one, otherwise SDL's offscreen driver.
/// Either way the game draws for real; no test is skipped for want of a display.
/// </summary>
internal sealed class TestDisplay
{
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");

    public string Describe => string.IsNullOrEmpty(_display) ? "SDL's offscreen driver" : $"display {_display}";

    public void Apply(IDictionary<string, string?> environment)
    {
        if (string.IsNullOrEmpty(_display))
        {
            environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }
        environment["SDL_AUDIO_DRIVER"] = "dummy";
    }
}
