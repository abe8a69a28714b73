using Stage;

/// <summary>Makes a copy of a template on a key, at its own place or under a root.</summary>
public class DEMO_ColoredComponentSpawner : Component
{
    public KeyCode m_SpawnKey = KeyCode.Space;
    public ObjectTemplate? m_ObjectToSpawn;
    public Transform? m_SpawnRoot;

    protected override void OnFrame()
    {
        if (m_ObjectToSpawn is null || !Input.GetKeyDown(m_SpawnKey))
        {
            return;
        }
        if (m_SpawnRoot is null)
        {
            m_ObjectToSpawn.Instantiate(Transform.Position, Transform.Rotation);
        }
        else
        {
            m_ObjectToSpawn.Instantiate(m_SpawnRoot.Position, m_SpawnRoot.Rotation, m_SpawnRoot);
        }
    }
}
