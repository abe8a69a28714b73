using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>Keeps the fake banner's opened card closed whenever the banner is taken down, so it comes back as a strip.</summary>
internal sealed class FakeBannerCard : Component
{
    public SceneObject? m_Opened;

    protected override void OnDisabled() => m_Opened?.SetActive(false);
}
