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

    public override void ProviderLoad(string placementID) => m_Manager.StartRoutine(FakeAds.Later(FakeAds.FullScreenLoadSeconds, () =>
    {
        if (m_Manager.FakeRewardedVideosAvailable)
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
        m_FakeRewarded = advert;
        (advert.GetComponent<Button>() ?? throw new InvalidOperationException($"The fake rewarded video {PREFAB_RESOURCE_PATH} has no button on its root")).OnClick.AddListener(OnClick);
        FakeAds.ChildButton(advert, "CloseButton").OnClick.AddListener(Close);
        FakeAds.ChildButton(advert, "RewardButton").OnClick.AddListener(DoReward);
        OnShow();
    }

    public void DoReward()
    {
        if (!DestroyAdvert())
        {
            return;
        }
        FakeAds.AddDelay(m_Manager, 0f, () =>
        {
            OnRewardSuccess();
            OnHide();
        });
    }

    public void Close()
    {
        if (DestroyAdvert())
        {
            FakeAds.AddDelay(m_Manager, 0f, OnHide);
        }
    }

    // Two presses in one frame would otherwise close one advert twice.
    private bool DestroyAdvert()
    {
        if (m_FakeRewarded is not { } advert)
        {
            return false;
        }
        m_FakeRewarded = null;
        advert.Destroy();
        return true;
    }
}
