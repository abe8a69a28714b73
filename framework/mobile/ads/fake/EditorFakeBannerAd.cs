/*
 * Instantiates one placeholder in the constructor and then only switches it on and off, so the
 * click listener is attached once and stays. Loading is a timed routine on the manager, while
 * showing and hiding report back within the call.
 */
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>The fake banner: one placeholder strip, kept across scene loads and hidden between shows.</summary>
public class EditorFakeBannerAd : BaseBannerAd
{
    public const string PREFAB_RESOURCE_PATH = "EditorFakeAds_Banner";

    private readonly SceneObject m_FakeBanner;

    public EditorFakeBannerAd(AdManager manager)
        : base(manager)
    {
        m_FakeBanner = FakeAds.Template(PREFAB_RESOURCE_PATH).Instantiate();
        m_FakeBanner.World.KeepAcrossLoads(m_FakeBanner);
        m_FakeBanner.SetActive(false);
        // The object was switched off just above, so the search must include inactive children. It
        // takes the first button found, which in the framework's template is the strip and not the
        // opened card's close button.
        var button = m_FakeBanner.GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException($"The fake banner {PREFAB_RESOURCE_PATH} has no button");
        button.OnClick.AddListener(OnClick);
    }

    public override bool _PlatformAutomaticallyShowsOnLoad => false;

    /// <summary>
    /// No availability setting is consulted, so this load has no failure answer.
    /// </summary>
    public override void ProviderLoad(string placementID) => m_Manager.StartRoutine(FakeAds.Later(FakeAds.BannerLoadSeconds, OnLoadSuccess));

    public override void ProviderShow(string placementID)
    {
        m_FakeBanner.SetActive(true);
        OnShow();
    }

    public override void ProviderHide()
    {
        // Switching the object off also makes FakeBannerCard close an opened card.
        m_FakeBanner.SetActive(false);
        OnHide();
    }

    public override void Destroy() => m_FakeBanner.Destroy();
}
