/*
 * Lays bricks out by keeping a running position and rotation: each brick receives the current
 * pair, then its own end offsets are added for the next one. Both values restart at zero whenever
 * there are bricks to place, so repeated placement does not drift.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>Places the bricks of a level end to end from the world origin.</summary>
public class LevelBuilder : Component
{
    public List<LevelBrick> m_LevelBricks = [];
    public Vector3 m_CurrentSpawnPosition = Vector3.Zero;
    public Vector3 m_CurrentSpawnRotation = Vector3.Zero;

    public List<LevelBrick> LevelBricks => m_LevelBricks;

    public void PlaceBricks(List<LevelBrick> bricks)
    {
        // The list is copied, so a later RemoveBrick leaves the caller's list as it was.
        m_LevelBricks = [.. bricks];
        PlaceBricks();
    }

    public void PlaceBricks()
    {
        if (m_LevelBricks.Count == 0)
        {
            return;
        }
        m_CurrentSpawnPosition = Vector3.Zero;
        m_CurrentSpawnRotation = Vector3.Zero;
        foreach (var brick in m_LevelBricks)
        {
            brick.Transform.Position = m_CurrentSpawnPosition;
            brick.Transform.EulerAngles = m_CurrentSpawnRotation;
            m_CurrentSpawnPosition += brick.GetEndBrickPosition();
            m_CurrentSpawnRotation += brick.EndBrickRotation;
        }
    }

    public void FindBricks() => m_LevelBricks = Owner.GetComponentsInChildren<LevelBrick>();

    public void RemoveBrick(LevelBrick brick) => m_LevelBricks.Remove(brick);
}
