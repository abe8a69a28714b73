namespace Orvane.Kelvara.Ads;

/// <summary>The rewarded-video unit's base; its process-wide event says, at each close, whether the reward came.</summary>
public abstract partial class BaseRewardedAd
{
    public static event Action<bool>? onAfterClose;

    internal static void RaiseAfterClose(bool rewarded) => onAfterClose?.Invoke(rewarded);
}
