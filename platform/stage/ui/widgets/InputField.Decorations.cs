/*
 * Lays out the shown text, the caret and the selection, and turns a pointer position into a caret
 * index. UpdateDecorations does the layout and runs after changes to text, caret or focus; it
 * measures the text again only when _shownDirty is set, so code that changes the text must set
 * that flag first. The measured _stops, together with _lead and _scroll, place the caret and
 * selection, and IndexAt uses the same values in reverse. Blink changes only the caret's colour
 * between layouts.
 */
using System.Numerics;

namespace Stage;

public partial class InputField
{
    /// <summary>
    /// The indent of a text shorter than its area; 0 once the text is long enough to scroll.
    /// </summary>
    private float _lead;
    /// <summary>
    /// 0 for left, 1 for centre, 2 for right; -1 until the first layout has read the alignment.
    /// </summary>
    private int _column = -1;

    /// <summary>The x of each caret position from the start of the shown text, in canvas units.</summary>
    public float CaretX(int index) => _stops[Math.Clamp(index, 0, _stops.Count - 1)];

    private RectTransform? Area => TextComponent?.RectTransform.ParentRect;

    /// <summary>
    /// Finds the stop nearest the pointer: with stops 0, 20 and 45, an x of 30 gives index 1. When
    /// the point can't be converted it returns the current caret, so the caret stays put.
    /// </summary>
    private int IndexAt(Vector2 screen)
    {
        if (Area is not { } area || !RectPoints.ScreenToLocal(area, screen, out var local))
        {
            return _caret;
        }
        var x = local.X - area.Rect.XMin - _lead + _scroll;
        var best = 0;
        var distance = float.MaxValue;
        for (var i = 0; i < _stops.Count; i++)
        {
            var d = MathF.Abs(_stops[i] - x);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    private void UpdateDecorations()
    {
        if (TextComponent is not { } text || Owner is null)
        {
            return;
        }
        if (_shownDirty)
        {
            // Tags must show as typed, and wrapping or resizing would make the drawn text differ
            // from the widths MeasureStops adds up.
            text.RichText = false;
            text.Wrap = false;
            text.AutoSize = false;
            text.Value = ShownText;
            MeasureStops(text);
            _shownDirty = false;
        }
        if (Placeholder is { } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }
        if (Area is not { } area)
        {
            return;
        }
        EnsureImages(area, text);
        // The text's own alignment says where a short text sits; it is then laid out from the left.
        if (_column < 0)
        {
            // Read only once, because the next line overwrites the alignment and a second reading
            // would always find left.
            _column = (int)text.Alignment % 3;
        }
        text.Alignment = TextAnchor.MiddleLeft;
        var width = area.Rect.Width;
        var total = _stops[^1];
        var caretX = _stops[Math.Min(_caret, _stops.Count - 1)];
        if (total + CaretWidth <= width)
        {
            _scroll = 0f;
            // With a width of 300, a total of 96 and a caret of 4, 200 is free: centre indents by
            // 100, right by 200.
            _lead = (width - total - CaretWidth) * _column * 0.5f;
        }
        else
        {
            _lead = 0f;
            // Scrolls just far enough to show the caret: at x 500 in a width of 300, _scroll
            // becomes 204.
            if (caretX - _scroll > width - CaretWidth)
            {
                _scroll = caretX - width + CaretWidth;
            }
            if (caretX - _scroll < 0f)
            {
                _scroll = caretX;
            }
            // After a deletion the old scroll may be too large; the clamp pulls the text back so
            // no gap opens at its right end.
            _scroll = Math.Clamp(_scroll, 0f, total + CaretWidth - width);
        }
        var rect = text.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(total + (CaretWidth * 2f), 0f);
        rect.AnchoredPosition = new Vector2(_lead - _scroll, 0f);

        var left = _lead - _scroll;
        if (_selectionImage is { } selection)
        {
            // The anchor may lie on either side of the caret, so the smaller index gives the left
            // edge.
            var from = _stops[Math.Min(Math.Min(_anchor, _caret), _stops.Count - 1)];
            var to = _stops[Math.Min(Math.Max(_anchor, _caret), _stops.Count - 1)];
            selection.Enabled = IsFocused && HasSelection;
            selection.Color = SelectionColor;
            Span(selection.RectTransform, left + from, to - from, text.FontSize * 1.25f);
        }
        if (_caretImage is { } caret)
        {
            caret.Enabled = IsFocused && !HasSelection;
            Span(caret.RectTransform, left + caretX - (CaretWidth / 2f), CaretWidth, text.FontSize * 1.2f);
            ShowCaret(visible: true);
        }
    }

    private void Blink()
    {
        if (CaretBlinkRate <= 0f)
        {
            return;
        }
        // The caret shows for the first half of each period, about 0.45 s at a rate of 1.1.
        // ResetBlink restarts the phase, so it is visible right after a move or an edit.
        var phase = (World.Time.UnscaledTime - _blinkStart) * CaretBlinkRate;
        ShowCaret(phase - MathF.Floor(phase) < 0.5f);
    }

    private void ShowCaret(bool visible)
    {
        if (_caretImage is { } caret)
        {
            caret.Color = visible ? CaretColor : CaretColor with { A = 0f };
        }
    }

    private static void Span(RectTransform rect, float x, float width, float height)
    {
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(MathF.Max(0f, width), height);
        rect.AnchoredPosition = new Vector2(x, 0f);
    }

    private void EnsureImages(RectTransform area, Text text)
    {
        if (_selectionImage is null || _selectionImage.Destroyed)
        {
            _selectionImage = Ui.Object("Selection", area.Owner).Owner.AddComponent<Image>();
            _selectionImage.RaycastTarget = false;
            // Taking the text's sibling index puts the selection behind the text, while the caret
            // is added last and lies in front.
            _selectionImage.Transform.SetSiblingIndex(text.Transform.GetSiblingIndex());
        }
        if (_caretImage is null || _caretImage.Destroyed)
        {
            _caretImage = Ui.Object("Caret", area.Owner).Owner.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
    }

    private void MeasureStops(Text text)
    {
        _stops.Clear();
        _stops.Add(0f);
        var font = text.FontStyle == FontStyle.Bold ? text.BoldFont ?? Font.Bold : text.Font ?? Font.Medium;
        var shown = text.Value;
        var x = 0f;
        for (var i = 0; i < shown.Length; i++)
        {
            var c = shown[i];
            if (char.IsHighSurrogate(c) && i + 1 < shown.Length && char.IsLowSurrogate(shown[i + 1]))
            {
                x += font.GetGlyph(char.ConvertToUtf32(c, shown[i + 1])).Advance * text.FontSize;
                // A surrogate pair is one glyph but two chars. Adding two stops keeps one stop per
                // char plus the leading 0, so caret indexes still match the string.
                _stops.Add(x);
                _stops.Add(x);
                i++;
                continue;
            }
            x += font.GetGlyph(c).Advance * text.FontSize;
            _stops.Add(x);
        }
    }
}
