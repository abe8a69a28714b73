/*
 * Follows the rewarded-ad button's status event from creation to destruction and passes each
 * change to ChangeButtonAspect. That method switches the two faces first, then starts or stops the
 * loading loop to match.
 */
using Orvane.Animation.Tweening;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX;

/// <summary>The look of a rewarded-video button: the claim face while a video is ready, else a waiting face.</summary>
public class AdsButton : Component
{
    public SceneObject? m_ClaimAds;
    public SceneObject? m_NoClaimAds;
    public RewardedAdButton? m_RewardedAdButton;
    public DOTweenLoop? m_Loading;

    private Action<bool>? m_OnStatusChanged;

    public void ChangeButtonAspect(bool isAvailable)
    {
        ActiveClaimAdsButton(isAvailable);
        // The loop is touched only while the parent object is active in the hierarchy; the faces
        // have already changed by then, even under a hidden parent.
        if (m_Loading is null || Owner.Transform.Parent?.Owner is not { ActiveInHierarchy: true })
        {
            return;
        }
        if (isAvailable)
        {
            m_Loading.StopLoop();
        }
        else
        {
            m_Loading.StartLoop();
        }
    }

    public void ActiveClaimAdsButton(bool active)
    {
        m_ClaimAds?.SetActive(active);
        m_NoClaimAds?.SetActive(!active);
    }

    protected override void OnCreated()
    {
        if (m_RewardedAdButton is not null)
        {
            // The delegate is kept so that OnDestroyed removes the same listener that was added
            // here.
            m_OnStatusChanged = ChangeButtonAspect;
            m_RewardedAdButton.OnRewardedAdStatusChanged.AddListener(m_OnStatusChanged);
        }
    }

    protected override void OnDestroyed()
    {
        if (m_OnStatusChanged is not null && m_RewardedAdButton.IsAlive())
        {
            m_RewardedAdButton.OnRewardedAdStatusChanged.RemoveListener(m_OnStatusChanged);
        }
    }
}
