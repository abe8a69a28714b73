namespace Orvane.Kelvara.GDPR;

/// <summary>The callbacks that wait for the player's first consent answer, and the event of later changes.</summary>
public static partial class GDPR
{
    private static readonly List<Action> _ConsentCallbacks = [];

    public static event Action? OnConsentChanged;

    /// <summary>Adds a one-shot callback unless the same operation on the same object already waits.</summary>
    public static void AddConsentCallback(Action callback)
    {
        if (!_ConsentCallbacks.Contains(callback))
        {
            _ConsentCallbacks.Add(callback);
        }
    }

    /// <summary>Runs the waiting callbacks in order, then forgets them; a failing one leaves them all waiting.</summary>
    public static void InvokeConsentCallbacks()
    {
        foreach (var callback in _ConsentCallbacks.ToArray())
        {
            callback();
        }
        _ConsentCallbacks.Clear();
    }

    public static void InvokeChangeSettingsCallbacks() => OnConsentChanged?.Invoke();

    internal static int WaitingCallbacks => _ConsentCallbacks.Count;

    internal static void Forget()
    {
        _ConsentCallbacks.Clear();
        OnConsentChanged = null;
    }
}
