using Orvane.Kelvara.Ads;
using Stage;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The banner stays off as shipped; turned on in the settings, every screen keeps clear of it.</summary>
public sealed class BannerTests
{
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

    private static float Bottom(PhoneGame g, string screen) =>
        (g.Test.World.FindObject(screen) ?? throw new InvalidOperationException($"{screen} is not showing")).GetComponent<RectTransform>()!.OffsetMin.Y;
}
