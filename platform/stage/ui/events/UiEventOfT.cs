/*
 * Holds listeners in the order added and calls them from a copy, so they can change the list while
 * it is raised. A listener added twice runs twice, and RemoveListener takes out one of them.
 */
namespace Stage;

/// <summary>A list of callbacks with one argument that a control raises, as a new value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0)
        {
            return;
        }
        if (_snapshot.Length < count)
        {
            _snapshot = new Action<T>[count];
        }
        _listeners.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var listener = _snapshot[i];
            // The array is kept for later calls, so clearing the slot stops it from holding on to
            // removed listeners.
            _snapshot[i] = null!;
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target);
            }
        }
    }
}
