using System.Text.Json.Serialization;
using Orvane.Programming.Serialization;

namespace Orvane.Localization;

/// <summary>A storable map from text id to text.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class LocalizationDictionary : SerializableDictionary<string, string>
{
    public LocalizationDictionary()
        : base()
    {
    }
}
