namespace Orvane.UI.TimelineAnimations;

/// <summary>Marks a UI timeline clip.</summary>
public interface IUTAClip
{
}
