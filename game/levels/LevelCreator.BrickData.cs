using Stage;

namespace brightfen.VLX;

public partial class LevelCreator
{
    /// <summary>One row of the brick table: a kind of brick, its repeat and use limits, and its templates.</summary>
    [Serializable]
    public class BrickData
    {
        public LevelBrickType m_Type;

        /// <summary>How many bricks of this kind may follow one another.</summary>
        public int m_RepeatCount;

        /// <summary>Uses per level; 1 or more limits, any other value means unlimited.</summary>
        public int m_MaxCount;
        public ObjectTemplate[] m_Bricks = [];
    }
}
