namespace Orvane.Kelvara.Ads;

/// <summary>The kinds of advert; a floating space has no ad unit and only analytics events.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    FloatingSpace = 3,
}
