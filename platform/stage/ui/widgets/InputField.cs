using System.Text;

namespace Stage;

/// <summary>
/// A one-line text box. A click focuses it and puts the caret there; typing, Backspace, Delete, Home, End and the
/// arrows edit it, Shift extends the selection, Ctrl+A selects all; Return submits and Escape puts the text back.
/// The content type filters and shapes what is typed. It shows its placeholder while empty.
/// </summary>
public partial class InputField : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdateSelectedHandler
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;
    private const char PasswordDot = '•';

    private readonly List<float> _stops = [0f];
    private readonly StringBuilder _edit = new();
    private string _text = string.Empty;
    private string _original = string.Empty;
    private int _anchor;
    private int _caret;
    private float _scroll;
    private float _blinkStart;
    private KeyCode _repeatKey;
    private float _nextRepeat;
    private bool _dragging;
    private Image? _caretImage;
    private Image? _selectionImage;
    private bool _shownDirty = true;

    /// <summary>The text that shows what is typed; its parent is the visible area, best with a mask.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public ContentType ContentType
    {
        get;
        set
        {
            field = value;
            SetText(_text, notify: false);
            _shownDirty = true;
        }
    }

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            SetText(_text, notify: false);
        }
    }

    /// <summary>The text can be selected but not changed.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Blinks a second.</summary>
    public float CaretBlinkRate { get; set; } = 1.1f;

    public float CaretWidth { get; set; } = 4f;

    public Color CaretColor { get; set; } = Color.FromHex("#2B2350");

    public Color SelectionColor { get; set; } = new(1f, 0.36f, 0.54f, 0.35f);

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public UiEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised with the text when Return is pressed.</summary>
    public UiEvent<string> OnSubmit { get; set; } = new();

    /// <summary>Raised with the text when editing ends: Return, Escape, or focus lost.</summary>
    public UiEvent<string> OnEndEdit { get; set; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set => MoveTo(value, extend: false);
    }

    public int SelectionAnchorPosition => _anchor;

    public int SelectionFocusPosition => _caret;

    public bool HasSelection => _anchor != _caret;

    /// <summary>The text shown, which for a password is dots.</summary>
    public string ShownText => ContentType == ContentType.Password ? new string(PasswordDot, _text.Length) : _text;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Ends editing: raises <see cref="OnEndEdit"/> and hides the caret.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        _dragging = false;
        _anchor = _caret;
        UpdateDecorations();
        OnEndEdit.Invoke(_text);
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        ResetBlink();
        UpdateDecorations();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        base.OnPointerDown(eventData);
        Focus();
        var extend = World.Input.GetKey(KeyCode.LeftShift) || World.Input.GetKey(KeyCode.RightShift);
        MoveTo(IndexAt(eventData.Position), extend);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left && IsFocused && !eventData.Dragging && eventData.ClickCount >= 2)
        {
            SelectAll();
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = IsFocused && eventData.Button == InputButton.Left;

    public void OnDrag(PointerEventData eventData)
    {
        if (_dragging)
        {
            MoveTo(IndexAt(eventData.Position), extend: true);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Focus();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            if (World.Input.GetKeyDown(KeyCode.Return) && IsInteractable())
            {
                Focus();
            }
            return;
        }
        Keys(World.Input);
        Blink();
        eventData.Use();
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        UpdateDecorations();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        _shownDirty = true;
        UpdateDecorations();
    }

    protected internal override void OnDisabled()
    {
        DeactivateInputField();
        base.OnDisabled();
    }

    private World World => Owner.World;

    private void Focus()
    {
        if (IsFocused)
        {
            return;
        }
        IsFocused = true;
        _original = _text;
        ResetBlink();
        UpdateDecorations();
    }

    private void SetText(string? value, bool notify)
    {
        var clean = TextFilter.Clean(ContentType, value ?? string.Empty, CharacterLimit);
        if (clean == _text)
        {
            return;
        }
        _text = clean;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        _shownDirty = true;
        UpdateDecorations();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void MoveTo(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }
        ResetBlink();
        UpdateDecorations();
    }

    private void ResetBlink() => _blinkStart = Owner is null ? 0f : World.Time.UnscaledTime;
}
