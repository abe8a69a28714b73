using Orvane.Programming.Patterns;
using Stage;
using Startup = Orvane.Kelvara.Kelvara;

namespace Orvane.SplashScreen;

/// <summary>The loading scene's bar: it fills with the start-up's loading progress while the game scene loads.</summary>
public class LoadingScene : Component
{
    public Image m_LoadingBar = null!;

    protected override void OnFrame()
    {
        if (SingletonMonoBehaviour<Startup>.Instance is { } startup)
        {
            m_LoadingBar.FillAmount = startup.LoadingProgress;
        }
    }
}
