using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Demos;

/// <summary>Takes a particle effect from a pool on a key; the effect returns itself when it stops.</summary>
public class DEMO_ParticlePool : Component
{
    public const float POSITION_DELTA = 5f;

    public ObjectPool? m_Pool;
    public KeyCode m_PoolTakeKeyCode = KeyCode.Space;

    protected override void OnFrame()
    {
        if (m_Pool is null || !Input.GetKeyDown(m_PoolTakeKeyCode))
        {
            return;
        }
        var taken = m_Pool.PoolTake();
        taken.Transform.Position = DEMO_ObjectPool.RandomPlace();
    }
}
