namespace Orvane.Kelvara.Ads.AppLovinMAX;

/// <summary>
/// The mediation rewarded video; the SDK's reward callback marks the next close as rewarded. One the SDK no
/// longer holds when shown is reported as a display failure and loaded again.
/// </summary>
public class ALMRewardedVideoAd : BaseRewardedAd
{
    public const string FlowError = "[AdFlow] Flow error in ad management!";

    public ALMRewardedVideoAd(AdManager manager)
        : base(manager)
    {
        var callbacks = AppLovinMaxPlatform.Sdk.RewardedCallbacks;
        callbacks.Loaded += (_, _) => OnLoadSuccess();
        callbacks.LoadFailed += (_, error) => OnLoadError(error.ToString());
        callbacks.DisplayFailed += (_, error, _) => OnShowError(error.ToString());
        callbacks.Hidden += (_, _) => OnHide();
        callbacks.Clicked += (_, _) => OnClick();
        callbacks.RewardReceived += (_, _, _) => OnRewardSuccess();
        callbacks.RevenuePaid += (_, info) =>
        {
            m_NetworkID = info.NetworkName;
            OnShow();
        };
    }

    public override void ProviderLoad(string placementID) => AppLovinMaxPlatform.Sdk.LoadRewardedAd(placementID);

    public override void ProviderShow(string placementID)
    {
        if (AppLovinMaxPlatform.Sdk.IsRewardedAdReady(placementID))
        {
            AppLovinMaxPlatform.Sdk.ShowRewardedAd(placementID);
            return;
        }
        Debug.LogError(FlowError);
        OnShowError(FlowError);
        // The SDK holds no advert any more: load one, or the unit would stay ready and never show again.
        Ready = false;
        Load(m_PlacementName);
    }
}
