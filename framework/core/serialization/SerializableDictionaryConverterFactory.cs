/*
 * Lets one converter attribute serve every concrete dictionary subclass. FindBase climbs the base
 * types to the closed SerializableDictionary, whose type arguments CreateConverter uses:
 * StringIntDictionary yields a converter over StringIntDictionary, string and int.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>Picks the stored-form converter for any subclass of <see cref="SerializableDictionary{K,V}"/>.</summary>
public sealed class SerializableDictionaryConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Abstract types are declined because the converter's new() constraint could not be met for
    /// them.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => FindBase(typeToConvert) is not null && !typeToConvert.IsAbstract;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var arguments = FindBase(typeToConvert)!.GetGenericArguments();
        var converter = typeof(SerializableDictionaryConverter<,,>).MakeGenericType(typeToConvert, arguments[0], arguments[1]);
        return (JsonConverter?)Activator.CreateInstance(converter);
    }

    private static Type? FindBase(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>))
            {
                return t;
            }
        }
        return null;
    }
}
