using System.Text.Json.Serialization;
using Stage;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to colour gradients.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringGradientDictionary : SerializableDictionary<string, Gradient>
{
    public StringGradientDictionary()
        : base()
    {
    }
}
