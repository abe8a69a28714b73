using Stage;

namespace Orvane.UI.Widgets;

/// <summary>An interface event with one bool argument, for listeners of the rewarded-ad button.</summary>
public sealed class RewardedAdEvent
{
    private readonly UiEvent<bool> _event = new();

    public int ListenerCount => _event.ListenerCount;

    public void AddListener(Action<bool> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<bool> listener) => _event.RemoveListener(listener);

    public void Invoke(bool value) => _event.Invoke(value);
}
