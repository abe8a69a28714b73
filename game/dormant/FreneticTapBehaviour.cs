using System.Numerics;
using Orvane.Controls;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX;

/// <summary>
/// The finale's track piece: every tap speeds the player up, the speed falls back over time, and the stop trigger
/// ends the finale with the force the gauge reached.
/// </summary>
public class FreneticTapBehaviour : Component
{
    public const string DOTWEEN_CHANGE_SPEED_ID = "ChangeSpeed";

    public PhysicsDetection3D? m_StopTapTrigger;
    public float m_MinSpeed;
    public float m_MaxSpeed;
    public float m_ChangeSpeedDuration;
    public float m_ChangeSpeedDelay;
    public PlayerController? m_PlayerController;
    public float m_CurrentSpeed;

    /// <summary>Holds the speed step back until a caller clears it.</summary>
    public bool m_Lock = true;

    public static event Action<FreneticForceType>? OnFreneticTapFinished;

    public void Initialization(PlayerController player)
    {
        m_PlayerController = player;
        player.ChangeSpeed(0f);
        OnFreneticTapFinished?.Invoke(FreneticForceType.High);
    }

    public void OnPress(Vector2 position)
    {
        Tween.Kill(DOTWEEN_CHANGE_SPEED_ID);
        FreneticTapManager.Instance?.Press();
        m_CurrentSpeed = m_MaxSpeed;
        Tween.To(() => m_CurrentSpeed, v => m_CurrentSpeed = v, m_MinSpeed, m_ChangeSpeedDuration)
            .SetEase(Ease.Linear)
            .SetId(DOTWEEN_CHANGE_SPEED_ID)
            .SetTarget(this)
            .SetDelay(m_ChangeSpeedDelay);
    }

    /// <summary>The stop trigger's handler: only the player ends the finale.</summary>
    public void OnStopTapTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() is not { } player)
        {
            return;
        }
        Unsubscribe();
        m_Lock = true;
        Tween.Kill(DOTWEEN_CHANGE_SPEED_ID);
        var manager = FreneticTapManager.Instance;
        manager?.StopFreneticTap();
        (m_PlayerController ?? player).ChangeSpeed(0f);
        OnFreneticTapFinished?.Invoke(manager?._FreneticForceType ?? FreneticForceType.Low);
    }

    protected override void OnFrame()
    {
        if (!m_Lock)
        {
            m_PlayerController?.ChangeSpeed(m_CurrentSpeed);
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (m_StopTapTrigger is not null)
        {
            m_StopTapTrigger.TriggerEnter -= OnStopTapTriggerEnter;
        }
        SimpleGameControls.OnPress -= OnPress;
    }
}
