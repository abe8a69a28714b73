/*
 * Runs the rewarded video's cycle of load, show, close and reload. The provider reports an earned
 * reward through OnRewardSuccess, which only sets a flag; OnHide later passes that flag to the
 * close event and resets it.
 */
using Orvane.Kelvara.Native;

namespace Orvane.Kelvara.Ads;

/// <summary>The rewarded-video unit; its process-wide event says, at each close, whether the reward came.</summary>
public abstract class BaseRewardedAd : BaseAd
{
    protected bool m_ShouldReward;

    protected BaseRewardedAd(AdManager manager)
        : base(manager, AdType.RewardedVideo)
    {
    }

    public static event Action<bool>? onAfterClose;

    public static void ShowAdUnavailablePopup() =>
        XRMNative.Dialogs.ShowDialog("No rewarded video available", "Please check your internet connection and try again", "OK");

    public abstract void ProviderLoad(string placementID);

    public abstract void ProviderShow(string placementID);

    /// <summary>
    /// Nothing is announced yet: listeners get the reward when the advert closes.
    /// </summary>
    public void OnRewardSuccess() => m_ShouldReward = true;

    public override void _Load(string placementID)
    {
        if (!Ready)
        {
            ProviderLoad(placementID);
        }
    }

    public override bool _Show(string placementID)
    {
        if (Ready)
        {
            ProviderShow(placementID);
            return true;
        }
        // Asking for an advert that is not ready requests one, but the caller must call Show again
        // later.
        _Load(placementID);
        return false;
    }

    public override void _Hide() => Debug.LogWarning("[AdFlow] Rewarded videos cannot be manually hidden");

    public override void OnHide()
    {
        base.OnHide();
        RaiseAfterClose(m_ShouldReward);
        // Ready must be false before Load, since _Load skips a ready unit. The reward flag is
        // reset only after the event has read it, so the next close starts unrewarded.
        Ready = false;
        m_ShouldReward = false;
        Load(m_PlacementName);
    }

    internal static void RaiseAfterClose(bool rewarded) => onAfterClose?.Invoke(rewarded);
}
