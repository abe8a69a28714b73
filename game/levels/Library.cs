using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>The scene's library: the hand-made levels, the item looks, the showpieces and values read across the game.</summary>
public class Library : SingletonMonoBehaviour<Library>
{
    public ObjectTemplate[] m_Levels = [];
    public Transform? m_LevelParent;
    public float m_ForwardSpeed;
    public float m_CashValueMultiplier;
    public CollectibleSkin[] m_BonusCollectibleSkins = [];
    public CollectibleSkin[] m_MalusCollectibleSkins = [];
    public ObjectiveScriptableObject[] m_Objectives = [];
}
