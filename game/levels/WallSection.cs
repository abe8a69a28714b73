using Stage;

namespace brightfen.VLX;

/// <summary>A wall of items sharing one value between them.</summary>
public class WallSection : Component
{
    public float m_HealthLevel = 15f;
    public HealthObject[] m_HealthObjects = [];

    protected override void OnCreated()
    {
        foreach (var item in m_HealthObjects)
        {
            item.HealthLevel = m_HealthLevel / m_HealthObjects.Length;
        }
    }
}
