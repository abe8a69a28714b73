namespace Stage;

/// <summary>Named sprites that rich text can set inline with &lt;sprite name="…"&gt;.</summary>
public sealed class SpriteSheet : Asset
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteSheet(string name = "Sprite sheet")
    {
        Name = name;
    }

    /// <summary>The sheet texts use when they name none.</summary>
    public static SpriteSheet Default { get; set; } = new("Default sprite sheet");

    public SpriteSheet Add(string name, Sprite sprite)
    {
        _sprites[name] = sprite;
        return this;
    }

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);
}
