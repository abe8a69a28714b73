namespace Stage.Phone;

/// <summary>The social-network SDK: started once, then app events with an optional value and parameters.</summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string eventName, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null);

    void SetAdvertiserIdCollectionEnabled(bool enabled);

    void SetAutoLogAppEventsEnabled(bool enabled);
}
