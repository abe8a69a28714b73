using Stage;

namespace Orvane.UI.Widgets;

/// <summary>An interface event that hands a validator to a handler, which works out its number and gives it back.</summary>
public sealed class CustomValueComputationMethod
{
    private readonly UiEvent<InputFieldFormValidator> _event = new();

    public int ListenerCount => _event.ListenerCount;

    public void AddListener(Action<InputFieldFormValidator> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<InputFieldFormValidator> listener) => _event.RemoveListener(listener);

    public void Invoke(InputFieldFormValidator validator) => _event.Invoke(validator);
}
