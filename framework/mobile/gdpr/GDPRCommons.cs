using System.Text.Json;
using Stage;

namespace Orvane.Kelvara.GDPR;

/// <summary>The consent texts: a JSON text resource per language, French or English.</summary>
public static class GDPRCommons
{
    public static readonly IReadOnlyDictionary<ProjectType, string> LOCALIZATION_PREFIXES = new Dictionary<ProjectType, string>
    {
        [ProjectType.Production] = "gdpr_",
        [ProjectType.VZero] = "gdpr_",
    };

    /// <summary>The texts for the phone's language as a map; nested objects are maps too.</summary>
    public static Dictionary<string, object> GetLocalizationDictionary(ProjectType projectType)
    {
        var name = LOCALIZATION_PREFIXES[projectType] + (App.Language == SystemLanguage.French ? "fr" : "en");
        var asset = Resources.Load<TextAsset>(name) ?? throw new InvalidOperationException($"The consent texts {name} are missing");
        using var doc = JsonDocument.Parse(asset.Text);
        return doc.RootElement.ValueKind == JsonValueKind.Object
            ? ReadObject(doc.RootElement)
            : throw new InvalidOperationException($"The consent texts {name} are not a JSON object");
    }

    /// <summary>The text under <paramref name="group"/> and <paramref name="key"/>; a missing one is a content error.</summary>
    public static string Text(Dictionary<string, object> texts, string group, string key) =>
        texts.TryGetValue(group, out var g) && g is Dictionary<string, object> map && map.TryGetValue(key, out var v) && v is string s
            ? s
            : throw new InvalidOperationException($"The consent texts have no \"{group}\".\"{key}\"");

    private static Dictionary<string, object> ReadObject(JsonElement element)
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            map[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.Object => ReadObject(property.Value),
                JsonValueKind.String => property.Value.GetString()!,
                _ => property.Value.GetRawText(),
            };
        }
        return map;
    }
}
