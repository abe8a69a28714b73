using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Stage;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The banner stays off as shipped; turned on in the settings, every screen keeps clear of it.</summary>
public sealed class BannerTests
{
    private const string Strip = "Banner local-banner";
    private const string Opened = "Banner local-banner opened";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screens_keep_clear_of_a_banner_only_when_the_settings_turn_it_on(bool banner)
    {
        using var g = AdvertBreakTests.Started(mediation: false, banner);
        g.Seconds(1f);
        Assert.Equal(banner, AdManager.IsBannerVisible);
        var lift = banner ? AdManager.BannerYMax : 0f;
        Assert.True(!banner || lift > 0f);
        Assert.Equal(lift, Bottom(g, "CNV_MENU content"));
        Assert.Equal(lift, Bottom(g, "CNV_COINS content"));
        g.EndLevel(win: true, money: 10);
        Assert.Equal(lift, Bottom(g, "CNV_WIN content"));
    }

    [Fact]
    public void A_tapped_mediation_banner_opens_reports_the_click_and_on_closing_collapses_to_its_strip_as_a_hide_that_leaves_it_shown()
    {
        using var g = AdvertBreakTests.Started(mediation: true, banner: true);
        var lift = AdManager.BannerYMax;
        Assert.Equal(lift, Bottom(g, "CNV_MENU content"));
        var manager = AdManager.Instance!;
        // One interstitial try is counted, so that a pacing restart would show.
        manager.CheckFullScreenAdRules();
        var stamp = manager.LastFullScreenAdTimestamp;
        var seen = new List<string>();
        Action<AdType, string, string?> onClicked = (t, p, n) => seen.Add($"clicked {t} {p} {n}");
        Action<AdType> onClosed = t => seen.Add($"closed {t}");
        Action<AdType, AdStatus> onStatus = (t, s) => seen.Add($"status {t} {s}");
        AdManager.onAdClicked += onClicked;
        AdManager.onAdClosed += onClosed;
        AdManager.onAdStatusChanged += onStatus;
        try
        {
            g.Tap(Part(g, Strip, "Strip"));
            Assert.Equal(["clicked Banner default Local", "status Banner Click"], seen);
            Assert.NotNull(g.Test.World.FindObject(Opened));
            // The opened card takes taps for itself: a tap on it is a click; the strip under it takes none.
            g.Tap(Part(g, Opened, "Card"));
            g.Tap(Part(g, Strip, "Strip"));
            Assert.Equal(4, seen.Count);
            Assert.Equal(State.MENU, PhoneGame.Game.GetState());
            seen.Clear();

            g.Tap(Part(g, Opened, "Card/Close"));
            Assert.Null(g.Test.World.FindObject(Opened));
            Assert.NotNull(g.Test.World.FindObject(Strip));
            Assert.Equal(["closed Banner", "status Banner Hide"], seen);
            Assert.True(AdManager.IsBannerVisible);
            Assert.True(((BaseBannerAd)manager.GetAd(AdType.Banner)!).Shown);
            Assert.Equal(1, manager.InterstitialTriesSinceLast);
            Assert.Equal(stamp, manager.LastFullScreenAdTimestamp);
            // The screens drop on the hide; the banner watch finds the banner still up and lifts them again.
            Assert.Equal(0f, Bottom(g, "CNV_MENU content"));
            g.Seconds(5f);
            Assert.Equal(lift, Bottom(g, "CNV_MENU content"));
            seen.Clear();

            // Hidden while opened, the banner goes with its card and reports one hide, not a collapse too.
            g.Tap(Part(g, Strip, "Strip"));
            Assert.NotNull(g.Test.World.FindObject(Opened));
            seen.Clear();
            AdManager.HideAd(AdType.Banner);
            g.Test.Frame(2);
            Assert.Equal(["closed Banner", "status Banner Hide"], seen);
            Assert.Null(g.Test.World.FindObject(Opened));
            Assert.Null(g.Test.World.FindObject(Strip));
            Assert.False(AdManager.IsBannerVisible);
            Assert.Equal(1, manager.InterstitialTriesSinceLast);
        }
        finally
        {
            AdManager.onAdClicked -= onClicked;
            AdManager.onAdClosed -= onClosed;
            AdManager.onAdStatusChanged -= onStatus;
        }
    }

    private static SceneObject Part(PhoneGame g, string root, string path) =>
        (g.Test.World.FindObject(root) ?? throw new InvalidOperationException($"{root} is not showing")).Transform.Find(path)?.Owner
        ?? throw new InvalidOperationException($"{root} has no {path}");

    private static float Bottom(PhoneGame g, string screen) =>
        (g.Test.World.FindObject(screen) ?? throw new InvalidOperationException($"{screen} is not showing")).GetComponent<RectTransform>()!.OffsetMin.Y;
}
