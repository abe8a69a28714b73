using System.Numerics;

namespace brightfen.VLX.Content;

/// <summary>The settings of generated levels, from a short run of six bricks to a long one of nine.</summary>
public static class GeneratedSettings
{
    private static readonly (string Name, int Bricks, float Target)[] Steps =
    [
        ("Errand", 6, 122f),
        ("Weekly shop", 7, 131f),
        ("Big shop", 8, 148f),
        ("Stock-up", 9, 165f),
    ];

    private static readonly Vector2 Delta = new(-12f, 16f);

    public static ProceduralGeneratedLevelScriptableObject[] All() =>
        Steps.Select(s => new ProceduralGeneratedLevelScriptableObject
        {
            Name = s.Name,
            m_LevelBricksCount = s.Bricks,
            m_LevelTargetHealth = s.Target,
            m_MinMaxHealthDelta = Delta,
        }).ToArray();
}
