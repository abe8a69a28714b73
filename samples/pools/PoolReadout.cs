using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Demos;

/// <summary>Shows how many copies of a pool are waiting and how many are out.</summary>
public class PoolReadout : Component
{
    public ObjectPool? m_Pool;
    public Text? m_Text;

    private int m_ShownAvailable = -1;
    private int m_ShownBusy = -1;

    protected override void OnAfterFrame()
    {
        if (m_Pool is null || m_Text is null || (m_Pool.AvailableCount == m_ShownAvailable && m_Pool.BusyCount == m_ShownBusy))
        {
            return;
        }
        m_ShownAvailable = m_Pool.AvailableCount;
        m_ShownBusy = m_Pool.BusyCount;
        m_Text.Value = $"Waiting in the pool: {m_ShownAvailable}\nOut in the scene: {m_ShownBusy}";
    }
}
