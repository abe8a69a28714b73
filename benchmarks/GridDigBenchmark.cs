using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvane.Programming.MarchingCubes;
using Orvane.Programming.MarchingSquares;
using Stage;

namespace Benchmarks;

/// <summary>
/// A small dig and the rebuild it causes, on a small grid and on a large one: only the touched chunks rebuild,
/// so the cost should not grow with the grid, except for labelling, which looks at every vertex.
/// </summary>
[MemoryDiagnoser]
public class GridDigBenchmark
{
    private HeadlessHost _host = null!;
    private MarchingSquaresGrid _squares = null!;
    private MarchingCubesGrid _cubes = null!;
    private int _step;

    /// <summary>The grid's side in world units, at 20 vertices per unit for squares and 10 for cubes.</summary>
    [Params(2, 20)]
    public int Size { get; set; }

    [Params(false, true)]
    public bool Labelling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _host = new HeadlessHost(new EngineSettings { DataFolder = Path.Combine(Path.GetTempPath(), "stage-benchmark") });
        var squares = new SceneObject("Squares");
        squares.SetActive(false);
        _squares = squares.AddComponent<MarchingSquaresGrid>();
        _squares.m_WorldSize = new Vector2(Size, Size);
        _squares.m_Resolution = 20;
        _squares.m_AddCollider = false;
        if (Labelling)
        {
            squares.AddComponent<MarchingSquaresLabeling>();
        }
        squares.SetActive(true);

        _cubes = new SceneObject("Cubes").AddComponent<MarchingCubesGrid>();
        var side = Math.Min(Size, 4);
        _cubes.m_WorldSize = new Vector3(side, side, side);
        _cubes.Initialize();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // Each dig lands a little further along a circle, so every one changes matter and crosses chunk borders.
    private Vector3 Next(float radius)
    {
        var angle = _step++ * 0.37f;
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }

    [Benchmark]
    public float SquaresDigAndRebuild()
    {
        var lost = _squares.Dig(Next(Size * 0.3f), 0.12f);
        _squares.UpdateGrid();
        return lost;
    }

    [Benchmark]
    public bool CubesDigAndRebuild()
    {
        var dug = _cubes.Dig(Next(Math.Min(Size, 4) * 0.3f), 0.15f);
        _cubes.UpdateGrid();
        return dug;
    }
}
