/*
 * Drives an attribution SDK through the two abstract methods that a subclass supplies.
 * PostInitialization subscribes to adverts on each start and registers the install if the profile
 * has no record of it. Each full-screen advert then recomputes the value from the profile's
 * counts, so nothing is stored here.
 */
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.GDPR;
using Orvane.Programming.Patterns;

namespace Orvane.Kelvara.Attribution;

/// <summary>
/// An attribution component: registers the install once and, during the first twelve hours after, keeps the
/// conversion value equal to the full-screen adverts seen (at most 63).
/// </summary>
public abstract class AttributionPlatform<T> : SingletonMonoBehaviour<T>, IGDPRForgettable where T : AttributionPlatform<T>
{
    public const int INTER_CONVERSION_VALUE = 1;
    public const int REWARDED_CONVERSION_VALUE = 1;
    /// <summary>
    /// Seconds: 12 × 3600 = 43200.
    /// </summary>
    public const int CONVERSION_VALUE_UPDATE_MAXTIME = 43200;
    public const int MaxConversionValue = 63;

    public abstract void _RegisterAppForAdNetworkAttribution();

    public abstract void _UpdateConversionValue(int value);

    public abstract void GDPRForgetUser();

    public void PostInitialization()
    {
        AdManager.onAdSeen += AdManager_onAdSeen;
        var profile = KelvaraProfile.Instance;
        if (!profile.RegisteredForAttribution)
        {
            profile.RegisterForAttribution();
            _RegisterAppForAdNetworkAttribution();
            UpdateConversionValue();
        }
    }

    public void UpdateConversionValue()
    {
        var profile = KelvaraProfile.Instance;
        // Recomputed from the totals, so a repeated call does no harm. For 40 interstitials and 30
        // rewarded videos the sum is 70, and 63 is sent.
        var value = (profile.AdsInterSeenCount * INTER_CONVERSION_VALUE) + (profile.AdsRewardedSeenCount * REWARDED_CONVERSION_VALUE);
        _UpdateConversionValue(Math.Min(value, MaxConversionValue));
    }

    public void AdManager_onAdSeen(AdType adType, string _, string? __)
    {
        // Banners do not count, and at exactly 43200 seconds the window is already closed.
        if (adType is AdType.Interstitial or AdType.RewardedVideo
            && KelvaraProfile.Instance.RegisteredForAttributionTimestamp.SecondsSinceTimestamp() < CONVERSION_VALUE_UPDATE_MAXTIME)
        {
            UpdateConversionValue();
        }
    }

    /// <summary>
    /// Without this the static event would keep calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed() => AdManager.onAdSeen -= AdManager_onAdSeen;
}
