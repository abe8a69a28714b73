using System.Text.Json;
using Stage;

namespace Orvane.Programming.IO;

/// <summary>Reads and writes an object as a JSON file.</summary>
public static class JSONUtils
{
    private static readonly JsonSerializerOptions Compact = new(ResourceStore.JsonOptions) { WriteIndented = false };

    /// <summary>The object in the file at the path, or the default when there is no such file.</summary>
    public static T? ParseFile<T>(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), ResourceStore.JsonOptions) : default;

    /// <summary>Writes the object to the path, making its folder first when needed.</summary>
    public static void Serialize<T>(T manifest, string path, bool prettyPrint)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        File.WriteAllText(path, JsonSerializer.Serialize(manifest, prettyPrint ? ResourceStore.JsonOptions : Compact));
    }
}
