namespace Orvane.UI.TimelineAnimations;

/// <summary>What a clip does to its element when its track starts playing.</summary>
public enum EnableBehaviour
{
    DoNothing = 0,
    Enable = 1,
    Disable = 2,
}
