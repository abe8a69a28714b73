namespace Stage.Phone;

/// <summary>
/// The social-network SDK on this machine: it starts on the next frame, and app events are written to the
/// services file while automatic app events are on.
/// </summary>
public sealed class LocalSocialNetworkSdk(ServicesLog log, PhoneScreens screens) : ISocialNetworkSdk
{
    public const string Service = "social";

    private bool _starting;
    private bool _collecting = true;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        if (_starting)
        {
            return;
        }
        _starting = true;
        screens.After(0f, () =>
        {
            IsInitialized = true;
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        if (IsInitialized && _collecting)
        {
            log.Write(Service, "activate_app");
        }
    }

    public void LogAppEvent(string eventName, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (!IsInitialized || !_collecting)
        {
            return;
        }
        log.Write(Service, eventName, ("value", valueToSum), ("parameters", parameters ?? new Dictionary<string, object?>()));
    }

    public void SetAdvertiserIdCollectionEnabled(bool enabled) => log.Write(Service, "advertiser_id_collection", ("enabled", enabled));

    public void SetAutoLogAppEventsEnabled(bool enabled)
    {
        _collecting = enabled;
        log.Write(Service, "auto_log_app_events", ("enabled", enabled));
    }
}
