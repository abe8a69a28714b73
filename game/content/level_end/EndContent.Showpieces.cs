/*
 * Pairs each prize's mesh with a scale and a rotation, building new data objects through one
 * helper on every call, so two calls never return the same instances.
 */
using System.Numerics;

namespace brightfen.VLX.Content;

public static partial class EndContent
{
    /// <summary>The showpieces that the top multiplier unlocks in turn: trophy, sneaker, handbag, crown and guitar.</summary>
    public static ObjectiveScriptableObject[] Showpieces() =>
    [
        Showpiece("Trophy", Models.Trophy(), 0.9f, Vector3.Zero),
        Showpiece("Sneaker", Models.Sneaker(), 1.05f, new Vector3(0f, -35f, 0f)),
        Showpiece("Handbag", Models.Handbag(), 1.15f, Vector3.Zero),
        Showpiece("Crown", Models.Crown(), 1.1f, Vector3.Zero),
        Showpiece("Guitar", Models.Guitar(), 0.65f, Vector3.Zero),
    ];

    /// <summary>
    /// One size fills all three axes, keeping the model's proportions: the guitar's 0.65 becomes
    /// (0.65, 0.65, 0.65).
    /// </summary>
    private static ObjectiveScriptableObject Showpiece(string name, Stage.Mesh mesh, float size, Vector3 rotation) => new()
    {
        Name = name,
        m_Mesh = mesh,
        m_Size = new Vector3(size, size, size),
        m_Rotation = rotation,
    };
}
