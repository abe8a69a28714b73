using System.Collections;
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Ads.AppLovinMAX;

/// <summary>
/// The ad platform over the ad mediation SDK: the SDK starts with its key during the start-up, takes the ads
/// consent, and its callbacks become the units' reports. The key is a setting of the ads settings asset.
/// </summary>
public class AppLovinMaxPlatform : AdPlatform
{
    [AdSettings("Banner Position", "Banners")]
    public BannerPosition m_BannerPosition = BannerPosition.BottomCenter;

    [AdSettings("Banner BG Color", "Banners")]
    public Color m_BannerBGColor = Color.White;

    [AdSettings("API Key", "AppLovin MAX Keys")]
    public string? m_AppKey;

    [AdSettings("Android App ID", "AdMob App IDs")]
    public string? m_AdMobAndroidAppID = PlaceholderAppId;

    [AdSettings("iOS App ID", "AdMob App IDs")]
    public string? m_AdMobiOSAppID = PlaceholderAppId;

    private const string PlaceholderAppId = "placeholder-app-id";

    private bool m_Initialized;
    private MediationConfiguration? m_ActiveSDKConfiguration;

    public AppLovinMaxPlatform()
    {
        // The key must be known before the pre-initialisation, which runs before the settings are written.
        m_AppKey = AdSettings.Required().GetSettingsAsString(nameof(m_AppKey), string.Empty);
    }

    public MediationConfiguration? ActiveSDKConfiguration => m_ActiveSDKConfiguration;

    public override bool _HasPreinitialization => true;

    public override bool _AsynchronousInitialization => false;

    internal static IAdMediation Sdk => PhoneSystem.Current.AdMediation;

    public override void SetConsent(bool consent) => Sdk.SetConsent(consent);

    public override void _Initialize()
    {
    }

    public override IEnumerator? _InitializeRoutine() => null;

    public override void PostInitialization()
    {
    }

    public override BaseBannerAd CreateBanner(AdManager m) => new ALMBannerAd(m, m_BannerPosition, m_BannerBGColor);

    public override BaseInterstitialAd CreateInterstitial(AdManager m) => new ALMInterstitialAd(m);

    public override BaseRewardedAd CreateRewardedVideo(AdManager m) => new ALMRewardedVideoAd(m);

    public override IEnumerator Preinitialize()
    {
        Sdk.Started += OnStarted;
        Sdk.SetSdkKey(m_AppKey ?? string.Empty);
        Sdk.Start();
        while (!m_Initialized)
        {
            yield return null;
        }
    }

    public string? GetAppKey() => m_AppKey;

    private void OnStarted(MediationConfiguration configuration)
    {
        Sdk.Started -= OnStarted;
        m_ActiveSDKConfiguration = configuration;
        m_Initialized = true;
    }
}
