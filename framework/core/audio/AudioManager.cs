using System.Reflection;
using Orvane.Kelvara.Ads;
using Orvane.Programming;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.Audio;

/// <summary>
/// Plays every sound by audio event name: on a pool of 2D sources on its own object, or on sources placed on a
/// transform, with fades, delays, random clips, caps on instances, automatic pitch and the mixer's volumes.
/// </summary>
public sealed partial class AudioManager : SingletonMonoBehaviour<AudioManager>
{
    public const float TIME_TO_FADE_IN = 0f;
    public const float TIME_TO_FADE_OUT = 0.25f;
    public const float DELAY = 0f;
    public const string MAIN_AUDIO_MIXER_VOLUME = "MainVolume";
    public const string AMBIENCE_AUDIO_MIXER_VOLUME = "AmbienceVolume";
    public const string NONE_SOUND_ENUM = "None";
    public const float PRESET_AUDIO_SOURCE_MAX_DISTANCE = 25f;
    public const string DemoAssemblyName = "Orvane.Samples";

    private const float SilentDb = -80f;
    private const float LoudestDb = 20f;

    private static bool s_SubscribedToAds;

    public AudioEventsData? m_AudioEventFile;
    public int m_InitialSourceCount = 4;
    public MixerGroup? m_MainAudioMixer;
    public MixerGroup? m_AmbienceAudioMixer;
    public MixerGroup? m_SoundEffectAudioMixer;

    private Type? m_MainAudioEnumType;
    private Queue<AudioSource> m_AvailableSources = new();
    private Dictionary<string, List<SoundData>> m_BeingPlayedSourcesData = [];
    private Dictionary<Transform, Queue<AudioSource>> m_BeingPlayedTransformSourcesData = [];
    private Dictionary<string, AutoPitchData> m_AutoPitchInfo = [];
    private bool m_AudioActive = true;
    private bool m_AudioPaused;
    private float m_SavedMainMixerVolume;
    private float m_SavedAmbienceMixerVolume;

    /// <summary>The audio enumeration found when the manager was created, or null.</summary>
    public Type? MainAudioEnumType => m_MainAudioEnumType;

    internal int AvailableSourceCount => m_AvailableSources.Count;

    internal int PlayingCount(string eventName) =>
        m_BeingPlayedSourcesData.TryGetValue(eventName, out var list) ? list.Count : 0;

    internal IReadOnlyList<AudioSource> PlayingSources(string eventName) =>
        m_BeingPlayedSourcesData.TryGetValue(eventName, out var list) ? [.. list.Select(e => e.Source)] : [];

    internal int IdleCountOn(Transform transform) =>
        m_BeingPlayedTransformSourcesData.TryGetValue(transform, out var queue) ? queue.Count : -1;

    protected override void OnCreated()
    {
        m_MainAudioEnumType = FindAudioEnumType();
        m_AvailableSources = new Queue<AudioSource>();
        m_BeingPlayedSourcesData = [];
        m_BeingPlayedTransformSourcesData = [];
        m_AutoPitchInfo = [];
        for (var i = 0; i < m_InitialSourceCount; i++)
        {
            AddSource();
        }
        if (m_MainAudioMixer?.Mixer.GetFloat(MAIN_AUDIO_MIXER_VOLUME, out var main) == true)
        {
            m_SavedMainMixerVolume = main;
        }
        if (m_AmbienceAudioMixer?.Mixer.GetFloat(AMBIENCE_AUDIO_MIXER_VOLUME, out var ambience) == true)
        {
            m_SavedAmbienceMixerVolume = ambience;
        }
        if (!s_SubscribedToAds)
        {
            // Held for the life of the process and acting through the current instance, as each scene brings its own manager.
            AdManager.onAdStatusChanged += OnAdStatusChanged;
            s_SubscribedToAds = true;
        }
    }

    protected override void OnApplicationFocus(bool focused) => PauseAllSounds(!focused);

    /// <summary>
    /// The enumeration marked as the audio enumeration: first in the game's assembly, then in the framework's
    /// demonstrations; null when neither has one.
    /// </summary>
    public static Type? FindAudioEnumType()
    {
        foreach (var name in new[] { GameAssembly.Name, DemoAssemblyName })
        {
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var assembly = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == name);
            if (assembly is null)
            {
                continue;
            }
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            if (types.FirstOrDefault(t => t.IsEnum && t.IsDefined(typeof(AudioEnumAttribute), false)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The value i of the audio enumeration, named or not; null when there is no audio enumeration.</summary>
    public static Enum? IntToMainEnum(int i) =>
        Instance?.m_MainAudioEnumType is { } type ? (Enum)Enum.ToObject(type, i) : null;

    private static void OnAdStatusChanged(AdType type, AdStatus status)
    {
        if (type is not (AdType.Interstitial or AdType.RewardedVideo) || Instance is not { } manager)
        {
            return;
        }
        if (status == AdStatus.Show)
        {
            manager._VolumeOff();
        }
        else if (status == AdStatus.Hide)
        {
            manager._VolumeOn();
        }
    }

    private AudioSource AddSource()
    {
        var source = Owner.AddComponent<AudioSource>();
        m_AvailableSources.Enqueue(source);
        return source;
    }
}
