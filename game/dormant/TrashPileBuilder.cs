using System.Numerics;
using Orvane.Programming.MarchingSquares;
using Stage;

namespace brightfen.VLX;

/// <summary>
/// Scatters trash over a floor on a jittered grid of cells, each piece of a random kind, turn and size; the
/// diggable floor beneath goes with the builder.
/// </summary>
public class TrashPileBuilder : Component
{
    public const int RANDOM_ROTATION_VALUE = 90;

    public TrashData[] m_TrashDatas = [];
    public Transform? m_TrashContainer;
    public MarchingSquaresGrid? m_ScrappableFloor;
    public (int X, int Y) m_PossibleTrashCount;
    public Vector2 m_WorldSize;
    public Vector2 m_OffsetTrash;

    public Transform? TrashContainer => m_TrashContainer;

    public Vector2 WorldSize => m_WorldSize;

    public Vector2 OffsetTrash => m_OffsetTrash;

    /// <summary>
    /// One piece at every grid point from edge to edge, both edges included. Rows are counted, not stepped by
    /// adding a float, so that a cell count of 0 or less places nothing and the far edge is never lost to rounding.
    /// </summary>
    public void InstantiateTrash()
    {
        var countX = m_PossibleTrashCount.X;
        var countZ = m_PossibleTrashCount.Y;
        if (countX <= 0 || countZ <= 0 || !(m_WorldSize.X > 0f) || !(m_WorldSize.Y > 0f) || m_TrashDatas.Length == 0)
        {
            return;
        }
        var stepX = m_WorldSize.X / countX;
        var stepZ = m_WorldSize.Y / countZ;
        for (var i = 0; i <= countX; i++)
        {
            var x = (-m_WorldSize.X / 2f) + (i * stepX);
            for (var k = 0; k <= countZ; k++)
            {
                var z = (-m_WorldSize.Y / 2f) + (k * stepZ);
                Place(x, z);
            }
        }
    }

    public Quaternion ComputeQuaterion(TrashData data)
    {
        if (data.m_RotationLimitDatas.Length > 0)
        {
            var limit = data.m_RotationLimitDatas[RandomSource.Range(0, data.m_RotationLimitDatas.Length)];
            return VectorMath.Euler(
                RandomSource.Range(limit.m_MinRotationLimit.X, limit.m_MaxRotationLimit.X),
                RandomSource.Range(limit.m_MinRotationLimit.Y, limit.m_MaxRotationLimit.Y),
                RandomSource.Range(limit.m_MinRotationLimit.Z, limit.m_MaxRotationLimit.Z));
        }
        return VectorMath.Euler(
            RandomSource.Range(-RANDOM_ROTATION_VALUE, RANDOM_ROTATION_VALUE),
            RandomSource.Range(-RANDOM_ROTATION_VALUE, RANDOM_ROTATION_VALUE),
            RandomSource.Range(-RANDOM_ROTATION_VALUE, RANDOM_ROTATION_VALUE));
    }

    /// <summary>A floor that is already gone, as when its scene closes with the builder, is left alone.</summary>
    protected override void OnDestroyed()
    {
        if (m_ScrappableFloor is { } floor && !floor.Owner.Destroyed)
        {
            floor.Unload();
        }
    }

    private void Place(float x, float z)
    {
        var jx = RandomSource.Range(-m_OffsetTrash.X, m_OffsetTrash.X);
        var jz = RandomSource.Range(-m_OffsetTrash.Y, m_OffsetTrash.Y);
        var data = m_TrashDatas[RandomSource.Range(0, m_TrashDatas.Length)];
        if (data.m_TrashObjects.Length == 0)
        {
            return;
        }
        var template = data.m_TrashObjects[RandomSource.Range(0, data.m_TrashObjects.Length)];
        var piece = template.Instantiate(Transform.Position + new Vector3(x + jx, 0f, z + jz), ComputeQuaterion(data), m_TrashContainer);
        var r = RandomSource.Range(-data.m_SizeRandomizer, data.m_SizeRandomizer);
        piece.Transform.LocalScale += new Vector3(r);
    }
}
