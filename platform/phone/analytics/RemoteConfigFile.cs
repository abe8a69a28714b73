using System.Text.Json;

namespace Stage.Phone;

/// <summary>
/// A remote configuration kept as a file: a JSON object of texts, in which "ab_id" and "ab_variant" name the
/// A/B test and its variant. Numbers and bools are taken as their JSON text.
/// </summary>
public sealed record RemoteConfigFile(Dictionary<string, string> Values, string? TestId, string? VariantId)
{
    public const string TestIdKey = "ab_id";
    public const string VariantIdKey = "ab_variant";

    public static RemoteConfigFile Read(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("expected a JSON object");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            string? test = null;
            string? variant = null;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var text = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
                switch (property.Name)
                {
                    case TestIdKey:
                        test = text;
                        break;
                    case VariantIdKey:
                        variant = text;
                        break;
                    default:
                        values[property.Name] = text;
                        break;
                }
            }
            return new RemoteConfigFile(values, test, variant);
        }
    }
}
