using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A one-line text box edited from the keyboard while it is selected: typed characters, backspace, delete,
/// left/right, home/end; enter ends editing, escape restores the text it had. Numeric content types reject other
/// characters; a character limit caps the length; the placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;
    private static readonly KeyCode[] RepeatingKeys = { KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow };

    private string _text = "";
    private int _characterLimit;
    private ContentType _contentType;
    private Text? _textComponent;
    [NonSerialized] private string _original = "";
    [NonSerialized] private float _blinkStart;
    [NonSerialized] private KeyCode _heldKey;
    [NonSerialized] private float _nextRepeat;
    [NonSerialized] private Image? _caret;

    /// <summary>Raised with the text after every change.</summary>
    public UIEvent<string> onValueChanged { get; set; } = new();

    /// <summary>Raised with the text when editing ends (enter, escape, or the selection moving elsewhere).</summary>
    public UIEvent<string> onEndEdit { get; set; } = new();

    /// <summary>Raised with the text when the field is selected and editing begins.</summary>
    public UIEvent<string> onSelect { get; set; } = new();

    /// <summary>Raised with the text when the field loses the selection.</summary>
    public UIEvent<string> onDeselect { get; set; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set { _textComponent = value; ShowText(); }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Longest text; 0 for no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text, notify: true); }
    }

    public ContentType contentType
    {
        get => _contentType;
        set { _contentType = value; SetText(_text, notify: true); }
    }

    public bool readOnly { get; set; }

    /// <summary>Caret blinks per second; 0 keeps it on.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    public float caretWidth { get; set; } = 3f;

    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>True while the field takes keyboard input.</summary>
    public bool isFocused { get; private set; }

    /// <summary>Index in the text before which typing inserts.</summary>
    public int caretPosition { get; set; }

    /// <summary>True when the caret is drawn this frame.</summary>
    public bool caretVisible => isFocused && (caretBlinkRate <= 0f || (Time.unscaledTime - _blinkStart) * caretBlinkRate % 1f < 0.5f);

    private void SetText(string value, bool notify)
    {
        var accepted = new System.Text.StringBuilder();
        foreach (char c in value ?? "")
            if (Accepts(accepted.ToString(), accepted.Length, c)) accepted.Append(c);
        var next = accepted.ToString();
        caretPosition = Math.Clamp(caretPosition, 0, next.Length);
        if (next == _text) { ShowText(); return; }
        _text = next;
        ShowText();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Whether <paramref name="c"/> may go into <paramref name="current"/> at <paramref name="at"/>.</summary>
    private bool Accepts(string current, int at, char c)
    {
        if (char.IsControl(c)) return false;
        if (_characterLimit > 0 && current.Length >= _characterLimit) return false;
        bool sign = c == '-' && at == 0 && !current.StartsWith('-');
        return _contentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || sign,
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || sign || c == '.' && !current.Contains('.'),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    /// <summary>Selects the field and starts editing.</summary>
    public void ActivateInputField()
    {
        if (EventSystem.current.currentSelectedGameObject == gameObject) BeginEditing();
        else Select();
    }

    /// <summary>Ends editing (raising the end-of-edit event) and gives up the selection.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        else EndEditing();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        BeginEditing();
        onSelect.Invoke(_text);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        EndEditing();
        base.OnDeselect(eventData);
        onDeselect.Invoke(_text);
    }

    private void BeginEditing()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        _original = _text;
        caretPosition = _text.Length;
        _blinkStart = Time.unscaledTime;
    }

    private void EndEditing()
    {
        if (!isFocused) return;
        isFocused = false;
        ShowText();
        onEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsActive() || !IsInteractable()) return;
        if (EventSystem.current.currentSelectedGameObject != gameObject) Select();
        caretPosition = CaretIndexAt(eventData.position, eventData.pressEventCamera);
        _blinkStart = Time.unscaledTime;
    }

    public virtual void OnPointerClick(PointerEventData eventData) { }

    private int CaretIndexAt(Vector2 screen, Camera? camera)
    {
        if (_textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.rectTransform, screen, camera, out var local))
            return _text.Length;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= _text.Length; i++)
        {
            float distance = MathF.Abs(_textComponent.CaretPosition(i, out _).X - local.X);
            if (distance < bestDistance) { best = i; bestDistance = distance; }
        }
        return best;
    }

    protected override void OnDisable()
    {
        if (isFocused) DeactivateInputField();
        if (_caret is not null) _caret.enabled = false;
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (isFocused && !IsInteractable()) DeactivateInputField();
        if (isFocused && !readOnly) Edit();
        ShowText();
    }

    private void Edit()
    {
        foreach (char c in Input.inputString)
        {
            if (c == '\b') Backspace();
            else if (c is '\n' or '\r') { DeactivateInputField(); return; }
            else Insert(c);
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) { DeactivateInputField(); return; }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetText(_original, notify: true);
            DeactivateInputField();
            return;
        }
        foreach (var key in RepeatingKeys)
            if (Pressed(key)) Apply(key);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(0);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length);
    }

    /// <summary>Down this frame, or held long enough to repeat.</summary>
    private bool Pressed(KeyCode key)
    {
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            _heldKey = key;
            _nextRepeat = now + RepeatDelay;
            return true;
        }
        if (_heldKey != key || !Input.GetKey(key) || now < _nextRepeat) return false;
        _nextRepeat = now + RepeatInterval;
        return true;
    }

    private void Apply(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace: Backspace(); break;
            case KeyCode.Delete:
                if (caretPosition < _text.Length) Replace(_text.Remove(caretPosition, 1), caretPosition);
                break;
            case KeyCode.LeftArrow: MoveCaret(caretPosition - 1); break;
            case KeyCode.RightArrow: MoveCaret(caretPosition + 1); break;
        }
    }

    private void Backspace()
    {
        if (caretPosition > 0) Replace(_text.Remove(caretPosition - 1, 1), caretPosition - 1);
    }

    private void Insert(char c)
    {
        if (!Accepts(_text, caretPosition, c)) return;
        Replace(_text.Insert(caretPosition, c.ToString()), caretPosition + 1);
    }

    private void Replace(string next, int caret)
    {
        // Removing a character can make the rest invalid (a sign no longer first): keep the text only if it still validates.
        SetText(next, notify: true);
        caretPosition = Math.Clamp(caret, 0, _text.Length);
        _blinkStart = Time.unscaledTime;
    }

    private void MoveCaret(int index)
    {
        caretPosition = Math.Clamp(index, 0, _text.Length);
        _blinkStart = Time.unscaledTime;
    }

    private void ShowText()
    {
        if (_textComponent is not null)
        {
            _textComponent.supportRichText = false;
            _textComponent.text = _contentType == ContentType.Password ? new string('*', _text.Length) : _text;
        }
        if (placeholder is not null) placeholder.enabled = _text.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (_textComponent is null) return;
        if (_caret is null || !EngineObject.IsAlive(_caret))
        {
            if (!isFocused) return;
            _caret = UIFactory.CreateImage("Caret", _textComponent.transform, caretColor);
            _caret.raycastTarget = false;
        }
        _caret.enabled = caretVisible;
        if (!_caret.enabled) return;
        var top = _textComponent.CaretPosition(caretPosition, out float height);
        var rect = _caret.rectTransform;
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(caretWidth, height);
        rect.localPosition = new Vector3(top, 0);
        _caret.color = caretColor;
    }
}
