/*
 * Turns the game's analytics calls into entries of the services log. Event methods and the ad
 * revenue handlers meet in Write, which drops an event until Initialize has run and while
 * submission is off. Initialize also schedules ReceiveConfiguration, which fills the remote values
 * and test ids that callers then read and announces them through RemoteConfigsUpdated.
 */
namespace Stage.Phone;

/// <summary>
/// The game-analytics SDK on this machine: events are written to the services file while submission is on,
/// and the remote configuration, read from remote-config.json in the data folder when there is one, arrives
/// shortly after initialisation.
/// </summary>
public sealed class LocalGameAnalyticsSdk(ServicesLog log, PhoneScreens screens) : IGameAnalyticsSdk
{
    public const string Service = "game-analytics";
    public const string ConfigFileName = "remote-config.json";
    public const float ConfigDelaySeconds = 0.5f;

    /// <summary>
    /// Empty until a configuration is read, so early lookups give null; a successful read replaces
    /// the whole map instead of merging into it.
    /// </summary>
    private Dictionary<string, string> _remote = [];
    private bool _initialized;
    private bool _submitting = true;

    public event Action? RemoteConfigsUpdated;

    public string? ABTestingId { get; private set; }

    public string? ABTestingVariantId { get; private set; }

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        screens.After(ConfigDelaySeconds, ReceiveConfiguration);
    }

    /// <summary>
    /// Call it once per mediation: each call adds three more handlers, so a second would log every
    /// impression twice.
    /// </summary>
    public void SubscribeToAdImpressions(IAdMediation mediation)
    {
        mediation.InterstitialCallbacks.RevenuePaid += (_, info) => Impression("interstitial", info);
        mediation.RewardedCallbacks.RevenuePaid += (_, info) => Impression("rewarded_video", info);
        mediation.BannerCallbacks.RevenuePaid += (_, info) => Impression("banner", info);
    }

    public void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null) =>
        Write("progression", ("status", status.ToString()), ("progression01", progression01), ("progression02", progression02), ("progression03", progression03), ("score", score));

    public void AdEvent(AdAction action, AdKind kind, string network, string placement) =>
        Write("ad", ("action", action.ToString()), ("kind", kind.ToString()), ("network", network), ("placement", placement));

    public void DesignEvent(string eventId) => Write("design", ("id", eventId));

    public void SetEnabledEventSubmission(bool enabled)
    {
        _submitting = enabled;
        // Goes straight to the log, past the check in Write, so that switching off is itself
        // recorded.
        log.Write(Service, "submission", ("enabled", enabled));
    }

    /// <summary>
    /// The two A/B test keys are never found here, because RemoteConfigFile.Read takes them out of
    /// the values into the ABTesting properties.
    /// </summary>
    public string? GetRemoteConfigsValueAsString(string key) => _remote.TryGetValue(key, out var value) ? value : null;

    private void Impression(string kind, MediationAdInfo info) => Write("impression", ("kind", kind), ("network", info.NetworkName));

    private void Write(string name, params (string, object?)[] fields)
    {
        if (_initialized && _submitting)
        {
            log.Write(Service, name, fields);
        }
    }

    private void ReceiveConfiguration()
    {
        // The configuration is looked for beside the services file.
        var file = Path.Combine(Path.GetDirectoryName(log.FilePath)!, ConfigFileName);
        if (File.Exists(file))
        {
            try
            {
                // Read reports both broken JSON and a root that is not an object as
                // FormatException; it throws before the assignments below, so values and test ids
                // change together or not at all.
                var config = RemoteConfigFile.Read(File.ReadAllText(file));
                _remote = config.Values;
                ABTestingId = config.TestId;
                ABTestingVariantId = config.VariantId;
            }
            catch (FormatException e)
            {
                Log.Warning($"[GameAnalytics] {ConfigFileName} is not a remote configuration and is left unused: {e.Message}");
            }
        }
        // Raised with or without a usable file, so listeners waiting for the configuration can go
        // on with their defaults.
        RemoteConfigsUpdated?.Invoke();
    }
}
