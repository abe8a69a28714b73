using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to flags.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringBoolDictionary : SerializableDictionary<string, bool>
{
    public StringBoolDictionary()
        : base()
    {
    }
}
