/*
 * Drives recording and playback from the panel's buttons and keeps the panel in step with the
 * recorder. Starting either one swaps the visible buttons and may hide the panel, and stopping
 * restores the buttons and the clock. The selection is an index into the sequence list, where -1
 * means no listed sequence; a separate flag then tells whether an unsaved recording is shown.
 */
namespace Orvane.Controls;

public partial class InputRecorderCanvas
{
    /// <summary>
    /// The whole second last written to the time text; -1 matches no real second, so the first
    /// update after a start always writes.
    /// </summary>
    private int _shownPlaybackSeconds = -1;

    // A recording that could not be written is shown, and played, though it is in no list.
    private bool _showsUnsavedRecording;

    public void OnCloseButtonClicked() => HideRecordingPanel();

    public void OnStartRecordingButtonClicked() => m_RecordNamePicker?.SetActive(true);

    public void OnRecordGoButtonClicked()
    {
        m_RecordNamePicker?.SetActive(false);
        StartRecording();
    }

    public void OnRecordCancelButtonClicked() => m_RecordNamePicker?.SetActive(false);

    public void OnStartPlaybackButtonClicked() => StartPlayback();

    public void StartRecording()
    {
        // The name is built when recording starts, so it carries the start time and whatever the
        // name field holds then.
        var id = GetNewSequenceID();
        m_RecordInProgress = m_ControllableRecorder.StartRecording(id);
        SetText(m_ActiveSequenceText, id);
        ToggleButtonVisibility(true);
        m_StartRecordingTimestamp = Stage.Time.TimeSinceStart;
        _shownRecordingSeconds = -1;
        SetClock(1f, RecordingColor);
        if (m_AutoHideToggle is { IsOn: true })
        {
            HideRecordingPanel();
        }
    }

    /// <summary>Stops the recording when one runs, else the playback when one runs.</summary>
    public void Stop()
    {
        if (m_RecordInProgress)
        {
            StopRecording();
        }
        else if (m_PlaybackInProgress)
        {
            StopPlayback();
        }
    }

    /// <summary>Writes the recording and shows it; one that cannot be written stays in memory, ready to play, marked unsaved.</summary>
    public void StopRecording()
    {
        var saved = m_ControllableRecorder.StopRecording();
        m_RecordInProgress = false;
        ToggleButtonVisibility(false);
        if (!saved)
        {
            SetClock(0f, IdleColor);
            // There is no stored sequence to read back, so the length comes from the recorder's
            // memory. It is rounded up for display: 4.2 seconds shows as 5.
            m_CurrentSequenceDuration = m_ControllableRecorder.Duration;
            SetText(m_ActiveSequenceText, m_ControllableRecorder.ActiveSequenceID + UnsavedSuffix);
            SetText(m_CurrentTimeText, ZeroTime);
            SetText(m_ActiveSequenceDurationText, Countdown(MathF.Ceiling(m_CurrentSequenceDuration)));
            // No list entry stands for this recording. The flag set next is what lets
            // StartPlayback accept it despite the -1.
            m_ActiveSequenceID = -1;
            _showsUnsavedRecording = true;
            return;
        }
        // The new id goes to the end of the list and becomes the selection; the refresh then loads
        // it back from storage, so the shown length is that of the stored sequence.
        m_AllSequences.Add(m_ControllableRecorder.ActiveSequenceID);
        m_ActiveSequenceID = m_AllSequences.Count - 1;
        RefreshActiveSequence();
    }

    public void StartPlayback()
    {
        // Needs both something shown and events loaded, so an unreadable sequence, though
        // selected, does not start.
        if ((m_ActiveSequenceID < 0 && !_showsUnsavedRecording) || !m_ControllableRecorder.HasSequence)
        {
            return;
        }
        m_PlaybackInProgress = m_ControllableRecorder.StartPlayback();
        _shownPlaybackSeconds = -1;
        ToggleButtonVisibility(true);
        if (m_AutoHideToggle is { IsOn: true })
        {
            HideRecordingPanel();
        }
    }

    public void StopPlayback()
    {
        m_ControllableRecorder.StopPlayback();
        m_PlaybackInProgress = false;
        // A listed sequence is loaded anew. For an unsaved recording the refresh would clear its
        // flag and show no sequence, so only the clock and time are reset and it can be played
        // again.
        if (m_ActiveSequenceID >= 0)
        {
            RefreshActiveSequence();
        }
        else
        {
            SetClock(0f, IdleColor);
            SetText(m_CurrentTimeText, ZeroTime);
        }
        ToggleButtonVisibility(false);
    }

    public void ToggleButtonVisibility(bool playOrRecordInProgress)
    {
        m_StopButton?.Owner.SetActive(playOrRecordInProgress);
        m_StartPlaybackButton?.Owner.SetActive(!playOrRecordInProgress);
        m_PreviousSequenceButton?.Owner.SetActive(!playOrRecordInProgress);
        m_NextSequenceButton?.Owner.SetActive(!playOrRecordInProgress);
        m_DeleteControlSequenceButton?.Owner.SetActive(!playOrRecordInProgress);
        m_StartRecordingButton?.Owner.SetActive(!playOrRecordInProgress);
    }

    private void OnPlaybackUpdate(float elapsed)
    {
        // Ignores updates while this canvas has no playback of its own in progress.
        if (!m_PlaybackInProgress)
        {
            return;
        }
        var seconds = (int)MathF.Max(0f, elapsed);
        // Updates may come many times a second, but the text changes only with the whole second:
        // 3.2 and 3.7 both show 3.
        if (seconds != _shownPlaybackSeconds)
        {
            _shownPlaybackSeconds = seconds;
            SetText(m_CurrentTimeText, seconds.ToCountdownString(false));
        }
        // At 3 of 12 seconds the bar is a quarter full; a zero length shows a full bar and avoids
        // the division.
        SetClock(m_CurrentSequenceDuration > 0f ? elapsed / m_CurrentSequenceDuration : 1f, IdleColor);
    }

    private void OnPlaybackEnd()
    {
        if (!m_PlaybackInProgress)
        {
            return;
        }
        // The panel may have been hidden automatically at the start, so it is brought back once
        // the playback state is reset.
        StopPlayback();
        ShowRecordingPanel();
    }
}
