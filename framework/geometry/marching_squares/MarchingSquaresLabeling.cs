/*
 * Labels the grid by flood fill. UpdateGrid runs AddLabel, which resets the previous result, scans
 * the vertices row by row and, at each solid vertex still unlabelled, lets ReviewNeighbours spread
 * the current label through a queue. The label map and the LabelData dictionary are written
 * together through SetLabel. Initialize must run first, since it sizes the map.
 */
using Orvane.Programming.Math;

namespace Orvane.Programming.MarchingSquares;

/// <summary>
/// Numbers the separate pieces of solid matter (4-connected solid vertices) on every grid update, in the order a
/// row-by-row scan meets them, and keeps each piece's vertices and bounding box.
/// </summary>
public partial class MarchingSquaresLabeling : MarchingSquaresComponent
{
    public const int DEFAULT_LABEL = -1;

    public static readonly Vector2Int[] FOUR_CONNECTIVITY = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>
    /// Row-major, one entry per vertex: with a width of 10, vertex (3, 2) is at index 23. After an
    /// update 0 marks an empty vertex and 1 upwards a region.
    /// </summary>
    protected int[] m_LabelMap = [];
    protected readonly Dictionary<int, LabelData> m_LabelDataDictionary = [];
    private readonly Queue<Vector2Int> _queue = new();

    /// <summary>How many regions the last update found.</summary>
    public int LabelCount { get; private set; }

    public override void Initialize()
    {
        m_LabelMap = new int[m_MapDimensions.x * m_MapDimensions.y];
        Array.Fill(m_LabelMap, DEFAULT_LABEL);
    }

    public override void UpdateGrid() => AddLabel();

    public override string GetDebugString(int x, int y) => "L" + GetLabel(x, y) + "\n";

    /// <summary>
    /// Neither coordinate is checked, so x must lie within the row: with a width of 10, (10, 0)
    /// would read vertex (0, 1).
    /// </summary>
    public int GetLabel(int x, int y) => m_LabelMap[x + (y * m_MapDimensions.x)];

    public void SetLabel(int x, int y, int label, bool addInDictionnary = false) => SetLabel(new Vector2Int(x, y), label, addInDictionnary);

    public void SetLabel(Vector2Int p, int label, bool addInDictionnary = false)
    {
        m_LabelMap[p.x + (p.y * m_MapDimensions.x)] = label;
        if (addInDictionnary)
        {
            // An entry left from an earlier update is reused, already emptied by ResetLabel.
            if (!m_LabelDataDictionary.TryGetValue(label, out var data))
            {
                data = new LabelData(m_Grid!, label);
                m_LabelDataDictionary[label] = data;
            }
            data.AddVertex(p);
        }
    }

    /// <summary>The data of a label ever used, or null.</summary>
    public LabelData? GetLabelData(int label) => m_LabelDataDictionary.GetValueOrDefault(label);

    public void AddLabel()
    {
        ResetLabel();
        var label = 1;
        _queue.Clear();
        var grid = m_Grid!;
        for (var y = 0; y < m_MapDimensions.y; y++)
        {
            for (var x = 0; x < m_MapDimensions.x; x++)
            {
                if (grid.GetVertexValue(x, y) == 0f)
                {
                    SetLabel(x, y, 0);
                }
                else if (GetLabel(x, y) == DEFAULT_LABEL)
                {
                    SetLabel(x, y, label, addInDictionnary: true);
                    _queue.Enqueue(new Vector2Int(x, y));
                    ReviewNeighbours(ref label, _queue);
                }
            }
        }
        // ReviewNeighbours leaves label at the next free number: after three regions it is 4, so
        // the count is 3.
        LabelCount = label - 1;
    }

    public void ResetLabel()
    {
        Array.Fill(m_LabelMap, DEFAULT_LABEL);
        // Entries stay in the dictionary, so a label above the new LabelCount still has data, with
        // a Count of 0.
        foreach (var data in m_LabelDataDictionary.Values)
        {
            data.Clear();
        }
    }

    /// <summary>Floods the region of the queued vertices with the label, breadth first, then moves to the next label.</summary>
    public void ReviewNeighbours(ref int label, Queue<Vector2Int> queue)
    {
        var grid = m_Grid!;
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            foreach (var offset in FOUR_CONNECTIVITY)
            {
                var n = p + offset;
                if (n.x >= 0 && n.x < m_MapDimensions.x && n.y >= 0 && n.y < m_MapDimensions.y
                    && grid.GetVertexValue(n.x, n.y) != 0f && GetLabel(n.x, n.y) == DEFAULT_LABEL)
                {
                    // Labelling on entry to the queue, not on exit, keeps a vertex with several
                    // labelled neighbours from being queued twice.
                    SetLabel(n, label, addInDictionnary: true);
                    queue.Enqueue(n);
                }
            }
        }
        label++;
    }
}
