namespace Stage;

/// <summary>
/// A uniform grid of cubic cells over all of space, kept only where colliders are. A proxy sits in every cell
/// its box touches; one that would cover too many cells sits in a short list that every query reads.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerProxy = 512;
    private const int CoordinateBias = 1 << 20;
    private const int BodyRoom = 4;
    private const int SpareCells = 64;

    private readonly Dictionary<long, List<Proxy>> _cells = [];
    private readonly Stack<List<Proxy>> _spareCells = new();
    private readonly List<Proxy> _oversized = [];
    private readonly float _inverseCell;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        // Spare cells ready for bodies that move into empty space, so that their first trips allocate nothing.
        for (var i = 0; i < SpareCells; i++)
        {
            _spareCells.Push(new List<Proxy>(2 * BodyRoom));
        }
    }

    public float CellSize { get; }

    public IReadOnlyList<Proxy> Oversized => _oversized;

    /// <summary>Puts the proxy in the cells of its swept box, moving it only when the cells changed.</summary>
    public void Place(Proxy p)
    {
        Cells(p.SweptBox, out var minX, out var minY, out var minZ, out var maxX, out var maxY, out var maxZ);
        var count = (long)(maxX - minX + 1) * (maxY - minY + 1) * (maxZ - minZ + 1);
        var oversized = count > MaxCellsPerProxy;
        if (p.InGrid)
        {
            if (oversized && p.Oversized)
            {
                return;
            }
            if (!oversized && !p.Oversized && minX == p.MinX && minY == p.MinY && minZ == p.MinZ
                && maxX == p.MaxX && maxY == p.MaxY && maxZ == p.MaxZ)
            {
                return;
            }
            Remove(p);
        }
        p.InGrid = true;
        p.Oversized = oversized;
        if (oversized)
        {
            _oversized.Add(p);
            return;
        }
        (p.MinX, p.MinY, p.MinZ, p.MaxX, p.MaxY, p.MaxZ) = (minX, minY, minZ, maxX, maxY, maxZ);
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                    {
                        cell = _spareCells.Count > 0 ? _spareCells.Pop() : [];
                        _cells.Add(key, cell);
                    }
                    cell.Add(p);
                    // Colliders that stay put keep room in their cells for a few bodies, so a body passing
                    // through never has to grow a cell.
                    if (p.ContactBody is null && cell.Capacity < cell.Count + BodyRoom)
                    {
                        cell.Capacity = cell.Count + (2 * BodyRoom);
                    }
                }
            }
        }
    }

    public void Remove(Proxy p)
    {
        if (!p.InGrid)
        {
            return;
        }
        p.InGrid = false;
        if (p.Oversized)
        {
            _oversized.Remove(p);
            return;
        }
        for (var z = p.MinZ; z <= p.MaxZ; z++)
        {
            for (var y = p.MinY; y <= p.MaxY; y++)
            {
                for (var x = p.MinX; x <= p.MaxX; x++)
                {
                    var key = Key(x, y, z);
                    if (_cells.TryGetValue(key, out var cell))
                    {
                        cell.Remove(p);
                        if (cell.Count == 0)
                        {
                            _cells.Remove(key);
                            _spareCells.Push(cell);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The cells that a box touches, or false when it would cover too many to walk.</summary>
    public bool TryCells(in Bounds box, out int minX, out int minY, out int minZ, out int maxX, out int maxY, out int maxZ)
    {
        Cells(box, out minX, out minY, out minZ, out maxX, out maxY, out maxZ);
        return (long)(maxX - minX + 1) * (maxY - minY + 1) * (maxZ - minZ + 1) <= MaxCellsPerProxy;
    }

    public List<Proxy>? Cell(int x, int y, int z) => _cells.TryGetValue(Key(x, y, z), out var cell) ? cell : null;

    private void Cells(in Bounds box, out int minX, out int minY, out int minZ, out int maxX, out int maxY, out int maxZ)
    {
        var min = box.Min * _inverseCell;
        var max = box.Max * _inverseCell;
        minX = Coordinate(min.X);
        minY = Coordinate(min.Y);
        minZ = Coordinate(min.Z);
        maxX = Coordinate(max.X);
        maxY = Coordinate(max.Y);
        maxZ = Coordinate(max.Z);
    }

    private static int Coordinate(float v)
    {
        // Far-away or broken values clamp to the edge of the grid rather than wrap around.
        var f = MathF.Floor(v);
        return f >= CoordinateBias - 1 ? CoordinateBias - 1 : f <= -CoordinateBias ? -CoordinateBias : float.IsNaN(f) ? 0 : (int)f;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordinateBias) << 42) | ((long)(y + CoordinateBias) << 21) | (long)(z + CoordinateBias);
}
