using Orvane.Programming.Patterns;

namespace brightfen.VLX;

/// <summary>Runs the rapid-tap finale: starts the gauge and its hint, passes taps on, and keeps the final force.</summary>
public class FreneticTapManager : SingletonMonoBehaviour<FreneticTapManager>
{
    public FreneticTapBar? m_FreneticBar;
    public FreneticForceType m_FreneticForceType;

    public FreneticForceType _FreneticForceType => m_FreneticForceType;

    public void ActiveFreneticTap()
    {
        m_FreneticBar?.Initialization();
        TutorialManager.Instance?.ActiveFreneticTap(true);
    }

    public void Press() => m_FreneticBar?.Press();

    public void StopFreneticTap()
    {
        if (m_FreneticBar is not null)
        {
            m_FreneticBar.StopTap();
            m_FreneticForceType = FreneticTapBar.ForceOf(m_FreneticBar.m_CurrentTapValue, m_FreneticBar.m_TapValueMax);
        }
        TutorialManager.Instance?.ActiveFreneticTap(false);
    }
}
