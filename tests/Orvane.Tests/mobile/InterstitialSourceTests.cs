/*
 * Drives the interstitial source through a refused show, then a loaded, shown and closed advert,
 * counting close callbacks.
 */
using Orvane.GameTemplate.Snippets;

namespace Orvane.Tests.Mobile;

public sealed class InterstitialSourceTests
{
    [Fact]
    public void The_ad_manager_source_refuses_before_an_advert_loaded_and_reports_one_close_of_a_shown_one()
    {
        using var s = new PhoneServices();
        // Both limits are zero so that spacing between adverts cannot be the reason for a refusal.
        s.Ads.MaxTimeBetweenFullScreenAd = 0;
        s.Ads.MaxTriesBetweenInterstitials = 0;
        s.StartAds();
        var source = new AdManagerInterstitials();
        var closes = 0;

        // Nothing has loaded yet: the show is refused and no close will ever come.
        Assert.False(source.ShowInterstitial(() => closes++));

        s.Seconds(2.1f);
        Assert.True(source.WillInterstitialBeShown());
        Assert.True(source.ShowInterstitial(() => closes++));
        s.Test.Frame();
        PhoneServices.Press(s.ButtonNamed("CloseButton"));
        s.Seconds(3f);
        // A callback kept from the refused show would make this two.
        Assert.Equal(1, closes);
    }
}
