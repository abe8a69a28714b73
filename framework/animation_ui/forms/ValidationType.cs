namespace Orvane.UI.Widgets;

/// <summary>The tests an input field validator can make.</summary>
public enum ValidationType
{
    NotEmpty = 0,
    Email = 1,
    NotEqual = 2,
    Equal = 3,
    MoreOrEqual = 4,
    More = 5,
    LessOrEqual = 6,
    Less = 7,
}
