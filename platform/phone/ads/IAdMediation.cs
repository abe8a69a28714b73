namespace Stage.Phone;

/// <summary>
/// The ad mediation SDK: started once with its key, then banner, interstitial and rewarded-video units by
/// ad-unit id. Every callback comes on the main thread and reaches every listener of its format.
/// </summary>
public interface IAdMediation
{
    event Action<MediationConfiguration>? Started;

    MediationCallbacks BannerCallbacks { get; }

    MediationCallbacks InterstitialCallbacks { get; }

    MediationCallbacks RewardedCallbacks { get; }

    void SetSdkKey(string sdkKey);

    void Start();

    void SetConsent(bool consent);

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    /// <summary>The banner's place and size in the SDK's units; zero while there is no such banner.</summary>
    Rect GetBannerLayout(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
