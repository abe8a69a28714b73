/*
 * Turns a list of offsets into absolute points around the position read at the build, then tweens
 * the transform through them. LoopPositions decides whether that position is anchored, world or
 * local, and Reset writes it back by the same choice, so it needs an earlier Build.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Runs a path scaled by the amplitude around the start, closing where it began.</summary>
public class DOTweenLoopPath(IReadOnlyList<Vector3> path, float amplitude, float duration, DOTweenLoop.SpaceType spaceType, bool reverse, PathType pathType)
    : IDOTweenLoopable
{
    private const int Resolution = 10;

    /// <summary>Paths built in: a figure of eight through the origin, left loop first.</summary>
    public static readonly IReadOnlyDictionary<Path, Vector3[]> PREFINED_PATHS = new Dictionary<Path, Vector3[]>
    {
        [Path.Infinite8Loop] =
        [
            new(-0.5f, -0.6f, 0f), new(-1f, -1f, 0f), new(-1.75f, -0.75f, 0f), new(-2f, 0f, 0f), new(-1.75f, 0.75f, 0f),
            new(-1f, 1f, 0f), new(-0.5f, 0.6f, 0f), new(0f, 0f, 0f), new(0.5f, -0.6f, 0f), new(1f, -1f, 0f),
            new(1.75f, -0.75f, 0f), new(2f, 0f, 0f), new(1.75f, 0.75f, 0f), new(1f, 1f, 0f), new(0.5f, 0.6f, 0f),
        ],
    };

    private Vector3 m_InitialPosition;
    private Vector3[] m_Pathing = [];

    /// <summary>The path choice of a loop.</summary>
    public enum Path
    {
        Custom = 0,
        Infinite8Loop = 1,
    }

    /// <summary>The points the last build runs through.</summary>
    public IReadOnlyList<Vector3> Pathing => m_Pathing;

    public Tween Build(Transform t)
    {
        m_InitialPosition = LoopPositions.Read(t, spaceType);
        // One slot more than the path holds, for the closing return to the start.
        var points = new Vector3[path.Count + 1];
        for (var i = 0; i < path.Count; i++)
        {
            // With three points and reverse set, i = 0, 1, 2 reads path[2], path[1], path[0].
            var source = path[reverse ? path.Count - 1 - i : i];
            // From (100, 50, 0) with amplitude 10, the offset (-2, 0, 0) becomes (80, 50, 0).
            points[i] = m_InitialPosition + (source * amplitude);
        }
        points[^1] = m_InitialPosition;
        m_Pathing = points;
        // A rectangle follows its anchored position whatever the space type, matching what
        // LoopPositions read.
        if (t.GetComponent<RectTransform>() is { } rect)
        {
            return rect.DOAnchorPath(points, duration, pathType, PathMode.Full3D, Resolution);
        }
        return spaceType == DOTweenLoop.SpaceType.Global
            ? t.TweenPath(points, duration, pathType, Resolution)
            : t.TweenLocalPath(points, duration, pathType, Resolution);
    }

    public void Reset(Transform t) => LoopPositions.Write(t, spaceType, m_InitialPosition);
}
