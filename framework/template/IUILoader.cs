namespace Orvane.GameTemplate;

/// <summary>An interface manager that shows the screens of a state.</summary>
public interface IUILoader
{
    void Load(State state);
}
