/*
 * Maps a dictionary to JSON such as {"keys":["a","b"],"values":[1,2]}, where equal positions form
 * a pair. Read fills the stored arrays and then has the dictionary build its live map from them;
 * Write has the live map copied into the arrays first. Both directions depend on those hooks
 * running at the right moment.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>Stores a serializable dictionary as its "keys" and "values" arrays, calling its store and load hooks.</summary>
public sealed class SerializableDictionaryConverter<TDictionary, K, V> : JsonConverter<TDictionary>
    where TDictionary : SerializableDictionary<K, V>, new()
    where K : notnull
{
    private const string KeysName = "keys";
    private const string ValuesName = "values";

    public override TDictionary Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A {typeToConvert.Name} is stored as an object of \"{KeysName}\" and \"{ValuesName}\"");
        }
        var result = new TDictionary();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Moves from the property name to its value. Each case then leaves the reader on the
            // value's last token, so the loop's next Read reaches the following name or the
            // closing brace.
            reader.Read();
            switch (name)
            {
                case KeysName:
                    result.StoredKeys = JsonSerializer.Deserialize<K[]>(ref reader, options);
                    break;
                case ValuesName:
                    result.StoredValues = JsonSerializer.Deserialize<V[]>(ref reader, options);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        // Must come before the load hook, which indexes the values by key position and then drops
        // both arrays. A missing or null array counts as length 0.
        if ((result.StoredKeys?.Length ?? 0) != (result.StoredValues?.Length ?? 0))
        {
            throw new JsonException($"The \"{KeysName}\" and \"{ValuesName}\" of a {typeToConvert.Name} differ in length");
        }
        result.OnAfterDeserialize();
        return result;
    }

    public override void Write(Utf8JsonWriter writer, TDictionary value, JsonSerializerOptions options)
    {
        value.OnBeforeSerialize();
        writer.WriteStartObject();
        writer.WritePropertyName(KeysName);
        JsonSerializer.Serialize(writer, value.StoredKeys ?? [], options);
        writer.WritePropertyName(ValuesName);
        JsonSerializer.Serialize(writer, value.StoredValues ?? [], options);
        writer.WriteEndObject();
    }
}
