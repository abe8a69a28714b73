using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX;

/// <summary>A finish line: the player crossing it wins the level.</summary>
public class FinishLineBehaviour : Component
{
    public SceneObject? FX_Confettis;
    public PhysicsDetection3D? m_PhysicsDetection3D;

    protected override void OnCreated()
    {
        if (m_PhysicsDetection3D is not null)
        {
            m_PhysicsDetection3D.TriggerEnter += OnPlayerEnter;
        }
    }

    protected override void OnDestroyed() => Leave();

    public void AnimationWin() => FX_Confettis?.SetActive(true);

    private void OnPlayerEnter(Collider other)
    {
        if (LevelEnd.RunnerOf(other) is null)
        {
            return;
        }
        // The line acts once: the cart or a second collider of the player touching it again must not win again.
        Leave();
        AnimationWin();
        LevelEnd.Win();
    }

    private void Leave()
    {
        if (m_PhysicsDetection3D is not null)
        {
            m_PhysicsDetection3D.TriggerEnter -= OnPlayerEnter;
        }
    }
}
