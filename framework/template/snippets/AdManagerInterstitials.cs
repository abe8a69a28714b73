using Orvane.Kelvara.Ads;

namespace Orvane.GameTemplate.Snippets;

/// <summary>Interstitials from the ad manager, paced by its settings; each accepted show reports its close once.</summary>
public sealed class AdManagerInterstitials : IInterstitialSource
{
    private Action? _onClosed;

    public bool WillInterstitialBeShown() => AdManager.WillInterstitialBeShown();

    public bool ShowInterstitial(Action onClosed)
    {
        // Listen before the show: a display failure inside the show call already closes the advert.
        _onClosed = onClosed;
        BaseInterstitialAd.onAfterClose += Closed;
        if (AdManager.ShowAd(AdType.Interstitial))
        {
            return true;
        }
        BaseInterstitialAd.onAfterClose -= Closed;
        _onClosed = null;
        return false;
    }

    private void Closed()
    {
        BaseInterstitialAd.onAfterClose -= Closed;
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }
}
