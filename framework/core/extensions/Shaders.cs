namespace Orvane.Rendering;

/// <summary>
/// The colour properties each shader declares, by shader name. The engine's own shaders are known; a game that
/// brings its own shader declares its colour properties with <see cref="Declare"/>.
/// </summary>
public static class Shaders
{
    private static readonly Dictionary<string, string[]> s_colorProperties = new(StringComparer.Ordinal)
    {
        [Stage.Shaders.Lit] = [Stage.Material.ColorProperty],
        [Stage.Shaders.Unlit] = [Stage.Material.ColorProperty],
        [Stage.Shaders.Sprite] = [Stage.Material.ColorProperty],
    };

    public static void Declare(string shader, params string[] colorProperties) => s_colorProperties[shader] = [.. colorProperties];

    /// <summary>The names of the shader's colour properties in property order; none for an unknown shader.</summary>
    public static List<string> GetColorPropertiesNames(string shader) =>
        s_colorProperties.TryGetValue(shader, out var names) ? [.. names] : [];

    public static bool ContainsColorPropertiesNames(string shader) => GetColorPropertiesNames(shader).Count > 0;

    public static bool TryGetColorPropertiesNames(string shader, out List<string> names)
    {
        names = GetColorPropertiesNames(shader);
        return names.Count > 0;
    }
}
