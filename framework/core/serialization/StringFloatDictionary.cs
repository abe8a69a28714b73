using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to 32-bit floats.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringFloatDictionary : SerializableDictionary<string, float>
{
    public StringFloatDictionary()
        : base()
    {
    }
}
