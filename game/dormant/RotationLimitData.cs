using System.Numerics;

namespace brightfen.VLX;

/// <summary>A box of Euler angles a piece of trash may lie at.</summary>
[Serializable]
public class RotationLimitData
{
    public Vector3 m_MinRotationLimit;
    public Vector3 m_MaxRotationLimit;
}
