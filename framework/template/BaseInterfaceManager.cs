using System.Collections;
using Orvane.Programming.Patterns;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>Base of a game's interface manager: its screens, the pacing of end-screen adverts and deferred screen changes.</summary>
public abstract class BaseInterfaceManager<T> : SingletonMonoBehaviour<T>
    where T : Component
{
    /// <summary>Seconds between the continue click and the interstitial request.</summary>
    public float m_DelayBetweenNextAd = 1f;

    /// <summary>Interstitials are asked for only once the 0-based level is above this.</summary>
    public int m_LevelBeforeFirstAd = 2;
    public FlashEffect? m_Flash;
    public Shaker? m_Shaker;
    public SceneObject? m_CNV_MENU;
    public SceneObject? m_CNV_INGAME;
    public SceneObject? m_CNV_WIN;
    public SceneObject? m_CNV_LOSE;
    public SceneObject? m_CNV_SETTINGS;
    public SceneObject? m_CNV_LEVEL;
    public SceneObject? m_CNV_COINS;

    /// <summary>The continue button has acted on the current end screen; cleared when the menu loads.</summary>
    protected bool m_SecurityOnNextClicked;

    /// <summary>Flashes the screen for the time, in the flash's own colour, curve, sprite and delay.</summary>
    public void Flash(float time = 1f)
    {
        if (m_Flash.IsAlive())
        {
            m_Flash.Flash(time);
        }
        else
        {
            Debug.LogError("[InterfaceManager] No flash is set", this);
        }
    }

    /// <summary>Shakes with every setting left to the shaker.</summary>
    public void Shake()
    {
        if (m_Shaker.IsAlive())
        {
            m_Shaker.Shake();
        }
        else
        {
            Debug.LogError("[InterfaceManager] No shaker is set", this);
        }
    }

    /// <summary>Activates or deactivates the object after the time in game seconds, and never in this frame.</summary>
    public void SetActiveAfter(SceneObject obj, bool active, float time) => StartRoutine(WaitBeforeSetActive(obj, active, time));

    public IEnumerator WaitBeforeSetActive(SceneObject obj, bool active, float time)
    {
        yield return Wait.Seconds(time);
        if (obj.IsAlive())
        {
            obj.SetActive(active);
        }
    }
}
