using System.Numerics;

namespace brightfen.VLX.Content;

/// <summary>The settings of generated levels, of four and five bricks, asking more of each brick as they go.</summary>
public static class GeneratedSettings
{
    private static readonly (string Name, int Bricks, float Target)[] Steps =
    [
        ("Errand", 4, 92f),
        ("Weekly shop", 5, 100f),
        ("Big shop", 5, 108f),
        ("Stock-up", 5, 116f),
    ];

    private static readonly Vector2 Delta = new(-8f, 16f);

    public static ProceduralGeneratedLevelScriptableObject[] All() =>
        Steps.Select(s => new ProceduralGeneratedLevelScriptableObject
        {
            Name = s.Name,
            m_LevelBricksCount = s.Bricks,
            m_LevelTargetHealth = s.Target,
            m_MinMaxHealthDelta = Delta,
        }).ToArray();
}
