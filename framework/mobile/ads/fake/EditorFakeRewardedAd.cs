/*
 * Shows a fresh placeholder that ends through one of two buttons, both of which go through
 * TakeDown on the same field. Whichever is pressed first clears it, so a show cannot end twice or
 * be rewarded after it was closed.
 */
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>The fake rewarded video: a placeholder whose reward button grants the reward and whose close button does not.</summary>
public class EditorFakeRewardedAd : BaseRewardedAd
{
    public const string PREFAB_RESOURCE_PATH = "EditorFakeAds_Rewarded";
    public const string NoFill = "[AdFlow] Fake Ads - No Rewarded Video Available";

    private SceneObject? m_FakeRewarded;

    public EditorFakeRewardedAd(AdManager manager)
        : base(manager)
    {
    }

    public override void ProviderLoad(string placementID) =>
        FakeAds.LoadFullScreen(m_Manager, static m => m.FakeRewardedVideosAvailable, OnLoadSuccess, () => OnLoadError(NoFill));

    public override void ProviderShow(string placementID)
    {
        var advert = m_FakeRewarded = FakeAds.ShowFullScreen(PREFAB_RESOURCE_PATH, "rewarded video", OnClick);
        FakeAds.ChildButton(advert, "CloseButton").OnClick.AddListener(Close);
        // In the framework's template FakeVideoProgress keeps this button non-interactable until
        // its three seconds have run; DoReward itself does not look at the progress.
        FakeAds.ChildButton(advert, "RewardButton").OnClick.AddListener(DoReward);
        OnShow();
    }

    public void DoReward()
    {
        if (!FakeAds.TakeDown(ref m_FakeRewarded))
        {
            return;
        }
        // A delay of 0 runs the callback at once, within this button press.
        FakeAds.AddDelay(m_Manager, 0f, () =>
        {
            // The reward is reported before the hide, so whatever reacts to the hide finds it
            // already granted.
            OnRewardSuccess();
            OnHide();
        });
    }

    public void Close()
    {
        if (FakeAds.TakeDown(ref m_FakeRewarded))
        {
            FakeAds.AddDelay(m_Manager, 0f, OnHide);
        }
    }
}
