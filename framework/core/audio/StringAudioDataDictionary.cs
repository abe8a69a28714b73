using System.Text.Json.Serialization;
using Orvane.Programming.Serialization;

namespace Orvane.Audio;

/// <summary>A storable map from audio event names to their clips and settings.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringAudioDataDictionary : SerializableDictionary<string, AudioData>
{
    public StringAudioDataDictionary()
        : base()
    {
    }
}
