using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>The fake interstitial: loads after two seconds when the settings allow, and shows a placeholder to close.</summary>
public class EditorFakeInterstitialAd : BaseInterstitialAd
{
    public const string PREFAB_RESOURCE_PATH = "EditorFakeAds_Interstitial";
    public const string NoFill = "[AdFlow] Fake Ads - No Interstitials Available";

    private SceneObject? m_FakeInterstitial;

    public EditorFakeInterstitialAd(AdManager manager)
        : base(manager)
    {
    }

    public override void ProviderLoad(string placementID) => m_Manager.StartRoutine(FakeAds.Later(FakeAds.FullScreenLoadSeconds, () =>
    {
        if (m_Manager.FakeInterstitialsAvailable)
        {
            OnLoadSuccess();
        }
        else
        {
            OnLoadError(NoFill);
        }
    }));

    public override void ProviderShow(string placementID)
    {
        var advert = FakeAds.Template(PREFAB_RESOURCE_PATH).Instantiate();
        advert.World.KeepAcrossLoads(advert);
        m_FakeInterstitial = advert;
        (advert.GetComponent<Button>() ?? throw new InvalidOperationException($"The fake interstitial {PREFAB_RESOURCE_PATH} has no button on its root")).OnClick.AddListener(OnClick);
        FakeAds.ChildButton(advert, "CloseButton").OnClick.AddListener(Close);
        OnShow();
    }

    public void Close()
    {
        // Two presses in one frame would otherwise close one advert twice.
        if (m_FakeInterstitial is not { } advert)
        {
            return;
        }
        m_FakeInterstitial = null;
        advert.Destroy();
        OnHide();
    }
}
