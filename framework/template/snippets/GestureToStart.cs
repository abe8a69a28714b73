namespace Orvane.GameTemplate.Snippets;

/// <summary>Which touch on the menu starts a level.</summary>
public enum GestureToStart
{
    TAP = 0,
    RELEASE = 1,
    MOVE = 2,
}
