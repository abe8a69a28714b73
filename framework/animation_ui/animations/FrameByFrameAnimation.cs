/*
 * Collects the children once in OnCreated and shows the first; OnFrame then steps through them and
 * wraps to the first after the last. Children added later do not join the cycle.
 */
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A flip book of its children: one child shown at a time, the next after each delay.</summary>
public class FrameByFrameAnimation : Component
{
    public float m_DelayBetweenFrames = 0.5f;

    private float m_Clock;
    private List<SceneObject> m_Frames = [];
    private int m_FrameCount;
    private int m_CurrentFrame;

    public int CurrentFrame => m_CurrentFrame;

    protected override void OnCreated()
    {
        m_Frames = [.. Transform.Children.Select(c => c.Owner)];
        foreach (var frame in m_Frames)
        {
            frame.SetActive(false);
        }
        m_FrameCount = m_Frames.Count;
        m_CurrentFrame = 0;
        if (m_FrameCount > 0)
        {
            m_Frames[0].SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        m_Clock += Time.DeltaTime;
        if (m_Clock > m_DelayBetweenFrames && m_FrameCount > 0)
        {
            // Keeps the remainder, so the pace holds on average: a clock of 0.52 with a delay of
            // 0.5 carries 0.02 over. A long frame still advances by one child.
            m_Clock -= m_DelayBetweenFrames;
            m_Frames[m_CurrentFrame].SetActive(false);
            m_CurrentFrame = (m_CurrentFrame + 1) % m_FrameCount;
            m_Frames[m_CurrentFrame].SetActive(true);
        }
    }
}
