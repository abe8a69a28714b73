using System.Numerics;
using Orvane.GameTemplate;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.RunnerTemplate;

/// <summary>A coin in a level: the runner's touch pays it into the wallet once, bursts it onto the HUD and removes it.</summary>
public class CoinBehaviour : Component, ITriggerHandler
{
    /// <summary>Seconds a collected coin stays for its particles before it goes.</summary>
    public const float DestroyDelay = 1f;

    public SceneObject? m_Mesh;
    public ParticleSystem? m_DestroyParticle;
    public int m_CoinValue = 1;
    public float m_CollectedRotationSpeed = 1f;

    protected bool m_Collected;

    public bool Collected => m_Collected;

    public void OnTriggerEnter(Collider other)
    {
        if (m_Collected || other.Owner.GetComponentInParent<RunnerBehaviour>() is null)
        {
            return;
        }
        m_Collected = true;
        Picked();
        DestroyAnimation();
    }

    public void Picked()
    {
        Coins.Gain(m_CoinValue);
        UIObjectInstantiator.Instance?.InstantiateObject(m_CoinValue, Owner);
    }

    public void DestroyAnimation()
    {
        m_Mesh?.SetActive(false);
        m_DestroyParticle?.Play();
        Owner.Destroy(DestroyDelay);
    }

    protected override void OnFrame()
    {
        if (m_Collected && m_Mesh is not null)
        {
            m_Mesh.Transform.Rotate(new Vector3(0f, Time.DeltaTime * m_CollectedRotationSpeed, 0f));
        }
    }
}
