using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace brightfen.VLX;

/// <summary>A track piece: its weight in the level's balance, where the next piece joins it and how it may be mirrored.</summary>
public class LevelBrick : Component
{
    public float m_LevelBrickHealthValue;
    public LevelBrickType m_LevelBrickType;
    public Vector3 m_EndBrickPosition = Vector3.Zero;
    public Vector3 m_EndBrickRotation = Vector3.Zero;
    public FlipType m_FlipType = FlipType.Rotate;
    public Transform[] m_TransformsToFlip = [];

    public float LevelBrickHealthValue => m_LevelBrickHealthValue;

    public Vector3 EndBrickRotation => m_EndBrickRotation;

    /// <summary>Called by the generator once the brick is made, before its flip.</summary>
    public virtual void Initialization(LehmerRandom random)
    {
    }

    /// <summary>One draw, whatever the flip type; half of the draws mirror the brick.</summary>
    public void Flip(LehmerRandom random)
    {
        var v = random.Range(0f, 1f);
        if (v < 0.5f)
        {
            return;
        }
        switch (m_FlipType)
        {
            case FlipType.Rotate:
                foreach (var t in m_TransformsToFlip)
                {
                    var euler = t.LocalEulerAngles;
                    t.LocalEulerAngles = euler with { Y = euler.Y + 180f };
                }
                break;
            case FlipType.NegativeScale:
                foreach (var t in m_TransformsToFlip)
                {
                    t.LocalScale = t.LocalScale with { X = -1f };
                }
                break;
            case FlipType.Inverse:
                var shuffled = m_TransformsToFlip.ToList();
                shuffled.Shuffle(random);
                var places = shuffled.Select(t => (t.Position, t.Rotation)).ToList();
                for (var i = 0; i < m_TransformsToFlip.Length; i++)
                {
                    m_TransformsToFlip[i].SetPositionAndRotation(places[i].Position, places[i].Rotation);
                }
                break;
        }
    }

    /// <summary>The offset to the next brick's start, in world space, along this brick's own axes.</summary>
    public Vector3 GetEndBrickPosition() =>
        (Transform.Right * m_EndBrickPosition.X) + (Transform.Up * m_EndBrickPosition.Y) + (Transform.Forward * m_EndBrickPosition.Z);

    /// <summary>Gives the brick's items the level's bonus and malus looks; both looks are drawn even when one is unused.</summary>
    public void ChangeVisualHealthObject()
    {
        var manager = LevelManager.Instance;
        if (manager is null)
        {
            return;
        }
        var bonus = manager.GetCurrentCollectibleBonus();
        var malus = manager.GetCurrentCollectibleMalus();
        foreach (var item in Owner.GetComponentsInChildren<HealthObject>())
        {
            if (!item.NeedChangeMesh)
            {
                continue;
            }
            var skin = item.HealthLevel > 0f ? bonus : malus;
            if (skin is not null)
            {
                item.SetSkin(skin);
            }
        }
    }

    protected override void OnCreated() => ChangeVisualHealthObject();
}
