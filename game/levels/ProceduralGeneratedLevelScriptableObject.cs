using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>Settings of a generated level: how many bricks are drawn and the value they should add up to.</summary>
public class ProceduralGeneratedLevelScriptableObject : SettingsAsset
{
    public int m_LevelBricksCount = 6;
    public float m_LevelTargetHealth = 80f;
    public Vector2 m_MinMaxHealthDelta = new(-5f, 5f);

    public int LevelBricksCount => m_LevelBricksCount;

    public float LevelTargetHealth => m_LevelTargetHealth;

    public Vector2 MinMaxHealthDelta => m_MinMaxHealthDelta;
}
