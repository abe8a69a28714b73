/*
 * Stands in for an ad network by keeping its state in memory and scheduling its answers through
 * PhoneScreens. SetSdkKey must come before Start, and full-screen loads fail until the start has
 * completed. A load puts the ad-unit id into its format's ready set, and a successful show takes
 * it out again and opens a LocalAdvertScreen whose events are passed on as callbacks. Interstitial
 * and rewarded adverts share the Load, Loaded and Show helpers, differing in callbacks, ready set
 * and countdown. Banners live in their own dictionary from creation until they are destroyed.
 */
namespace Stage.Phone;

/// <summary>
/// The mediation SDK on this machine: adverts load after a second and appear in the window as placeholders of
/// the local network, answering through the same callbacks as a real network. Nothing is fetched or sent.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    public const string NetworkName = "Local";
    public const float LoadSeconds = 1f;
    public const float RewardSeconds = 3f;

    /// <summary>The banner's size in the SDK's units: a phone-wide strip.</summary>
    public static readonly Rect BannerLayout = new(0f, 0f, 400f, 50f);

    private readonly PhoneScreens _screens;
    /// <summary>
    /// Ids loaded and not yet shown. Being a set, two loads of one id still allow only one show.
    /// </summary>
    private readonly HashSet<string> _readyInterstitials = [];
    private readonly HashSet<string> _readyRewarded = [];
    private readonly Dictionary<string, LocalBanner> _banners = [];
    private string _sdkKey = string.Empty;

    public LocalAdMediation(PhoneScreens screens)
    {
        _screens = screens;
    }

    public event Action<MediationConfiguration>? Started;

    public bool IsStarted { get; private set; }

    /// <summary>Whether the player allowed personalised adverts, as last set.</summary>
    public bool? Consent { get; private set; }

    /// <summary>
    /// Flags that can be combined and are read at the moment they matter: NeverStarts in Start,
    /// LoadsFail when a load's delay ends, the others when readiness is asked or a show is tried.
    /// Changing them during a load therefore alters its outcome.
    /// </summary>
    public MediationFaults Faults { get; set; }

    public MediationCallbacks BannerCallbacks { get; } = new();

    public MediationCallbacks InterstitialCallbacks { get; } = new();

    public MediationCallbacks RewardedCallbacks { get; } = new();

    /// <summary>The full-screen advert on screen, if any.</summary>
    public SceneObject? Showing { get; private set; }

    /// <summary>
    /// A null key is stored as a non-null string, so Start can read its length directly.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? string.Empty;

    public void Start()
    {
        if (_sdkKey.Length == 0)
        {
            Log.Error("[Mediation] Start needs an SDK key; set one first");
            return;
        }
        if ((Faults & MediationFaults.NeverStarts) != 0)
        {
            return;
        }
        _screens.After(0f, () =>
        {
            // Set before the event is raised, so a listener may request its first load from inside
            // Started.
            IsStarted = true;
            Started?.Invoke(new MediationConfiguration("ZZ", ConsentApplies: true));
        });
    }

    public void SetConsent(bool consent) => Consent = consent;

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        // A second create for a live id is ignored: the first position stays and no further load
        // is scheduled.
        if (_banners.ContainsKey(adUnitId))
        {
            return;
        }
        var banner = new LocalBanner(adUnitId, position, BannerCallbacks);
        _banners[adUnitId] = banner;
        // Banners pass no ready set, because showing one depends on the dictionary and not on a
        // loaded id.
        _screens.After(LoadSeconds, () => Loaded(BannerCallbacks, adUnitId, null));
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (_banners.TryGetValue(adUnitId, out var banner))
        {
            banner.Background = color;
        }
    }

    public void ShowBanner(string adUnitId)
    {
        // Revenue is reported only when the banner's Show returns true; an unknown id does
        // nothing.
        if (_banners.TryGetValue(adUnitId, out var banner) && banner.Show(_screens))
        {
            BannerCallbacks.RaiseRevenuePaid(Info(adUnitId));
        }
    }

    public void HideBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var banner))
        {
            banner.Hide();
        }
    }

    public void DestroyBanner(string adUnitId)
    {
        // Removing the entry first frees the id, so CreateBanner can make a new banner under it.
        if (_banners.Remove(adUnitId, out var banner))
        {
            banner.Hide();
        }
    }

    /// <summary>
    /// The size is available from creation on, before the load callback arrives.
    /// </summary>
    public Rect GetBannerLayout(string adUnitId) => _banners.ContainsKey(adUnitId) ? BannerLayout : default;

    public void LoadInterstitial(string adUnitId) => Load(InterstitialCallbacks, adUnitId, _readyInterstitials);

    public bool IsInterstitialReady(string adUnitId) => IsReady(_readyInterstitials, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(InterstitialCallbacks, adUnitId, _readyInterstitials, rewarded: false);

    public void LoadRewardedAd(string adUnitId) => Load(RewardedCallbacks, adUnitId, _readyRewarded);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(_readyRewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(RewardedCallbacks, adUnitId, _readyRewarded, rewarded: true);

    /// <summary>
    /// ExpiresBeforeShow only masks the ready set without emptying it, so clearing the flag makes
    /// loaded adverts ready again.
    /// </summary>
    private bool IsReady(HashSet<string> ready, string adUnitId) =>
        (Faults & MediationFaults.ExpiresBeforeShow) == 0 && ready.Contains(adUnitId);

    private void Load(MediationCallbacks callbacks, string adUnitId, HashSet<string> ready)
    {
        if (!IsStarted)
        {
            _screens.After(0f, () => callbacks.RaiseLoadFailed(adUnitId, new MediationError(-1, "The SDK has not started")));
            return;
        }
        _screens.After(LoadSeconds, () => Loaded(callbacks, adUnitId, ready));
    }

    private void Loaded(MediationCallbacks callbacks, string adUnitId, HashSet<string>? ready)
    {
        if ((Faults & MediationFaults.LoadsFail) != 0)
        {
            callbacks.RaiseLoadFailed(adUnitId, new MediationError(204, "No fill"));
            return;
        }
        // Added before the callback, so a listener that shows the advert from its loaded handler
        // finds it ready.
        ready?.Add(adUnitId);
        callbacks.RaiseLoaded(Info(adUnitId));
    }

    private void Show(MediationCallbacks callbacks, string adUnitId, HashSet<string> ready, bool rewarded)
    {
        var info = Info(adUnitId);
        // Showing is shared by both formats, so an interstitial also blocks a rewarded advert, and
        // the reverse. The refused advert stays in its ready set.
        if (!IsReady(ready, adUnitId) || Showing.IsAlive())
        {
            callbacks.RaiseDisplayFailed(info, new MediationError(-23, "The advert is not ready"));
            return;
        }
        // A display that fails leaves the advert loaded, as a network does when the screen was not free.
        if ((Faults & MediationFaults.DisplayFailsAtOnce) != 0)
        {
            callbacks.RaiseDisplayFailed(info, new MediationError(-5, "The advert could not be shown"));
            return;
        }
        // The failure is scheduled instead of raised within the call. If both display faults are
        // set, the immediate one above wins.
        if ((Faults & MediationFaults.DisplayFailsLater) != 0)
        {
            _screens.After(0f, () => callbacks.RaiseDisplayFailed(info, new MediationError(-5, "The advert could not be shown")));
            return;
        }
        // From here the advert is used up, and showing this id again needs a new load.
        ready.Remove(adUnitId);
        var screen = new LocalAdvertScreen(_screens, rewarded);
        Showing = screen.Root;
        screen.Clicked += () => callbacks.RaiseClicked(info);
        screen.Rewarded += () => callbacks.RaiseRewardReceived(info, new MediationReward("Reward", 1));
        screen.Closed += () =>
        {
            // Cleared before the callback, so a listener can open the next loaded advert from its
            // hidden handler.
            Showing = null;
            callbacks.RaiseHidden(info);
        };
        if (rewarded)
        {
            // Started only after the handlers above are attached, so the reward cannot be raised
            // with nobody listening.
            _screens.Run(screen.Countdown(RewardSeconds));
        }
        callbacks.RaiseRevenuePaid(info);
    }

    private static MediationAdInfo Info(string adUnitId) => new(adUnitId, NetworkName);
}
