/*
 * Times TextureScale.Bilinear halving a 2048 by 2048 texture filled with noise from a fixed seed,
 * so runs resize the same pixels.
 */
using BenchmarkDotNet.Attributes;
using Orvane.Programming.Imaging;
using Stage;

namespace Benchmarks;

/// <summary>Resizing a large texture bilinearly on one thread and on one slice per processor.</summary>
[MemoryDiagnoser]
public class TextureResizeBenchmark
{
    private Texture2D _source = null!;

    /// <summary>
    /// 0 is turned into Environment.ProcessorCount by Setup, so the results show 0 and not the
    /// machine's count.
    /// </summary>
    [Params(1, 0)]
    public int Processors { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _source = new Texture2D(2048, 2048, "Source", mipmaps: false);
        var random = new Random(7);
        random.NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(_source.Pixels.AsSpan()));
        TextureScale.ProcessorCount = Processors == 0 ? Environment.ProcessorCount : Processors;
    }

    [Benchmark]
    public int BilinearHalfSize() => TextureScale.Bilinear(_source, 1024, 1024).Width;
}
