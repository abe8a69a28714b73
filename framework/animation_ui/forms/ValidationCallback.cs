namespace Orvane.UI.Widgets;

/// <summary>What a validator shows when it checks itself.</summary>
public enum ValidationCallback
{
    DoNothing = 0,
    Checkmark = 1,
}
