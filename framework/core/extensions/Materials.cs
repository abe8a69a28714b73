using Stage;

/// <summary>Finds the shared material behind a renderer's own copy.</summary>
public static class Materials
{
    /// <summary>What the engine appends to the name of a renderer's own copy of a material.</summary>
    public const string InstanceSuffix = " (own)";

    /// <summary>The materials a search looks through, in order; by default every material the resources hold.</summary>
    public static Func<IEnumerable<Material>> Loaded { get; set; } = static () => Resources.LoadAll<Material>(string.Empty);

    /// <summary>
    /// m itself when its name does not contain removeName; otherwise the first known material named as m without its
    /// last removeName-length characters, or null.
    /// </summary>
    public static Material? FindOriginalMaterial(this Material m, string removeName = InstanceSuffix)
    {
        if (!m.Name.Contains(removeName, StringComparison.Ordinal))
        {
            return m;
        }
        var original = m.Name[..Math.Max(0, m.Name.Length - removeName.Length)];
        foreach (var candidate in Loaded())
        {
            if (candidate.Name == original)
            {
                return candidate;
            }
        }
        return null;
    }
}
