using Stage;

namespace brightfen.VLX.Tests.Players;

/// <summary>
/// Keeps account of the meshes and textures a window would hold on the GPU: each one drawn is uploaded on its
/// first frame and freed only when it is released, so one that is dropped unreleased stays on the books, as its
/// handle would stay on the GPU.
/// </summary>
public sealed class GpuLedger : IDisposable
{
    private readonly World _world;
    private readonly HashSet<Mesh> _meshes = [];
    private readonly HashSet<Texture> _textures = [];

    public GpuLedger(World world)
    {
        _world = world;
        _world.Presenting += Record;
    }

    public int Meshes
    {
        get
        {
            _meshes.RemoveWhere(m => m.Released);
            return _meshes.Count;
        }
    }

    public int Textures
    {
        get
        {
            _textures.RemoveWhere(t => t.Released);
            return _textures.Count;
        }
    }

    public void Dispose() => _world.Presenting -= Record;

    public override string ToString() => $"gpu_meshes={Meshes} gpu_textures={Textures}";

    private void Record(RenderFrame frame)
    {
        foreach (var view in frame.Views)
        {
            Record(view.Opaque);
            Record(view.Transparent);
            Record(view.ShadowCasters);
        }
        foreach (var canvas in frame.Canvases)
        {
            foreach (var batch in canvas.Batches)
            {
                Record(batch.Texture);
                Record(batch.Material);
            }
        }
    }

    private void Record(List<DrawCommand> commands)
    {
        foreach (var command in commands)
        {
            if (!command.Mesh.Released)
            {
                _meshes.Add(command.Mesh);
            }
            Record(command.Material);
        }
    }

    private void Record(Material? material)
    {
        if (material is null)
        {
            return;
        }
        foreach (var texture in material.Textures.Values)
        {
            Record(texture);
        }
    }

    private void Record(Texture? texture)
    {
        if (texture is { Released: false })
        {
            _textures.Add(texture);
        }
    }
}
