using Orvane.Animation.Tweening;
using Orvane.Audio;
using Stage;

namespace brightfen.VLX;

/// <summary>A collectible item of the track: a value above 0 is a bonus, any other a malus.</summary>
public class HealthObject : Component
{
    public const string TAG = "Object";

    public float m_HealthLevel = 0.1f;
    public bool m_NeedChangeMesh;
    public MeshRenderer? m_MeshFilter;
    public SphereCollider? m_SphereCollider;
    public DOTweenLoop[] m_Animations = [];

    public float HealthLevel
    {
        get => m_HealthLevel;
        set => m_HealthLevel = value;
    }

    public bool NeedChangeMesh
    {
        get => m_NeedChangeMesh;
        set => m_NeedChangeMesh = value;
    }

    public bool IsBonus => m_HealthLevel > 0f;

    public void SetSkin(CollectibleSkin skin)
    {
        if (m_MeshFilter is not null)
        {
            m_MeshFilter.Mesh = skin.Mesh;
        }
        Transform.LocalPosition = skin.LocalPosition;
        Transform.LocalEulerAngles = skin.LocalRotation;
        Transform.LocalScale = skin.LocalScale;
        if (m_SphereCollider is not null)
        {
            m_SphereCollider.Center = skin.SphereColliderCenter;
            m_SphereCollider.Radius = skin.SphereColliderRadius;
        }
    }

    /// <summary>The item is taken: its sound, and its idle animations stop where they are.</summary>
    public void Recover()
    {
        AudioManager.Play(IsBonus ? AudioEvents.Bonus : AudioEvents.Malus);
        foreach (var animation in m_Animations)
        {
            Owner.World.Destroy(animation);
        }
    }
}
