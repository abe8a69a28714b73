/*
 * Carries one ad unit from loading to closing. Load and Show record the placement and pass its ID
 * to _Load and _Show, which subclasses implement; the provider's answers come back through the On
 * methods. Those update the ready flag and tell the manager, with the specific event ahead of the
 * general status. A failed load starts a delayed retry, which goes through Load again.
 */
using System.Collections;
using Stage;

namespace Orvane.Kelvara.Ads;

/// <summary>
/// The ad manager's handle on one kind of advert: which placement is loaded, whether an ad is ready, and how the
/// platform's reports become the ads layer's events. A failed load is tried again after five seconds.
/// </summary>
public abstract class BaseAd
{
    public const float TIME_BETWEEN_REQUESTS = 5.0f;

    protected AdManager m_Manager;
    protected AdType m_AdType;
    protected bool m_Ready;
    /// <summary>
    /// Load sets the name and ID together, while Show replaces only the name.
    /// </summary>
    protected string? m_PlacementName;
    protected string? m_PlacementID;
    protected string? m_NetworkID;

    protected BaseAd(AdManager manager, AdType adType)
    {
        m_Manager = manager;
        m_AdType = adType;
    }

    public virtual bool Ready
    {
        get => m_Ready;
        set => m_Ready = value;
    }

    public AdType Type => m_AdType;

    public string? PlacementName => m_PlacementName;

    public string? PlacementID => m_PlacementID;

    public string? NetworkID
    {
        get => m_NetworkID;
        set => m_NetworkID = value;
    }

    public void Load(string? placementName)
    {
        placementName ??= AdSettings.Required().GetDefaultPlacementName(m_AdType);
        m_PlacementName = placementName;
        // The ID is resolved at each load, so a changed table or connection takes effect on the
        // next one.
        m_PlacementID = AdManager.GetPlacementID(m_AdType, placementName);
        _Load(m_PlacementID);
    }

    public bool Show(string? placementName)
    {
        m_PlacementName = placementName;
        // The ID comes from the last Load, which must have run first. The name given here is used
        // for reporting and for later reloads.
        return _Show(m_PlacementID!);
    }

    public void Hide() => _Hide();

    public void SendAdStatusNotification(AdStatus status, string? errorMessage = null)
    {
        m_Manager.SendAdStatusNotification(m_AdType, status);
        // Only reports that carry a message are logged; the status itself goes to the manager
        // either way.
        if (errorMessage is not null)
        {
            Debug.LogWarning("[AdFlow] Ad " + m_AdType + " (" + m_NetworkID + ") error " + status + ": " + errorMessage);
        }
    }

    public abstract void _Load(string placementID);

    public abstract bool _Show(string placementID);

    public abstract void _Hide();

    public virtual void OnShow()
    {
        // A null name, possible after Show(null), is reported as "default".
        m_Manager.AdSeen(m_AdType, m_PlacementName ?? AdSettings.DEFAULT_PLACEMENT, m_NetworkID);
        SendAdStatusNotification(AdStatus.Show);
    }

    public virtual void OnShowError(string error) => SendAdStatusNotification(AdStatus.ShowError, error);

    public virtual void OnHide()
    {
        m_Manager.AdClosed(m_AdType);
        SendAdStatusNotification(AdStatus.Hide);
    }

    public virtual void OnClick()
    {
        m_Manager.AdClicked(m_AdType, m_PlacementName ?? AdSettings.DEFAULT_PLACEMENT, m_NetworkID);
        SendAdStatusNotification(AdStatus.Click);
    }

    public virtual void OnLoadSuccess()
    {
        Ready = true;
        SendAdStatusNotification(AdStatus.LoadSuccess);
    }

    public virtual void OnLoadError(string error)
    {
        // Readiness is cleared before listeners hear of the failure and before the retry, because
        // the units' _Load does nothing while Ready is true.
        Ready = false;
        SendAdStatusNotification(AdStatus.LoadError, error);
        m_Manager.StartRoutine(RetryLoad());
    }

    private IEnumerator RetryLoad()
    {
        yield return Wait.Seconds(TIME_BETWEEN_REQUESTS);
        // The name is read after the wait, so a Load or Show made meanwhile decides which
        // placement is retried.
        Load(m_PlacementName);
    }
}
