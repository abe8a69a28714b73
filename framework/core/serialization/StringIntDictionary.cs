using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to 32-bit integers.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringIntDictionary : SerializableDictionary<string, int>
{
    public StringIntDictionary()
        : base()
    {
    }
}
