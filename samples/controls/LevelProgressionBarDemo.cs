using Orvane.LevelProgression;
using Stage;

namespace Orvane.Demos;

/// <summary>Builds the level strip around its level on the first frame, and one level further on each "Next Level".</summary>
public class LevelProgressionBarDemo : Component
{
    public int m_CurrentLevel = 1;
    public LevelProgressionManager? m_Manager;

    public void NextLevel()
    {
        m_CurrentLevel += 1;
        m_Manager?.Initialize(m_CurrentLevel);
    }

    protected override void OnFirstFrame() => m_Manager?.Initialize(m_CurrentLevel);
}
