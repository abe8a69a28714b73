using System.Text.Json.Serialization;
using Orvane.Programming.Serialization;

namespace Orvane.Colors;

/// <summary>A storable map from colour GUID to named colour.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringColorDataDictionary : SerializableDictionary<string, ColorData>
{
    public StringColorDataDictionary()
        : base()
    {
    }
}
