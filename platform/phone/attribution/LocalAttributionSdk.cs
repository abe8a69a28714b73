namespace Stage.Phone;

/// <summary>
/// The attribution SDK on this machine: what it would send goes to the services file, and nothing once the
/// player was forgotten.
/// </summary>
public sealed class LocalAttributionSdk(ServicesLog log) : IAttributionSdk
{
    public const string Service = "attribution";

    private bool _started;
    private bool _forgotten;

    public void Start(AttributionConfig config)
    {
        if (_started || _forgotten)
        {
            return;
        }
        _started = true;
        // The token names the app, not a secret, but it still stays out of the file.
        log.Write(Service, "start", ("environment", config.Environment.ToString()), ("has_app_token", config.AppToken.Length > 0));
    }

    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, string>? callbackParameters = null, IReadOnlyDictionary<string, string>? partnerParameters = null)
    {
        if (_started && !_forgotten)
        {
            log.Write(Service, "event", ("token", eventToken), ("callback", callbackParameters ?? new Dictionary<string, string>()), ("partner", partnerParameters ?? new Dictionary<string, string>()));
        }
    }

    public void UpdateConversionValue(int value)
    {
        if (!_forgotten)
        {
            log.Write(Service, "conversion_value", ("value", value));
        }
    }

    public void DisableThirdPartySharing() => log.Write(Service, "third_party_sharing", ("enabled", false));

    public void GdprForgetMe()
    {
        _forgotten = true;
        log.Write(Service, "forget_me");
    }
}
