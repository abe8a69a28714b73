namespace Orvane.Controls;

/// <summary>Records input sequences and starts their playback.</summary>
public partial class InputRecorderController
{
    /// <summary>The kinds of recorded event, as stored in a sequence.</summary>
    public enum InputEvent
    {
        Held = 0,
        Moved = 1,
        Pressed = 2,
        Released = 3,
    }
}
