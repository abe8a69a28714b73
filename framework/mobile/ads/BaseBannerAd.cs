/*
 * Keeps a banner's wanted state apart from its actual one, so that a show can be asked for before
 * the advert has loaded. _Show records the wish when nothing is ready, and OnLoadSuccess acts on
 * it. _Hide withdraws the wish as well as hiding a visible banner.
 */
using System.Collections;
using Stage;

namespace Orvane.Kelvara.Ads;

/// <summary>The banner unit: loaded once, then shown and hidden; a show asked before the load waits for it.</summary>
public abstract class BaseBannerAd : BaseAd
{
    public const float DEFAULT_BANNER_HEIGHT = 145.0f;

    protected bool m_Shown;
    /// <summary>
    /// Stays set after the banner appears and is cleared by _Hide. A later load report then calls
    /// _Show again, which returns at once because m_Shown is true.
    /// </summary>
    protected bool m_ShowOnLoad;

    protected BaseBannerAd(AdManager manager)
        : base(manager, AdType.Banner)
    {
    }

    public bool Shown => m_Shown;

    public abstract bool _PlatformAutomaticallyShowsOnLoad { get; }

    public abstract void ProviderLoad(string placementID);

    public abstract void ProviderShow(string placementID);

    public abstract void ProviderHide();

    /// <summary>The banner's height in screen pixels.</summary>
    public virtual float GetYMax() => DEFAULT_BANNER_HEIGHT;

    public abstract void Destroy();

    public override void _Load(string placementID)
    {
        if (!Ready)
        {
            ProviderLoad(placementID);
        }
    }

    public override bool _Show(string placementID)
    {
        if (m_Shown)
        {
            return false;
        }
        if (!Ready)
        {
            // False here means postponed, not dropped: the load report will show the banner.
            m_ShowOnLoad = true;
            return false;
        }
        m_Shown = true;
        ProviderShow(placementID);
        return true;
    }

    public override void _Hide()
    {
        // The provider is called only for a visible banner, so hiding twice reports one close.
        if (m_Shown)
        {
            ProviderHide();
            m_Shown = false;
        }
        m_ShowOnLoad = false;
    }

    public override void OnLoadSuccess()
    {
        base.OnLoadSuccess();
        if (_PlatformAutomaticallyShowsOnLoad)
        {
            // The platform has already displayed the banner; without this flag, _Hide below would
            // skip the provider and leave it on screen.
            m_Shown = true;
            if (m_ShowOnLoad)
            {
                OnShow();
            }
            else
            {
                _Hide();
            }
        }
        else if (m_ShowOnLoad)
        {
            _Show(m_PlacementID!);
        }
    }

    public IEnumerator ShowOnLoadBehaviour()
    {
        // Waiting for the end of the frame lets a Show or Hide made earlier in it settle the flag
        // first.
        yield return Wait.EndOfFrame;
        if (m_ShowOnLoad)
        {
            Show(m_PlacementName);
        }
        else
        {
            Hide();
        }
    }
}
