using System.Text.Json.Serialization;
using Stage;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to sprites.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringSpriteDictionary : SerializableDictionary<string, Sprite>
{
    public StringSpriteDictionary()
        : base()
    {
    }
}
