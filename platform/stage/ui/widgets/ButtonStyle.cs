namespace Stage;

/// <summary>The colour of a themed button: what it means to the player.</summary>
public enum ButtonStyle
{
    /// <summary>Go on, confirm, play: green.</summary>
    Go,

    /// <summary>The one thing to press on a screen: pink.</summary>
    Accent,

    /// <summary>Rewards and coins: gold.</summary>
    Gold,

    /// <summary>Everything else: teal.</summary>
    Neutral,

    /// <summary>Give up, delete: red.</summary>
    Bad,
}
