using System.Collections;
using System.Numerics;
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Demos;

/// <summary>Takes a copy from a pool on a key, drops it at a random place, and gives it back a moment later.</summary>
public class DEMO_ObjectPool : Component
{
    public const float POSITION_DELTA = 5f;

    public ObjectPool? m_Pool;
    public KeyCode m_PoolTakeKeyCode = KeyCode.Space;
    public float m_ReturnToPoolDelay = 1f;

    public static Vector3 RandomPlace() =>
        new(RandomSource.Range(-POSITION_DELTA, POSITION_DELTA), RandomSource.Range(-POSITION_DELTA, POSITION_DELTA), 1f);

    protected override void OnFrame()
    {
        if (m_Pool is null || !Input.GetKeyDown(m_PoolTakeKeyCode))
        {
            return;
        }
        var taken = m_Pool.PoolTake();
        taken.Transform.Position = RandomPlace();
        StartRoutine(ReturnLater(taken));
    }

    private IEnumerator ReturnLater(SceneObject taken)
    {
        yield return Wait.Seconds(m_ReturnToPoolDelay);
        m_Pool?.PoolReturn(taken);
    }
}
