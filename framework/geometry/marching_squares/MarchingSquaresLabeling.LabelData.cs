/*
 * Gathers the vertices of one region while MarchingSquaresLabeling floods it, widening a bounding
 * box as each one arrives. AddVertex fills the object, Clear empties it so that the next update
 * can reuse it, and GetRect turns the box into a Rect using the parent grid's MapDimensions.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingSquares;

public partial class MarchingSquaresLabeling
{
    /// <summary>One region's vertices, in labelling order, and its bounding box in vertex coordinates.</summary>
    public class LabelData(MarchingSquaresGrid squareGrid, int label)
    {
        /// <summary>
        /// The minima start at this huge value and the maxima at its negative, so the first vertex
        /// replaces all four bounds.
        /// </summary>
        private const float Empty = 3.4028235e38f;

        protected readonly List<Vector2Int> m_Vertices = [];
        protected float m_MinX = Empty;
        protected float m_MinY = Empty;
        protected float m_MaxX = -Empty;
        protected float m_MaxY = -Empty;
        protected readonly int m_Label = label;
        protected readonly MarchingSquaresGrid m_Parent = squareGrid;

        public int Label => m_Label;

        public int Count => m_Vertices.Count;

        public Vector2 this[int key] => new(m_Vertices[key].x, m_Vertices[key].y);

        /// <summary>
        /// Nothing checks for duplicates: a vertex added twice is stored and counted twice.
        /// </summary>
        public void AddVertex(Vector2Int v)
        {
            m_MinX = MathF.Min(m_MinX, v.x);
            m_MinY = MathF.Min(m_MinY, v.y);
            m_MaxX = MathF.Max(m_MaxX, v.x);
            m_MaxY = MathF.Max(m_MaxY, v.y);
            m_Vertices.Add(v);
        }

        public void Clear()
        {
            // The bounds must be reset along with the list, because AddVertex can only widen them.
            m_MinX = m_MinY = Empty;
            m_MaxX = m_MaxY = -Empty;
            m_Vertices.Clear();
        }

        /// <summary>The region's box grown by one vertex each way and cut at the map's edge.</summary>
        public Rect GetRect()
        {
            var map = m_Parent.MapDimensions;
            return new Rect(
                MathF.Max(m_MinX - 1f, 0f),
                MathF.Max(m_MinY - 1f, 0f),
                MathF.Min(m_MaxX + 2f, map.x) - m_MinX,
                MathF.Min(m_MaxY + 2f, map.y) - m_MinY);
        }
    }
}
