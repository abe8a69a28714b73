/*
 * Connects the banner unit to the mediation SDK. The constructor routes SDK callbacks into the
 * base class's On methods, and the SDK banner is created at the first ProviderLoad. Showing and
 * hiding then act on that banner by its placement ID and report the change themselves.
 */
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Ads.AppLovinMAX;

/// <summary>The mediation banner: made at its first load, then kept loaded and refreshed by the SDK.</summary>
public class ALMBannerAd : BaseBannerAd
{
    private const float BannerMargin = 20f;
    private const float MaxScreenShare = 0.075f;

    private readonly BannerPosition m_Position;
    private readonly Color m_BGColor;
    private bool m_BannerCreated;

    public ALMBannerAd(AdManager manager, BannerPosition position, Color backgroundColor)
        : base(manager)
    {
        m_Position = position;
        m_BGColor = backgroundColor;
        var callbacks = AppLovinMaxPlatform.Sdk.BannerCallbacks;
        callbacks.LoadFailed += (_, error) => OnLoadError(error.ToString());
        callbacks.Loaded += (_, _) => OnLoadSuccess();
        callbacks.RevenuePaid += (_, info) =>
        {
            // Stored before OnShow, so that the report names the network that paid.
            m_NetworkID = info.NetworkName;
            OnShow();
        };
        callbacks.Collapsed += (_, _) => OnHide();
        callbacks.Clicked += (_, _) => OnClick();
    }

    public override bool _PlatformAutomaticallyShowsOnLoad => false;

    public override void ProviderLoad(string placementID)
    {
        // Later loads, retries included, create no second banner and only record the ID.
        if (!m_BannerCreated)
        {
            AppLovinMaxPlatform.Sdk.CreateBanner(placementID, m_Position);
            AppLovinMaxPlatform.Sdk.SetBannerBackgroundColor(placementID, m_BGColor);
            m_BannerCreated = true;
        }
        m_PlacementID = placementID;
    }

    public override void ProviderShow(string placementID)
    {
        AppLovinMaxPlatform.Sdk.ShowBanner(m_PlacementID!);
        OnShow();
    }

    public override void ProviderHide()
    {
        AppLovinMaxPlatform.Sdk.HideBanner(m_PlacementID!);
        OnHide();
    }

    public override float GetYMax()
    {
        // Before the first load the ID is null, so an empty one is passed.
        var layout = AppLovinMaxPlatform.Sdk.GetBannerLayout(m_PlacementID ?? string.Empty);
        // Leaves before the division below, which a zero width would turn into infinity or NaN.
        if (layout.Width <= 0f)
        {
            return DEFAULT_BANNER_HEIGHT;
        }
        // Scales the layout to the full screen width, adds the margin and caps the result at 7.5%
        // of the screen height. A 320 by 50 layout on a 1080 by 1920 screen gives 168.75 + 20 =
        // 188.75, capped to 144.
        return MathF.Min((layout.Height * Screen.Width / layout.Width) + BannerMargin, Screen.Height * MaxScreenShare);
    }

    public override void Destroy()
    {
        // Hiding comes first, while the SDK banner still exists, so a visible one also reports its
        // close.
        _Hide();
        AppLovinMaxPlatform.Sdk.DestroyBanner(m_PlacementID!);
    }
}
