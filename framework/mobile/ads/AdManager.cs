using Orvane.Kelvara.Common;

namespace Orvane.Kelvara.Ads;

/// <summary>The ads layer's process-wide events, through which listeners follow what the ad units report.</summary>
public partial class AdManager
{
    public static event Action<AdType, AdStatus>? onAdStatusChanged;

    /// <summary>An advert reached the screen: its type, placement name and the network that served it, if known.</summary>
    public static event Action<AdType, string, string?>? onAdSeen;

    public static event Action<AdType, string, string?>? onAdClicked;

    public static event Action<AdType>? onAdClosed;

    /// <summary>
    /// A unit's advert is on screen: the seen counter goes up first, so listeners read this ad's count. The unit
    /// raises the status of each report itself, once, after these.
    /// </summary>
    internal static void ReportShown(AdType type, string placement, string? network)
    {
        if (type == AdType.Interstitial)
        {
            KelvaraProfile.Instance.AdInterSeen();
        }
        else if (type == AdType.RewardedVideo)
        {
            KelvaraProfile.Instance.AdRewardedSeen();
        }
        onAdSeen?.Invoke(type, placement, network);
    }

    internal static void ReportClicked(AdType type, string placement, string? network) => onAdClicked?.Invoke(type, placement, network);

    /// <summary>The event of a close; the unit then raises the status, its after-close event, and clears its flags.</summary>
    internal static void RaiseClosed(AdType type) => onAdClosed?.Invoke(type);

    internal static void RaiseStatus(AdType type, AdStatus status) => onAdStatusChanged?.Invoke(type, status);
}
