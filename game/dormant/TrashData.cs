using Stage;

namespace brightfen.VLX;

/// <summary>One kind of trash: its models, how much their size varies, and the angles they may lie at.</summary>
[Serializable]
public class TrashData
{
    public float m_SizeRandomizer;
    public ObjectTemplate[] m_TrashObjects = [];
    public RotationLimitData[] m_RotationLimitDatas = [];
}
