using System.Numerics;

namespace brightfen.VLX.Content;

/// <summary>The settings of generated levels, from a short run of six bricks to a long one of ten.</summary>
public static class GeneratedSettings
{
    private static readonly (string Name, int Bricks, float Target)[] Steps =
    [
        ("Stroll", 6, 80f),
        ("Errand", 7, 92f),
        ("Weekly shop", 8, 104f),
        ("Big shop", 9, 116f),
        ("Stock-up", 10, 128f),
    ];

    private static readonly Vector2 Delta = new(-6f, 6f);

    public static ProceduralGeneratedLevelScriptableObject[] All() =>
        Steps.Select(s => new ProceduralGeneratedLevelScriptableObject
        {
            Name = s.Name,
            m_LevelBricksCount = s.Bricks,
            m_LevelTargetHealth = s.Target,
            m_MinMaxHealthDelta = Delta,
        }).ToArray();
}
