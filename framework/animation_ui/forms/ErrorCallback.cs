using Stage;

namespace Orvane.UI.Widgets;

/// <summary>An interface event that carries the error messages of a form that failed its check.</summary>
public sealed class ErrorCallback
{
    private readonly UiEvent<string> _event = new();

    public int ListenerCount => _event.ListenerCount;

    public void AddListener(Action<string> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<string> listener) => _event.RemoveListener(listener);

    public void Invoke(string message) => _event.Invoke(message);
}
