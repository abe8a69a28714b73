namespace Orvane.Kelvara.Ads;

/// <summary>The interstitial unit's base; its process-wide event follows every close.</summary>
public abstract partial class BaseInterstitialAd
{
    public static event Action? onAfterClose;

    internal static void RaiseAfterClose() => onAfterClose?.Invoke();
}
