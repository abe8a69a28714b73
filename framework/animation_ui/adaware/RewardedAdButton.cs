/*
 * Ties a button to the rewarded video through two static events. The subscription to
 * AdManager.onAdStatusChanged lasts from the first frame to destruction and drives Interactable;
 * the one to BaseRewardedAd.onAfterClose lasts from a click until the video closes, fails or the
 * button goes. A click needs a placement name, so set m_PlacementName beforehand.
 */
using Orvane.Kelvara.Ads;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// A button that is clickable only while a rewarded video is ready; a click shows one for its placement and
/// reports, once, how that video ended. A video that fails to display leaves the button usable and reports
/// nothing, so the next one still reports once.
/// </summary>
public class RewardedAdButton : Button
{
    public const string NoPlacement = "[RewardedAdButton] No placement set!";

    public RewardedAdEvent OnRewardedAdStatusChanged = new();
    public RewardedAdEvent OnRewardedAdCompleted = new();
    public string? m_PlacementName;

    /// <summary>
    /// True while OnAfterClose is subscribed. Clicked and StopWaiting change flag and subscription
    /// together, so the handler is never added twice.
    /// </summary>
    private bool m_WaitingForClose;

    public void SetPlacementName(string placementName) => m_PlacementName = placementName;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Takes the state as it is now; from here on status events change it.
        SetAvailable(AdManager.IsAdReady(AdType.RewardedVideo));
        AdManager.onAdStatusChanged += OnAdStatusChanged;
        OnClick.AddListener(Clicked);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A static event would otherwise keep the destroyed button referenced and go on calling
        // it.
        AdManager.onAdStatusChanged -= OnAdStatusChanged;
        StopWaiting();
    }

    private void SetAvailable(bool available)
    {
        Interactable = available;
        OnRewardedAdStatusChanged.Invoke(available);
    }

    private void OnAdStatusChanged(AdType type, AdStatus status)
    {
        if (type != AdType.RewardedVideo)
        {
            return;
        }
        switch (status)
        {
            case AdStatus.Show:
                SetAvailable(false);
                break;
            case AdStatus.LoadSuccess:
                SetAvailable(true);
                break;
            case AdStatus.ShowError:
                StopWaiting();
                break;
        }
    }

    private void Clicked()
    {
        if (string.IsNullOrEmpty(m_PlacementName))
        {
            Debug.LogErrorCat(NoPlacement);
            return;
        }
        if (!AdManager.IsAdReady(AdType.RewardedVideo))
        {
            return;
        }
        if (!m_WaitingForClose)
        {
            // Subscribed before ShowAd, so a close raised during that call is still caught; a
            // false return takes it back.
            m_WaitingForClose = true;
            BaseRewardedAd.onAfterClose += OnAfterClose;
        }
        if (!AdManager.ShowAd(AdType.RewardedVideo, m_PlacementName))
        {
            StopWaiting();
        }
    }

    private void OnAfterClose(bool rewarded)
    {
        // Ends the wait before the listeners run, so one that starts another video can begin a new
        // wait.
        StopWaiting();
        OnRewardedAdCompleted.Invoke(rewarded);
    }

    private void StopWaiting()
    {
        if (m_WaitingForClose)
        {
            m_WaitingForClose = false;
            BaseRewardedAd.onAfterClose -= OnAfterClose;
        }
    }
}
