namespace Orvane.DebugTools;

/// <summary>Shows or blanks one part of a marked element.</summary>
public interface ICheatHider
{
    void Toggle(bool enable);
}
