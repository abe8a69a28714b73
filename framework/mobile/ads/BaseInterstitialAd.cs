
namespace Orvane.Kelvara.Ads;

/// <summary>
/// The interstitial unit; its process-wide event follows every close. A show that fails to display, even inside
/// the show call, closes through the same path, so whoever waits for the close is never left waiting.
/// </summary>
public abstract class BaseInterstitialAd : BaseAd
{
    protected bool m_IsShowing;

    protected BaseInterstitialAd(AdManager manager)
        : base(manager, AdType.Interstitial)
    {
    }

    public static event Action? onAfterClose;

    public bool IsShowing => m_IsShowing;

    public abstract void ProviderLoad(string placementID);

    public abstract void ProviderShow(string placementID);

    public override void _Load(string placementID)
    {
        if (!Ready)
        {
            ProviderLoad(placementID);
        }
    }

    public override bool _Show(string placementID)
    {
        if (!Ready)
        {
            return false;
        }
        // Set before the provider call: an SDK may report a display failure from inside it.
        m_IsShowing = true;
        ProviderShow(placementID);
        return true;
    }

    public override void _Hide() => Debug.LogWarning("Interstitials cannot be manually hidden");

    public override void OnHide()
    {
        base.OnHide();
        m_IsShowing = false;
        RaiseAfterClose();
        Ready = false;
        Load(m_PlacementName);
    }

    public override void OnShowError(string error)
    {
        base.OnShowError(error);
        if (m_IsShowing)
        {
            OnHide();
        }
    }

    internal static void RaiseAfterClose() => onAfterClose?.Invoke();
}
