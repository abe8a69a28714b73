namespace Orvane.GameTemplate.Snippets;

/// <summary>A build without adverts: none is ever ready.</summary>
public sealed class NoInterstitials : IInterstitialSource
{
    public bool WillInterstitialBeShown() => false;

    public bool ShowInterstitial(Action onClosed) => false;
}
