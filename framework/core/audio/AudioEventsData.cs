using Stage;

namespace Orvane.Audio;

/// <summary>The settings asset that holds every audio event by name.</summary>
public class AudioEventsData : SettingsAsset
{
    public StringAudioDataDictionary m_Events;

    public AudioEventsData()
    {
        m_Events = StringAudioDataDictionary.New<StringAudioDataDictionary>();
    }

    public StringAudioDataDictionary Events => m_Events;

    /// <summary>The event's record; for an unknown name, an error and a record with the defaults and no clips.</summary>
    public AudioData GetEvent(string eventName)
    {
        if (m_Events.TryGetValue(eventName, out var data))
        {
            return data;
        }
        Debug.LogError("[AudioEvents] Trying to get an unknown audio event with name " + eventName);
        return new AudioData(null);
    }
}
