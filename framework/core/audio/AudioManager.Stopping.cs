/*
 * Stops, fades out and pauses the sounds that playback has listed. A stop unlists the matching
 * entries, then StopSoundData halts each one's play routine and silences its source, at once or
 * after a fade. The source then goes back for reuse unless it is stopped for good. Pausing leaves
 * the lists as they are, so a paused sound still counts as playing.
 */
using System.Collections;
using Stage;

namespace Orvane.Audio;

public sealed partial class AudioManager
{
    private void StopAll(string eventName, float timeToFadeOut)
    {
        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var playing))
        {
            return;
        }
        // Copied before the clear, which would otherwise leave nothing to stop.
        var entries = playing.ToArray();
        playing.Clear();
        foreach (var entry in entries)
        {
            StopSoundData(entry, timeToFadeOut, false);
        }
    }

    private void StopOnSource(string eventName, AudioSource customSource, float timeToFadeOut)
    {
        if (m_BeingPlayedSourcesData.TryGetValue(eventName, out var playing))
        {
            StopWhere(playing, e => e.Source == customSource, timeToFadeOut, false);
        }
    }

    private void _StopSoundsOnTransform(Transform targetTransform, float timeToFadeOut, bool forGood)
    {
        // StopWhere changes the contents of the lists but not the dictionary's keys, so this walk
        // over its values stays valid.
        foreach (var playing in m_BeingPlayedSourcesData.Values)
        {
            StopWhere(playing, e => e.Source.Owner == targetTransform.Owner, timeToFadeOut, forGood);
        }
    }

    private void StopWhere(List<SoundData> playing, Predicate<SoundData> match, float timeToFadeOut, bool forGood)
    {
        var stopped = playing.FindAll(match);
        playing.RemoveAll(match);
        foreach (var entry in stopped)
        {
            StopSoundData(entry, timeToFadeOut, forGood);
        }
    }

    private void StopSoundData(SoundData entry, float timeToFadeOut, bool forGood)
    {
        // Halted first, or a delayed play could still start, a fade-in would fight the fade-out
        // over the volume, and the routine's own ending could return the source a second time.
        entry.Routine?.Stop();
        if (timeToFadeOut > 0f)
        {
            StartRoutine(FadeOutAndStop(entry.Source, timeToFadeOut, forGood));
        }
        else
        {
            Silence(entry.Source, forGood);
        }
    }

    private IEnumerator FadeOutAndStop(AudioSource source, float timeToFadeOut, bool forGood)
    {
        var from = source.Volume;
        for (var clock = timeToFadeOut; clock > 0f; clock -= Time.DeltaTime)
        {
            // Falls from the volume at the time of the stop, even partway through a fade-in: from
            // 0.8 over 0.25 s, with 0.1 s left, it is 0.32.
            source.Volume = clock * from / timeToFadeOut;
            yield return null;
        }
        Silence(source, forGood);
    }

    private void Silence(AudioSource source, bool forGood)
    {
        source.Volume = 0f;
        source.Stop();
        // Kept out of the idle queues when stopped for good, so later plays cannot pick it up.
        if (!forGood)
        {
            ReturnSource(source);
        }
    }

    private void PauseAllSounds(bool pause)
    {
        if (m_AudioPaused == pause)
        {
            return;
        }
        m_AudioPaused = pause;
        foreach (var playing in m_BeingPlayedSourcesData.Values)
        {
            foreach (var entry in playing)
            {
                SetPaused(entry.Source, pause);
            }
        }
    }

    private void PauseEvent(string eventName, bool pause)
    {
        // Ignored while the whole manager is paused, so resuming one event cannot break the
        // general pause.
        if (m_AudioPaused || !m_BeingPlayedSourcesData.TryGetValue(eventName, out var playing))
        {
            return;
        }
        foreach (var entry in playing)
        {
            SetPaused(entry.Source, pause);
        }
    }

    private void PauseSource(AudioSource source, bool pause)
    {
        if (!m_AudioPaused)
        {
            SetPaused(source, pause);
        }
    }

    private static void SetPaused(AudioSource source, bool pause)
    {
        if (pause)
        {
            source.Pause();
        }
        else
        {
            source.UnPause();
        }
    }
}
