namespace Orvane.Kelvara.Ads.AppLovinMAX;

/// <summary>
/// The mediation interstitial. One the SDK no longer holds ready when shown is reported as a display failure,
/// so that it closes through the usual path.
/// </summary>
public class ALMInterstitialAd : BaseInterstitialAd
{
    public const string FlowError = "Flow error in ad management!";

    public ALMInterstitialAd(AdManager manager)
        : base(manager)
    {
        var callbacks = AppLovinMaxPlatform.Sdk.InterstitialCallbacks;
        callbacks.Loaded += (_, _) => OnLoadSuccess();
        callbacks.LoadFailed += (_, error) => OnLoadError(error.ToString());
        callbacks.DisplayFailed += (_, error, _) => OnShowError(error.ToString());
        callbacks.Hidden += (_, _) => OnHide();
        callbacks.Clicked += (_, _) => OnClick();
        callbacks.RevenuePaid += (_, info) =>
        {
            m_NetworkID = info.NetworkName;
            OnShow();
        };
    }

    public override void ProviderLoad(string placementID) => AppLovinMaxPlatform.Sdk.LoadInterstitial(placementID);

    public override void ProviderShow(string placementID)
    {
        if (AppLovinMaxPlatform.Sdk.IsInterstitialReady(placementID))
        {
            AppLovinMaxPlatform.Sdk.ShowInterstitial(placementID);
            return;
        }
        Debug.LogError(FlowError);
        OnShowError(FlowError);
    }
}
