namespace Orvane.GameTemplate.Snippets;

/// <summary>The interstitial adverts the reference game paces between levels.</summary>
public interface IInterstitialSource
{
    /// <summary>An interstitial is ready and pacing allows one now.</summary>
    bool WillInterstitialBeShown();

    /// <summary>Shows one and calls back once it has closed; false when it was refused, in which case no call comes.</summary>
    bool ShowInterstitial(Action onClosed);
}
