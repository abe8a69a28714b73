using System.Collections;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>The stand-in ad platform: adverts load after a fixed delay and appear as placeholders with close and reward buttons.</summary>
public class EditorFakeAdsPlatform : AdPlatform
{
    public override bool _HasPreinitialization => false;

    public override bool _AsynchronousInitialization => false;

    public override void SetConsent(bool consent)
    {
    }

    public override void _Initialize()
    {
    }

    public override IEnumerator? _InitializeRoutine() => null;

    public override void PostInitialization()
    {
    }

    public override BaseBannerAd CreateBanner(AdManager m) => new EditorFakeBannerAd(m);

    public override BaseInterstitialAd CreateInterstitial(AdManager m) => new EditorFakeInterstitialAd(m);

    public override BaseRewardedAd CreateRewardedVideo(AdManager m) => new EditorFakeRewardedAd(m);
}
