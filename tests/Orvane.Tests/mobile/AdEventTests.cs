using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Common;

namespace Orvane.Tests.Mobile;

public sealed class AdEventTests
{
    [Fact]
    public void Handlers_run_in_order_as_often_as_added_and_changes_during_a_raise_apply_from_the_next()
    {
        var seen = new List<string>();
        Action<AdType, AdStatus> a = (t, st) => seen.Add($"a {t} {st}");
        Action<AdType, AdStatus>? b = null;
        b = (t, st) =>
        {
            seen.Add($"b {t} {st}");
            AdManager.onAdStatusChanged -= b;
        };
        AdManager.onAdStatusChanged += a;
        AdManager.onAdStatusChanged += b;
        AdManager.onAdStatusChanged += a;
        try
        {
            AdManager.RaiseStatus(AdType.Banner, AdStatus.LoadSuccess);
            AdManager.RaiseStatus(AdType.Banner, AdStatus.Hide);
        }
        finally
        {
            AdManager.onAdStatusChanged -= a;
            AdManager.onAdStatusChanged -= a;
            AdManager.onAdStatusChanged -= a;
        }
        AdManager.RaiseStatus(AdType.Banner, AdStatus.Show);
        Assert.Equal(["a Banner LoadSuccess", "b Banner LoadSuccess", "a Banner LoadSuccess", "a Banner Hide", "a Banner Hide"], seen);
    }

    [Fact]
    public void A_shown_report_counts_the_ad_before_its_events_so_listeners_read_this_ads_count()
    {
        using var s = new PhoneServices();
        var seen = new List<string>();
        Action<AdType, string, string?> onSeen = (t, p, n) => seen.Add($"seen {t} {p} {n} {KelvaraProfile.Instance.AdsInterSeenCount}");
        Action<AdType, AdStatus> onStatus = (t, st) => seen.Add($"status {t} {st}");
        Action<AdType> onClosed = t => seen.Add($"closed {t}");
        Action onAfter = () => seen.Add("after interstitial");
        Action<bool> onAfterRewarded = r => seen.Add($"after rewarded {r}");
        AdManager.onAdSeen += onSeen;
        AdManager.onAdStatusChanged += onStatus;
        AdManager.onAdClosed += onClosed;
        BaseInterstitialAd.onAfterClose += onAfter;
        BaseRewardedAd.onAfterClose += onAfterRewarded;
        try
        {
            AdManager.ReportShown(AdType.Interstitial, "default", null);
            AdManager.RaiseClosed(AdType.Interstitial);
            BaseInterstitialAd.RaiseAfterClose();
            AdManager.ReportShown(AdType.Banner, "default", "net");
            BaseRewardedAd.RaiseAfterClose(false);
        }
        finally
        {
            AdManager.onAdSeen -= onSeen;
            AdManager.onAdStatusChanged -= onStatus;
            AdManager.onAdClosed -= onClosed;
            BaseInterstitialAd.onAfterClose -= onAfter;
            BaseRewardedAd.onAfterClose -= onAfterRewarded;
        }
        Assert.Equal(
            ["seen Interstitial default  1", "status Interstitial Show", "closed Interstitial", "status Interstitial Hide", "after interstitial",
             "seen Banner default net 1", "status Banner Show", "after rewarded False"],
            seen);
        Assert.Equal(0, KelvaraProfile.Instance.AdsRewardedSeenCount);
    }
}
