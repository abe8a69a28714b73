/*
 * Pins down the order and number of the static ad events. The first test raises statuses directly
 * and changes the handler list during a raise; the second plays an interstitial and a rewarded
 * video and logs each callback as text, so one list comparison covers order, arguments and
 * repeats. The events are static and outlive a test, so handlers are removed in a finally block
 * even when an assertion fails.
 */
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
        // Declared as null first because the lambda has to capture the variable through which it
        // removes itself.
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
            // By now b has removed itself, so this raise reaches only the two entries of a.
            AdManager.RaiseStatus(AdType.Banner, AdStatus.Hide);
        }
        finally
        {
            AdManager.onAdStatusChanged -= a;
            AdManager.onAdStatusChanged -= a;
            // One removal more than there were additions: taking off a handler that is no longer
            // there must do nothing. The Show raised afterwards adds no entry, which proves that
            // the list is empty.
            AdManager.onAdStatusChanged -= a;
        }
        AdManager.RaiseStatus(AdType.Banner, AdStatus.Show);
        Assert.Equal(["a Banner LoadSuccess", "b Banner LoadSuccess", "a Banner LoadSuccess", "a Banner Hide", "a Banner Hide"], seen);
    }

    [Fact]
    public void Each_unit_report_raises_its_events_once_in_order_and_counts_the_ad_before_them()
    {
        using var s = new PhoneServices();
        // Zero switches off the minimum time between full-screen ads, so the interstitial can show
        // right after start.
        s.Ads.MaxTimeBetweenFullScreenAd = 0;
        s.StartAds();
        s.Seconds(2.1f);
        var seen = new List<string>();
        // The count is read inside the handler, so the 1 in the text proves that the profile was
        // updated before the event.
        Action<AdType, string, string?> onSeen = (t, p, n) => seen.Add($"seen {t} {p} {n} {KelvaraProfile.Instance.AdsInterSeenCount}");
        Action<AdType, AdStatus> onStatus = (t, st) => seen.Add($"status {t} {st}");
        Action<AdType> onClosed = t => seen.Add($"closed {t}");
        // Readiness is sampled during the callback: the interstitial that just closed still counts
        // as ready at that point.
        Action onAfter = () => seen.Add($"after interstitial ready={AdManager.IsAdReady(AdType.Interstitial)}");
        Action<bool> onAfterRewarded = r => seen.Add($"after rewarded {r}");
        AdManager.onAdSeen += onSeen;
        AdManager.onAdStatusChanged += onStatus;
        AdManager.onAdClosed += onClosed;
        BaseInterstitialAd.onAfterClose += onAfter;
        BaseRewardedAd.onAfterClose += onAfterRewarded;
        try
        {
            Assert.True(AdManager.ShowAd(AdType.Interstitial, "menu"));
            s.Test.Frame();
            PhoneServices.Press(s.ButtonNamed("CloseButton"));
            s.Test.Frame();
            Assert.True(AdManager.ShowAd(AdType.RewardedVideo, "bonus"));
            s.Test.Frame();
            PhoneServices.Press(s.ButtonNamed("CloseButton"));
            s.Test.Frame();
        }
        finally
        {
            AdManager.onAdSeen -= onSeen;
            AdManager.onAdStatusChanged -= onStatus;
            AdManager.onAdClosed -= onClosed;
            BaseInterstitialAd.onAfterClose -= onAfter;
            BaseRewardedAd.onAfterClose -= onAfterRewarded;
        }
        // The gap after "menu" is the null network name, formatted as nothing. The rewarded line
        // also ends in 1 because the handler prints the interstitial count, which a rewarded video
        // leaves alone. Closing without waiting gives the final False.
        Assert.Equal(
            ["seen Interstitial menu  1", "status Interstitial Show", "closed Interstitial", "status Interstitial Hide", "after interstitial ready=True",
             "seen RewardedVideo bonus  1", "status RewardedVideo Show", "closed RewardedVideo", "status RewardedVideo Hide", "after rewarded False"],
            seen);
        Assert.Equal(1, KelvaraProfile.Instance.AdsRewardedSeenCount);
    }
}
