using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX;

/// <summary>A finish line: the player crossing it is paid for the cart, as at the guard gate, and wins the level.</summary>
public class FinishLineBehaviour : Component
{
    public SceneObject? FX_Confettis;
    public PhysicsDetection3D? m_PhysicsDetection3D;

    /// <summary>How long she is seen crossing and celebrating before the win's screen comes.</summary>
    public float m_ScreenDelay;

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
        var player = LevelEnd.RunnerOf(other);
        if (player is null)
        {
            return;
        }
        // The line acts once: the cart or a second collider of the player touching it again must not win again.
        Leave();
        LevelEnd.PayCart(player);
        AnimationWin();
        LevelEnd.Win(this, m_ScreenDelay);
    }

    private void Leave()
    {
        if (m_PhysicsDetection3D is not null)
        {
            m_PhysicsDetection3D.TriggerEnter -= OnPlayerEnter;
        }
    }
}
