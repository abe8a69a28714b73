using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingSquares;

/// <summary>An add-on on a marching-squares grid's object, told of the grid when it starts and on every update.</summary>
public abstract class MarchingSquaresComponent : Component
{
    protected MarchingSquaresGrid? m_Grid;
    protected Vector2Int m_MapDimensions;

    public void _Initialize(MarchingSquaresGrid grid)
    {
        m_Grid = grid;
        m_MapDimensions = grid.MapDimensions;
        Initialize();
    }

    public virtual void Initialize()
    {
    }

    public virtual void UpdateGrid()
    {
    }

    /// <summary>What a debugging view shows for a vertex.</summary>
    public virtual string GetDebugString(int x, int y) => string.Empty;
}
