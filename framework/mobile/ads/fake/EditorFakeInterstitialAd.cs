/*
 * Creates a new placeholder for each show and destroys it on close, with the field holding the one
 * on screen. OnShow and OnHide bracket that lifetime.
 */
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

    /// <summary>
    /// The setting is read when the two seconds are over, not when the load is requested, so a
    /// change during the wait decides the answer.
    /// </summary>
    public override void ProviderLoad(string placementID) =>
        FakeAds.LoadFullScreen(m_Manager, static m => m.FakeInterstitialsAvailable, OnLoadSuccess, () => OnLoadError(NoFill));

    public override void ProviderShow(string placementID)
    {
        var advert = m_FakeInterstitial = FakeAds.ShowFullScreen(PREFAB_RESOURCE_PATH, "interstitial", OnClick);
        FakeAds.ChildButton(advert, "CloseButton").OnClick.AddListener(Close);
        OnShow();
    }

    public void Close()
    {
        // The field is cleared by the first close, so a second press gets false and OnHide is
        // reported once per show.
        if (FakeAds.TakeDown(ref m_FakeInterstitial))
        {
            OnHide();
        }
    }
}
