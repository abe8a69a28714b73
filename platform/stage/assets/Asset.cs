using System.Text.Json.Serialization;

namespace Stage;

/// <summary>Something loaded or made once and shared: a mesh, a texture, a template, a settings asset.</summary>
public abstract class Asset
{
    protected Asset()
    {
        SceneBuild.Made(this);
    }

    [JsonIgnore]
    public string Name { get; set; } = string.Empty;

    /// <summary>True once <see cref="Release"/> has freed it.</summary>
    [JsonIgnore]
    public bool Released { get; private set; }

    /// <summary>Frees what the asset holds outside managed memory; it must not be used afterwards.</summary>
    public void Release()
    {
        if (Released)
        {
            return;
        }
        Released = true;
        OnReleased();
    }

    protected virtual void OnReleased() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
