using System.Text.Json.Serialization;
using Stage;

namespace Orvane.Programming.Serialization;

/// <summary>A storable map from text to sound clips.</summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryConverterFactory))]
public class StringAudioDictionary : SerializableDictionary<string, AudioClip>
{
    public StringAudioDictionary()
        : base()
    {
    }
}
