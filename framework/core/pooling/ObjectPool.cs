using System.Collections;
using Stage;

namespace Orvane.Programming.Pooling;

/// <summary>Keeps inactive copies of one template under its own object, so effects and texts are reused, not rebuilt.</summary>
public class ObjectPool : Component
{
    /// <summary>How a take that finds the pool empty grows it.</summary>
    public enum ExtensionMethod
    {
        Add = 0,
        Double = 1,
    }

    public ObjectTemplate? m_PooledObject;
    public int m_InitialCount;
    public ExtensionMethod m_ExtensionMethod;

    /// <summary>0 fills the pool at once; p spreads the filling over frames, p copies a frame after the first.</summary>
    public int m_ProgressiveInstantiationPerFrame;

    public bool m_AutoInit = true;

    private Queue<SceneObject> m_Pool = new();
    private List<SceneObject> m_TakenObjects = [];
    private Routine? m_Filling;

    /// <summary>Raised for every copy the pool makes.</summary>
    public event Action<SceneObject>? OnObjectAdded;

    public IReadOnlyCollection<SceneObject> Pool => m_Pool;

    public int AvailableCount => m_Pool.Count;

    public int BusyCount => m_TakenObjects.Count;

    public int InitialCount => m_InitialCount;

    public void Initialize()
    {
        m_Pool = new Queue<SceneObject>(System.Math.Max(0, m_InitialCount));
        m_TakenObjects = [];
        StartFilling();
    }

    public void SetPoolData(ObjectTemplate pooledObject, int initialCount, ExtensionMethod extensionMethod = ExtensionMethod.Add)
    {
        m_PooledObject = pooledObject;
        m_InitialCount = initialCount;
        m_ExtensionMethod = extensionMethod;
        HardClear();
        StartFilling();
    }

    public SceneObject PoolTake()
    {
        if (m_Pool.Count == 0)
        {
            Debug.LogWarning("Instanciating at runtime, you might want to increase initial count", Owner);
            // Growing by nothing would leave the take without a copy, so a pool always grows by at least one.
            var growth = m_ExtensionMethod == ExtensionMethod.Double ? System.Math.Max(1, m_InitialCount) : 1;
            for (var i = 0; i < growth; i++)
            {
                AddCopy();
            }
        }
        var taken = m_Pool.Dequeue();
        taken.SetActive(true);
        m_TakenObjects.Add(taken);
        return taken;
    }

    public void PoolReturn(SceneObject o)
    {
        m_TakenObjects.Remove(o);
        o.SetActive(false);
        m_Pool.Enqueue(o);
    }

    /// <summary>Returns every taken copy, the last taken first.</summary>
    public void Clear()
    {
        for (var i = m_TakenObjects.Count - 1; i >= 0; i--)
        {
            PoolReturn(m_TakenObjects[i]);
        }
    }

    /// <summary>Returns every copy, then destroys them all.</summary>
    public void HardClear()
    {
        Clear();
        foreach (var o in m_Pool)
        {
            o.Destroy();
        }
        m_Pool.Clear();
    }

    protected override void OnCreated()
    {
        if (m_AutoInit)
        {
            Initialize();
        }
    }

    private void StartFilling()
    {
        m_Filling?.Stop();
        m_Filling = StartRoutine(Fill());
    }

    private IEnumerator Fill()
    {
        if (m_ProgressiveInstantiationPerFrame == 0)
        {
            for (var i = 0; i < m_InitialCount; i++)
            {
                AddCopy();
            }
            yield break;
        }
        for (var i = 0; i < m_InitialCount; i++)
        {
            AddCopy();
            if (i % m_ProgressiveInstantiationPerFrame == 0)
            {
                yield return null;
            }
        }
    }

    private void AddCopy()
    {
        var template = m_PooledObject ?? throw new InvalidOperationException($"The pool on {Owner.Path} has no template to copy");
        var copy = template.Instantiate(Transform);
        copy.SetActive(false);
        m_Pool.Enqueue(copy);
        OnObjectAdded?.Invoke(copy);
    }
}
