using Orvane.Programming.Math;
using Stage;

namespace brightfen.VLX;

/// <summary>A brick with a bonus wall and a malus wall; a hand-made level may put the bonus on the left.</summary>
public class LevelBrick_WallSection : LevelBrick
{
    public WallBonusType m_WallBonusType;
    public Transform? m_BonusWallSection;
    public Transform? m_MalusWallSection;
    public bool m_IsInitialized;

    // A generated brick keeps its template's sides: the swap is for hand-made levels only.
    public override void Initialization(LehmerRandom random) => m_IsInitialized = true;

    public void Initialize() => Initialize(m_WallBonusType);

    public void Initialize(WallBonusType type)
    {
        if (m_IsInitialized)
        {
            return;
        }
        m_IsInitialized = true;
        if (type == WallBonusType.Left && m_BonusWallSection is not null && m_MalusWallSection is not null)
        {
            (m_BonusWallSection.Position, m_MalusWallSection.Position) = (m_MalusWallSection.Position, m_BonusWallSection.Position);
        }
    }

    protected override void OnFirstFrame() => Initialize(m_WallBonusType);
}
