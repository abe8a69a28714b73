using System.Text.Json.Serialization;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to text.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringStringDictionary : SerializableDictionary<string, string>
{
    public StringStringDictionary()
        : base()
    {
    }
}
