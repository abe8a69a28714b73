/*
 * Starts sound events and follows them to their end. _PlayEvent refuses the request or takes a
 * source, from the manager's pool or on the given transform, then lists a SoundData under the
 * event name and starts PlayRoutine. That routine waits out the delay, sets up the source and
 * fades it in; unless the sound loops, it then unlists the entry and passes the source to
 * ReturnSource. A looping entry stays listed until a stop method removes it. The stop and pause
 * methods work on these same lists.
 */
using System.Collections;
using Stage;

namespace Orvane.Audio;

public sealed partial class AudioManager
{
    private AudioSource? _PlayEvent(string eventName, bool loop, float? pitch, float? customVolume, float timeToFadeIn, float delay, Transform? customSource)
    {
        if (!m_AudioActive || m_AudioPaused)
        {
            return null;
        }
        if (customSource is not null && !customSource.Owner.ActiveSelf)
        {
            Debug.LogWarning("[AudioManager] Trying to start a sound on an inactive GameObject. No sound will be played");
            return null;
        }
        if (eventName == NONE_SOUND_ENUM || m_AudioEventFile is null)
        {
            return null;
        }
        // A MaxSoundCount of 0 means no cap. With 3, a fourth request is refused while three
        // entries are listed; delayed and looping plays count, but one fading out does not, as
        // stopping unlists it first.
        if (m_AudioEventFile.Events.TryGetValue(eventName, out var known) && known.MaxSoundCount != 0
            && m_BeingPlayedSourcesData.TryGetValue(eventName, out var current) && current.Count >= known.MaxSoundCount)
        {
            return null;
        }
        var data = m_AudioEventFile.GetEvent(eventName);
        // Must run before Clips is read, so that an event holding just the old single clip passes
        // the count check.
        JoinDeprecatedClip(data);
        var target = customVolume ?? data.Volume;
        if (data.Clips is not { Count: > 0 } clips)
        {
            return null;
        }
        // An empty pool grows by one, so the Dequeue below has a source to give.
        if (customSource is null && m_AvailableSources.Count == 0)
        {
            Debug.LogWarning("[AudioManager] Not enough sources available! Consider increasing the number of initial sources with: \"m_InitialSourceCount\"");
            AddSource();
        }
        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var playing))
        {
            playing = [];
            m_BeingPlayedSourcesData[eventName] = playing;
        }
        var source = customSource is null ? m_AvailableSources.Dequeue() : TakeSourceOn(customSource, data.Preset3D);
        if (loop && customSource is null)
        {
            // A new pooled loop replaces the event's earlier plays. StopAll empties this same
            // list, so it must come before the new entry is added, or the new play would be
            // stopped too.
            StopAll(eventName, TIME_TO_FADE_OUT);
        }
        var group = data.SoundType == SoundType.Ambience ? m_AmbienceAudioMixer : m_SoundEffectAudioMixer;
        var entry = new SoundData(source);
        // Listed before the routine starts, since its first step runs at once and may already end the play.
        playing.Add(entry);
        entry.Routine = StartRoutine(PlayRoutine(eventName, entry, clips, NextPitch(eventName, data, pitch ?? 1f), loop, target, timeToFadeIn, delay, group));
        return source;
    }

    /// <summary>An old asset's single clip becomes one of the event's clips, once.</summary>
    private static void JoinDeprecatedClip(AudioData data)
    {
        if (data.Clip is null || data.Clips?.Contains(data.Clip) == true)
        {
            return;
        }
        Debug.LogWarning("[AudioManager] Use of the Clip field is deprecated. Consider using the Clips array instead");
        (data.Clips ??= []).Add(data.Clip);
    }

    /// <summary>
    /// Raises the pitch while plays follow each other within PitchResetDelay, and goes back to the
    /// pitch passed in after a longer gap. With pitch 1, increment 0.1 and maximum 1.5, quick plays
    /// give 1.1, 1.2 and so on up to 1.5; a first play counts as a gap of 0.
    /// </summary>
    private float NextPitch(string eventName, AudioData data, float pitch)
    {
        if (!data.AutoPitchEnabled)
        {
            return pitch;
        }
        var now = Time.TimeSinceStart;
        if (!m_AutoPitchInfo.TryGetValue(eventName, out var info))
        {
            info = new AutoPitchData(pitch, now);
        }
        if (now - info.Timestamp <= data.PitchResetDelay)
        {
            pitch = MathF.Min(info.CurrentPitch + data.PitchIncrement, data.MaxPitch);
        }
        m_AutoPitchInfo[eventName] = new AutoPitchData(pitch, now);
        return pitch;
    }

    /// <summary>
    /// Reuses an idle source on the transform or adds one. The queue is stored even when empty,
    /// because ReturnSource drops a source whose transform has no queue.
    /// </summary>
    private AudioSource TakeSourceOn(Transform transform, ObjectTemplate? preset)
    {
        if (!m_BeingPlayedTransformSourcesData.TryGetValue(transform, out var idle))
        {
            idle = new Queue<AudioSource>();
            m_BeingPlayedTransformSourcesData[transform] = idle;
        }
        if (transform.GetComponent<AudioTransformLinker>() is null)
        {
            transform.AddComponent<AudioTransformLinker>();
        }
        var source = idle.Count > 0 ? idle.Dequeue() : transform.AddComponent<AudioSource>();
        AudioPreset3D.Apply(source, preset);
        return source;
    }

    private IEnumerator PlayRoutine(string eventName, SoundData entry, List<AudioClip?> clips, float pitch, bool loop, float target, float timeToFadeIn, float delay, MixerGroup? group)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }
        var index = clips.Count == 1 ? 0 : RandomSource.Range(0, clips.Count);
        var clip = clips[index];
        if (clip is null)
        {
            Debug.LogError("[Sound] Null AudioClip reference in " + eventName + " clips: Element " + index);
        }
        var source = entry.Source;
        source.Clip = clip;
        source.Volume = 0f;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Output = group;
        source.Stop();
        source.Play();
        if (timeToFadeIn > 0f)
        {
            for (var clock = 0f; clock < timeToFadeIn; clock += Time.DeltaTime)
            {
                // With a target of 0.8 over 0.5 s, the volume at 0.25 s is 0.4; the exact target
                // is set after the loop.
                source.Volume = clock * target / timeToFadeIn;
                yield return null;
            }
        }
        source.Volume = target;
        if (loop)
        {
            yield break;
        }
        // A paused sound has not ended: it waits to be resumed.
        while (source.IsPlaying || source.IsPaused)
        {
            yield return null;
        }
        if (m_BeingPlayedSourcesData.TryGetValue(eventName, out var playing))
        {
            playing.Remove(entry);
        }
        ReturnSource(source);
    }

    /// <summary>An idle source goes back where it came from; one on a transform that has gone is dropped.</summary>
    private void ReturnSource(AudioSource source)
    {
        if (source.Owner == Owner)
        {
            m_AvailableSources.Enqueue(source);
        }
        else if (m_BeingPlayedTransformSourcesData.TryGetValue(source.Transform, out var idle))
        {
            idle.Enqueue(source);
        }
    }
}
