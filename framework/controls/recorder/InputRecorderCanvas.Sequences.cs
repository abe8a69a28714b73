/*
 * Manages the list of stored sequences and the selection in it. Methods that change the selection
 * set the index and then call RefreshActiveSequence, which loads the chosen sequence into the
 * recorder and updates the texts. It also names new recordings and draws the clock bar.
 */
using Stage;

namespace Orvane.Controls;

public partial class InputRecorderCanvas
{
    public const string UnreadableSuffix = " (unreadable)";
    public const string UnsavedSuffix = " (not saved)";

    public void RefreshSequences()
    {
        SetText(m_ActiveFilterText, string.IsNullOrEmpty(SequenceFilter) ? NoActiveFilter : "Filter: " + SequenceFilter);
        m_AllSequences = m_ControllableRecorder.ListAllSequences(SequenceFilter);
        // Selects the last entry; an empty list gives -1, which the refresh shows as no sequence.
        m_ActiveSequenceID = m_AllSequences.Count - 1;
        RefreshActiveSequence();
    }

    public void RefreshActiveSequence()
    {
        // Any refresh drops the unsaved recording from view, and with it the permission to play it
        // without a list entry.
        _showsUnsavedRecording = false;
        SetClock(0f, IdleColor);
        SetText(m_CurrentTimeText, ZeroTime);
        if (m_ActiveSequenceID < 0 || m_ActiveSequenceID >= m_AllSequences.Count)
        {
            m_ActiveSequenceID = -1;
            m_CurrentSequenceDuration = 0f;
            SetText(m_ActiveSequenceDurationText, ZeroTime);
            SetText(m_ActiveSequenceText, NoActiveSequence);
            return;
        }
        var id = m_AllSequences[m_ActiveSequenceID];
        m_ControllableRecorder.ActiveSequenceID = id;
        // Must come before the HasSequence test below, which tells whether this load produced
        // events.
        m_CurrentSequenceDuration = m_ControllableRecorder.DeserializeSequence(id);
        SetText(m_ActiveSequenceText, m_ControllableRecorder.HasSequence ? id : id + UnreadableSuffix);
        SetText(m_ActiveSequenceDurationText, Countdown(MathF.Ceiling(m_CurrentSequenceDuration)));
    }

    public void NextSequence()
    {
        // Wraps at the end: with three entries, 2 goes to 0. From -1 it goes to the first entry.
        m_ActiveSequenceID = m_AllSequences.Count == 0 ? -1 : (m_ActiveSequenceID + 1) % m_AllSequences.Count;
        RefreshActiveSequence();
    }

    public void PreviousSequence()
    {
        if (m_AllSequences.Count == 0)
        {
            return;
        }
        // The count is added first because the remainder of a negative number is negative in C#:
        // with three entries, index 0 gives (3 + 0 - 1) % 3 = 2.
        m_ActiveSequenceID = (m_AllSequences.Count + m_ActiveSequenceID - 1) % m_AllSequences.Count;
        RefreshActiveSequence();
    }

    public void OnDeleteControlSequenceButtonClicked()
    {
        if (m_AllSequences.Count == 0 || m_ActiveSequenceID < 0)
        {
            return;
        }
        // The list changes only after the recorder reports success, so a sequence that could not
        // be deleted stays listed.
        if (!m_ControllableRecorder.DeleteActiveSequence())
        {
            return;
        }
        m_AllSequences.RemoveAt(m_ActiveSequenceID);
        // The same index now holds the following entry. Deleting the last of three moves the
        // selection from 2 to 1, and deleting the only one gives -1.
        m_ActiveSequenceID = Math.Min(m_ActiveSequenceID, m_AllSequences.Count - 1);
        RefreshActiveSequence();
    }

    /// <summary>The filter or "global", the typed name without blanks or "noname", and the local date and time.</summary>
    public string GetNewSequenceID()
    {
        var filter = string.IsNullOrEmpty(SequenceFilter) ? SEQUENCE_FILTER_NONE : SequenceFilter;
        // Cleaned before the length test, so a name that cleans down to nothing also gets the
        // default.
        var name = CleanPart(m_InputFieldIdValue?.Text ?? "");
        if (name.Length == 0)
        {
            name = SEQUENCE_NAME_NONE;
        }
        // The invariant culture keeps the device's language from changing the stamp. It resolves
        // whole seconds, so equal names within one second give equal ids.
        return filter + "_" + name + "_" + DateTime.Now.ToString("yyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetClock(float share, Color color)
    {
        if (m_ClockFill is null)
        {
            return;
        }
        var width = m_ClockFill.ParentRect?.Rect.Width ?? 0f;
        // The clamp keeps the bar inside its parent when playback time runs past the length; a
        // share of 1.1 still fills exactly the full width.
        m_ClockFill.SizeDelta = m_ClockFill.SizeDelta with { X = width * Math.Clamp(share, 0f, 1f) };
        if (m_ClockFill.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
