/*
 * Turns the keyboard input of a focused field into edits and caret moves. OnUpdateSelected calls
 * Keys, which deals with Return, Escape and Ctrl+A first, then inserts typed characters, then
 * passes an editing key, newly pressed or repeating, to Act. Insert and Remove change _text,
 * collapse the selection to the new caret and finish in Edited, which redraws and raises
 * OnValueChanged. Positions are char indexes into _text, and the selection is the span between
 * _anchor and _caret.
 */
namespace Stage;

public partial class InputField
{
    private void Keys(InputState input)
    {
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        if (input.GetKeyDown(KeyCode.Return))
        {
            // OnSubmit is raised before DeactivateInputField raises OnEndEdit. Returning here also
            // keeps the rest of the frame's input out of the text.
            OnSubmit.Invoke(_text);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape))
        {
            // Restores the text saved when the field got focus, before editing ends, so OnEndEdit
            // carries the restored text. OnValueChanged is raised only if the text differs.
            SetText(_original, notify: true);
            DeactivateInputField();
            return;
        }
        if (control && input.GetKeyDown(KeyCode.A))
        {
            SelectAll();
            return;
        }
        var typed = input.InputString;
        // Characters that arrive while Ctrl is held are dropped, so shortcuts don't type letters.
        if (typed.Length > 0 && !control)
        {
            Insert(typed);
        }
        var now = World.Time.UnscaledTime;
        var key = Pressed(input);
        if (key != KeyCode.None)
        {
            _repeatKey = key;
            // A held key acts at once, again after 0.45 s, and then every 0.04 s. A newly pressed
            // key takes over the repeat.
            _nextRepeat = now + RepeatDelay;
            Act(key, shift, control);
        }
        else if (_repeatKey != KeyCode.None)
        {
            if (!input.GetKey(_repeatKey))
            {
                _repeatKey = KeyCode.None;
            }
            else if (now >= _nextRepeat)
            {
                // Counted from now, not from the missed time, so a slow frame causes one repeat
                // and not a burst.
                _nextRepeat = now + RepeatInterval;
                Act(_repeatKey, shift, control);
            }
        }
    }

    private static KeyCode Pressed(InputState input)
    {
        // The order decides which key wins when several go down in the same frame; the others are
        // ignored.
        ReadOnlySpan<KeyCode> keys = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Home, KeyCode.End];
        foreach (var k in keys)
        {
            if (input.GetKeyDown(k))
            {
                return k;
            }
        }
        return KeyCode.None;
    }

    private void Act(KeyCode key, bool shift, bool control)
    {
        switch (key)
        {
            case KeyCode.Backspace:
                if (ReadOnly)
                {
                    return;
                }
                if (HasSelection)
                {
                    DeleteSelection(notify: true);
                }
                else if (_caret > 0)
                {
                    // With the caret at the end of "one two", Ctrl+Backspace starts at 4 and
                    // removes "two"; without Ctrl one character goes.
                    var from = control ? WordStart(_caret) : PreviousStop(_caret);
                    Remove(from, _caret - from);
                }
                break;
            case KeyCode.Delete:
                if (ReadOnly)
                {
                    return;
                }
                if (HasSelection)
                {
                    DeleteSelection(notify: true);
                }
                else if (_caret < _text.Length)
                {
                    var to = control ? WordEnd(_caret) : NextStop(_caret);
                    _anchor = _caret;
                    Remove(_caret, to - _caret);
                }
                break;
            case KeyCode.LeftArrow:
                if (HasSelection && !shift)
                {
                    // Without Shift, an arrow first collapses the selection to its edge on that
                    // side and moves no further, even with Ctrl held.
                    MoveTo(Math.Min(_anchor, _caret), extend: false);
                }
                else
                {
                    MoveTo(control ? WordStart(_caret) : PreviousStop(_caret), shift);
                }
                break;
            case KeyCode.RightArrow:
                if (HasSelection && !shift)
                {
                    MoveTo(Math.Max(_anchor, _caret), extend: false);
                }
                else
                {
                    MoveTo(control ? WordEnd(_caret) : NextStop(_caret), shift);
                }
                break;
            case KeyCode.Home:
                MoveTo(0, shift);
                break;
            case KeyCode.End:
                MoveTo(_text.Length, shift);
                break;
        }
    }

    private void Insert(string typed)
    {
        if (ReadOnly)
        {
            return;
        }
        // Taken before the selection is deleted, so replacing a selection counts as one change and
        // raises at most one OnValueChanged.
        var before = _text;
        DeleteSelection(notify: false);
        _edit.Clear();
        _edit.Append(_text);
        var at = _caret;
        foreach (var raw in typed)
        {
            // The selection is already gone, so a full field can still be typed over: with a limit
            // of 5 and "ell" selected in "hello", there is room for 3 characters.
            if (CharacterLimit > 0 && _edit.Length >= CharacterLimit)
            {
                break;
            }
            var current = _edit.ToString();
            // The filter sees the text with the characters accepted so far and may return a
            // different character; '\0' means skip this one.
            var c = TextFilter.Validate(ContentType, current, at, raw);
            if (c == '\0')
            {
                continue;
            }
            _edit.Insert(at, c);
            at++;
        }
        _text = _edit.ToString();
        _caret = at;
        _anchor = at;
        Edited(before);
    }

    /// <summary>
    /// Insert passes false for notify because it reports the whole replacement itself; otherwise
    /// Remove does the work and notifies.
    /// </summary>
    private void DeleteSelection(bool notify)
    {
        if (!HasSelection)
        {
            return;
        }
        var from = Math.Min(_anchor, _caret);
        var count = Math.Abs(_anchor - _caret);
        if (notify)
        {
            Remove(from, count);
            return;
        }
        _text = _text.Remove(from, count);
        _caret = from;
        _anchor = from;
    }

    private void Remove(int from, int count)
    {
        var before = _text;
        _text = _text.Remove(from, count);
        _caret = from;
        _anchor = from;
        Edited(before);
    }

    /// <summary>
    /// The layout is brought up to date before the event, so a handler reads a caret and stops that
    /// fit the new text.
    /// </summary>
    private void Edited(string before)
    {
        ResetBlink();
        _shownDirty = true;
        UpdateDecorations();
        if (before != _text)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    // A character position that does not split a surrogate pair.
    private int PreviousStop(int i) => i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    /// <summary>
    /// With a pair at 1 and 2, a step from 1 goes to 3. At the end of the text it stays at the end.
    /// </summary>
    private int NextStop(int i) => i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : Math.Min(_text.Length, i + 1);

    /// <summary>
    /// Skips spaces to the left, then the word before them: from 9 in "one two" followed by two
    /// spaces it returns 4. Only the space character separates words.
    /// </summary>
    private int WordStart(int i)
    {
        while (i > 0 && _text[i - 1] == ' ')
        {
            i--;
        }
        while (i > 0 && _text[i - 1] != ' ')
        {
            i--;
        }
        return i;
    }

    /// <summary>
    /// Skips spaces first and stops right after the next word, so from 3 in "one two" it returns 7.
    /// </summary>
    private int WordEnd(int i)
    {
        while (i < _text.Length && _text[i] == ' ')
        {
            i++;
        }
        while (i < _text.Length && _text[i] != ' ')
        {
            i++;
        }
        return i;
    }
}
