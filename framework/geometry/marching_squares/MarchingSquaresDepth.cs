using System.Numerics;
using Stage;

namespace Orvane.Programming.MarchingSquares;

/// <summary>Gives the grid's chunks walls along a depth vector, and optionally back faces, in a second material.</summary>
public class MarchingSquaresDepth : MarchingSquaresComponent
{
    public Vector3 m_DepthVector = new(0f, 0f, 1f);
    public bool m_BackFaces;
    public Material? m_DepthMaterial;

    public Vector3 DepthVector => m_DepthVector;

    public bool BackFaces => m_BackFaces;

    public Material? DepthMaterial => m_DepthMaterial;
}
