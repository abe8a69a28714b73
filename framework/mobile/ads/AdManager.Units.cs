/*
 * Runs the adverts from platform start-up to display. Preinitialize creates the platform by
 * reflection and has to finish before Initialize, which waits for the consent callback if the
 * player is still to be asked and then starts the platform and makes the enabled units. The static
 * methods forward to the singleton's underscored ones, where interstitials must also pass a pacing
 * rule. The platform and its units report back through AdSeen, AdClicked, AdClosed and
 * SendAdStatusNotification, and closing a full-screen ad restarts the pacing. Work queued with
 * StartAction runs in OnFrame.
 */
using System.Collections;
using Orvane.Kelvara.Common;
using Orvane.Programming.Patterns;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Kelvara.Ads;

/// <summary>
/// The one place through which the game shows adverts: it picks and starts the ad platform named in the ads
/// settings, makes its units once consent allows, and paces interstitials by tries or by time.
/// </summary>
public partial class AdManager : SingletonMonoBehaviour<AdManager>
{
    public const string FAKEADS_PLATFORMTYPE = "Orvane.Kelvara.Ads.EditorFakeAds.EditorFakeAdsPlatform";
    /// <summary>
    /// Completes a full type name for Type.GetType, so a platform named in the settings has to live
    /// in the Orvane assembly.
    /// </summary>
    public const string ASSEMBLYQUALIFIEDNAME_SUFFIX = ", Orvane, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly List<Action> m_PendingActions = [];
    private int m_MaxTriesBetweenInterstitials;
    private int m_MaxTimeBetweenFullScreenAd;
    private AdPlatform? m_ActivePlatform;
    /// <summary>
    /// Tells a lookup that found no usable platform from one that never ran: _InitializeRoutine
    /// ends quietly in the first case and throws in the second.
    /// </summary>
    private bool m_PlatformLookedUp;
    private bool m_IsInitialized;
    /// <summary>
    /// The units are null until _InitializeRoutine makes them, and stay so for a type the settings
    /// switch off; showing such a type returns false.
    /// </summary>
    private BaseBannerAd? m_Banner;
    private BaseInterstitialAd? m_Interstitial;
    private BaseRewardedAd? m_RewardedVideo;
    private int m_InterstitialTriesSinceLast;
    private double m_LastFullScreenAdTimestamp;

    /// <summary>
    /// Stays false when no platform was found, so start-up code must not wait for it to turn true.
    /// </summary>
    public static bool IsInitialized => Instance?.m_IsInitialized ?? false;

    public static bool IsBannerVisible => Instance is { m_Banner.Shown: true };

    public static float BannerYMax => IsBannerVisible ? Instance!.m_Banner!.GetYMax() : 0f;

    public bool FakeInterstitialsAvailable => AdSettings.Required().FakeInterstitialsAvailable;

    public bool FakeRewardedVideosAvailable => AdSettings.Required().FakeRewardedVideosAvailable;

    public AdPlatform? ActivePlatform => m_ActivePlatform;

    public int InterstitialTriesSinceLast => m_InterstitialTriesSinceLast;

    /// <summary>When the last full-screen ad closed, or the initialisation ended, in seconds since 1970.</summary>
    public double LastFullScreenAdTimestamp => m_LastFullScreenAdTimestamp;

    public static IEnumerator Preinitialize()
    {
        // As this is an iterator, a missing manager throws when the routine first advances, not
        // when Preinitialize is called.
        yield return Required._PreinitializeRoutine();
    }

    public static void Initialize()
    {
        var manager = Required;
        if (KelvaraProfile.Instance.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            GDPRState.AddConsentCallback(manager._Initialize);
            return;
        }
        manager._Initialize();
    }

    /// <summary>
    /// Without a manager in the scene this and the calls below do nothing or return false, while
    /// Preinitialize and Initialize throw.
    /// </summary>
    public static void LoadAd(AdType adType, string? placementName = null) => Instance?._LoadAd(adType, placementName);

    public static bool ShowAd(AdType adType, string? placementName = null) => Instance?._ShowAd(adType, placementName) ?? false;

    public static void HideAd(AdType adType) => Instance?._HideAd(adType);

    public static bool IsAdReady(AdType adType) => Instance?._IsAdReady(adType) ?? false;

    public static bool WillInterstitialBeShown() => Instance?._WillInterstitialBeShown() ?? false;

    public static string GetPlacementID(AdType adType, string placementName) => AdSettings.Required().GetPlacementID(adType, placementName);

    public static string GetPlatformAssemblyQualifiedType(string platformName) => platformName + ASSEMBLYQUALIFIEDNAME_SUFFIX;

    public void _Initialize() => StartRoutine(_InitializeRoutine());

    public void _LoadAd(AdType adType, string? placementName) => GetAd(adType)?.Load(placementName);

    public bool _ShowAd(AdType adType, string? placementName)
    {
        placementName ??= AdSettings.Required().GetDefaultPlacementName(adType);
        BaseAd? unit;
        switch (adType)
        {
            case AdType.RewardedVideo:
                unit = m_RewardedVideo;
                break;
            case AdType.Interstitial:
                // Counts the try even if the unit then turns out to be missing or does not show.
                // Rewarded videos and banners skip the pacing.
                if (!CheckFullScreenAdRules())
                {
                    return false;
                }
                unit = m_Interstitial;
                break;
            case AdType.Banner:
                unit = m_Banner;
                break;
            default:
                throw new ArgumentException(AdSettings.UnexpectedAdType, nameof(adType));
        }
        return unit is not null && unit.Show(placementName);
    }

    public void _HideAd(AdType adType)
    {
        if (adType == AdType.Banner)
        {
            m_Banner?.Hide();
        }
    }

    public bool _IsAdReady(AdType adType) => GetAd(adType)?.Ready ?? false;

    /// <summary>
    /// Looks ahead without counting: with a limit of 3 and two tries made, 2 + 1 reaches it, just
    /// as the next _ShowAd would.
    /// </summary>
    public bool _WillInterstitialBeShown() => m_Interstitial is { Ready: true } && PacingPasses(m_InterstitialTriesSinceLast + 1);

    public BaseAd? GetAd(AdType adType) => adType switch
    {
        AdType.Banner => m_Banner,
        AdType.Interstitial => m_Interstitial,
        AdType.RewardedVideo => m_RewardedVideo,
        _ => null,
    };

    /// <summary>Counts one interstitial try and says whether the pacing lets it through.</summary>
    public bool CheckFullScreenAdRules()
    {
        // Each call adds a try, so use _WillInterstitialBeShown merely to ask.
        m_InterstitialTriesSinceLast++;
        return PacingPasses(m_InterstitialTriesSinceLast);
    }

    /// <summary>
    /// Call this and the time setter after initialisation, because _InitializeRoutine overwrites
    /// both limits with those of the settings.
    /// </summary>
    public void SetMaxTriesBetweenInterstitials(int maxTriesBetweenInterstitials) => m_MaxTriesBetweenInterstitials = maxTriesBetweenInterstitials;

    public void SetMaxTimeBetweenFullScreenAds(int maxTimeBetweenFullScreenAds) => m_MaxTimeBetweenFullScreenAd = maxTimeBetweenFullScreenAds;

    public void StartAction(Action action) => m_PendingActions.Add(action);

    public void OnGDPRConsentChanged() => m_ActivePlatform?.SetConsent(KelvaraProfile.Instance.AdsConsent);

    public void AdSeen(AdType type, string placementName, string? networkName) => ReportShown(type, placementName, networkName);

    public void AdClicked(AdType type, string placementName, string? networkName) => ReportClicked(type, placementName, networkName);

    public void AdClosed(AdType type)
    {
        if (type is AdType.Interstitial or AdType.RewardedVideo)
        {
            // A closed rewarded video restarts the pacing too, so it also delays the next
            // interstitial. Both values are reset before RaiseClosed, so code reached from there
            // reads the new state.
            m_InterstitialTriesSinceLast = 0;
            m_LastFullScreenAdTimestamp = DateTime.Now.ToTimestamp();
        }
        RaiseClosed(type);
    }

    public void SendAdStatusNotification(AdType type, AdStatus status) => RaiseStatus(type, status);

    public IEnumerator _PreinitializeRoutine()
    {
        var settings = AdSettings.Required();
        // An empty name selects the fake platform; a name that is filled in but cannot be resolved
        // leaves no platform at all.
        var name = string.IsNullOrEmpty(settings.MainAdPlatformClassName) ? FAKEADS_PLATFORMTYPE : settings.MainAdPlatformClassName;
        var type = Type.GetType(GetPlatformAssemblyQualifiedType(name), throwOnError: false);
        m_PlatformLookedUp = true;
        // CreateInstance below needs a concrete class with a public parameterless constructor, and
        // the cast needs an AdPlatform; a type failing any of these is turned down here instead of
        // throwing.
        if (type is null || !typeof(AdPlatform).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            // A mistyped name must not put placeholders in front of players: no platform, no advert is ever ready,
            // and the start-up goes on to the game.
            Debug.LogError($"The ads settings name the ad platform \"{name}\", which is no ad platform of the framework; no advert will be shown");
            yield break;
        }
        m_ActivePlatform = (AdPlatform)Activator.CreateInstance(type)!;
        if (m_ActivePlatform.HasPreinitialization)
        {
            yield return m_ActivePlatform.Preinitialize();
        }
    }

    public IEnumerator _InitializeRoutine()
    {
        if (m_IsInitialized)
        {
            yield break;
        }
        if (m_ActivePlatform is null)
        {
            // Without a platform, which the pre-initialisation reported, there are no units to make.
            if (m_PlatformLookedUp)
            {
                yield break;
            }
            throw new InvalidOperationException("The ads cannot initialise before their platform was pre-initialised");
        }
        var settings = AdSettings.Required();
        m_MaxTimeBetweenFullScreenAd = settings.MaxTimeBetweenFullScreenAd;
        m_MaxTriesBetweenInterstitials = settings.MaxTriesBetweenInterstitials;
        var profile = KelvaraProfile.Instance;
        if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.HasAsked)
        {
            // An answer given earlier reaches the platform before it initialises; later changes
            // arrive through the subscription below, made before the wait so that a change during
            // it is passed on as well.
            m_ActivePlatform.SetConsent(profile.AdsConsent);
        }
        GDPRState.OnConsentChanged += OnGDPRConsentChanged;
        yield return m_ActivePlatform.Initialize();
        if (settings.EnableBanners)
        {
            m_Banner = m_ActivePlatform.CreateBanner(this);
            // The unit has to be stored first, because _LoadAd and _ShowAd find it through the
            // field.
            _LoadAd(AdType.Banner, null);
            if (settings.ShowBannerOnLoad)
            {
                _ShowAd(AdType.Banner, null);
            }
        }
        if (settings.EnableInterstitials)
        {
            m_Interstitial = m_ActivePlatform.CreateInterstitial(this);
            _LoadAd(AdType.Interstitial, null);
        }
        if (settings.EnableRewardedVideos)
        {
            m_RewardedVideo = m_ActivePlatform.CreateRewardedVideo(this);
            _LoadAd(AdType.RewardedVideo, null);
        }
        // Starts the time limit at the end of initialisation: with a limit of 60 seconds and no
        // try limit, no interstitial passes during the first minute.
        m_LastFullScreenAdTimestamp = DateTime.Now.ToTimestamp();
        m_ActivePlatform.PostInitialization();
        // Set last, so whoever sees it true finds the enabled units made and the platform's
        // PostInitialization done.
        m_IsInitialized = true;
    }

    protected override void OnFrame()
    {
        // Runs from the newest action to the oldest. An action queued by a running one lands
        // behind the current index and waits for the next frame.
        for (var i = m_PendingActions.Count - 1; i >= 0 && i < m_PendingActions.Count; i--)
        {
            var action = m_PendingActions[i];
            // Removed before it runs, so an action that throws is not repeated on the next frame.
            m_PendingActions.RemoveAt(i);
            action();
        }
    }

    /// <summary>
    /// The event would otherwise keep the destroyed manager referenced and go on calling it.
    /// Removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroyed() => GDPRState.OnConsentChanged -= OnGDPRConsentChanged;

    private static AdManager Required => Instance ?? throw new InvalidOperationException("There is no ad manager in the scene");

    private bool PacingPasses(int tries)
    {
        var t = m_MaxTriesBetweenInterstitials;
        var s = m_MaxTimeBetweenFullScreenAd;
        // Two zero limits switch the pacing off. If one limit is zero, the other decides alone.
        if (t == 0 && s == 0)
        {
            return true;
        }
        var elapsed = DateTime.Now.ToTimestamp() - m_LastFullScreenAdTimestamp;
        // Either limit is enough. With 3 tries and 60 seconds, the third try passes after 10
        // seconds and a first try passes after 61, but not at exactly 60. A negative limit never
        // passes, so -1 with the other at 0 blocks every interstitial.
        return (t >= 1 && tries >= t) || (s >= 1 && elapsed > s);
    }
}
