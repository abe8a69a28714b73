using Orvane.Programming.Patterns;

namespace brightfen.VLX;

/// <summary>The game's in-play hints; for now the one that asks for rapid taps.</summary>
public class TutorialManager : SingletonMonoBehaviour<TutorialManager>
{
    public TutorialPart? m_HowToFreneticTap;

    public void ActiveFreneticTap(bool active)
    {
        if (m_HowToFreneticTap is null)
        {
            return;
        }
        m_HowToFreneticTap.Owner.SetActive(active);
        m_HowToFreneticTap.ActiveAction(active);
    }
}
