/*
 * Keeps the typed string and the edit state, and pushes them to separate label, placeholder and
 * caret objects. A click or a selection leads to ActivateInputField; while focused,
 * OnUpdateSelected turns the frame's characters and keys into Append, Backspace and Submit. Text
 * changes pass through SetText, which caps the length, redraws the label and notifies. LateUpdate
 * then settles the placeholder and the caret. An edit ends in DeactivateInputField, whether by
 * Submit, Escape or loss of the selection.
 */
using System.Text;

namespace Platform.UI;

/// <summary>A one-line (or multi-line) text the player types: a click focuses it, the keyboard edits it, Return or a click elsewhere ends the edit.</summary>
/// <remarks>
/// While focused it reads the characters typed in the frame (<see cref="Input.inputString"/>) and Backspace (held, it
/// repeats); it shows its text in its text component, the placeholder while empty, and a blinking caret after the text.
/// </remarks>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    /// <summary>Checks a typed character; the returned character is inserted, '\0' refuses it.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);

    public enum ContentType
    {
        Standard = 0,
        Autocorrected = 1,
        IntegerNumber = 2,
        DecimalNumber = 3,
        Alphanumeric = 4,
        Name = 5,
        EmailAddress = 6,
        Password = 7,
        Pin = 8,
        Custom = 9,
    }

    public enum LineType
    {
        SingleLine = 0,
        MultiLineSubmit = 1,
        MultiLineNewline = 2,
    }

    private string _text = "";
    private bool _focused;
    /// <summary>
    /// Unscaled seconds since Backspace went down, used to time its repeats.
    /// </summary>
    private float _backspaceHeld;
    /// <summary>
    /// Unscaled seconds since focus was gained; starting from 0 makes the caret visible at once.
    /// </summary>
    private float _caretTime;
    /// <summary>
    /// Made by UpdateCaret the first time it is needed, and made again if it was destroyed.
    /// </summary>
    private Image? _caret;
    private readonly StringBuilder _edit = new();

    public Text? textComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>At most this many characters (0: no limit).</summary>
    public int characterLimit { get; set; }

    /// <summary>
    /// Filters typed characters and masks a password; setting it neither redraws the label nor
    /// rechecks the text already there.
    /// </summary>
    public ContentType contentType { get; set; } = ContentType.Standard;

    /// <summary>
    /// SingleLine and MultiLineSubmit behave alike here: only MultiLineNewline keeps Return from
    /// submitting.
    /// </summary>
    public LineType lineType { get; set; } = LineType.SingleLine;

    public bool readOnly { get; set; }

    public char asteriskChar { get; set; } = '*';

    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public UIEvent<string> onValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends (Return, Escape, a click elsewhere).</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>Runs with the text when Return ends a one-line edit.</summary>
    public UIEvent<string> onSubmit { get; } = new();

    /// <summary>
    /// When set, it replaces the contentType checks entirely; text assigned from code goes through
    /// neither.
    /// </summary>
    public OnValidateInput? onValidateInput { get; set; }

    public bool isFocused => _focused;

    /// <summary>Where typing inserts: always after the last character here.</summary>
    public int caretPosition => _text.Length;

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string input) => SetText(input, false);

    private void SetText(string? input, bool notify)
    {
        input ??= "";
        // Cutting comes before the comparison, so with a limit of 3 and the text "abc", assigning
        // "abcd" changes nothing and notifies nobody.
        if (characterLimit > 0 && input.Length > characterLimit) input = input[..characterLimit];
        if (input == _text) return;
        // Stored and shown before the listeners run, so they read the new text from the field as
        // well.
        _text = input;
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly) return;
        _focused = true;
        _caretTime = 0f;
        var es = EventSystem.current;
        // Selecting the object can lead back here through OnSelect, so it is asked for only when
        // another object, or none, is selected.
        if (es is not null && es.currentSelectedGameObject != gameObject) es.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        // Several paths can reach this for one edit; the guard makes onEndEdit run once.
        if (!_focused) return;
        // Cleared before the caret update, which hides the caret, and before the listeners, which
        // then see isFocused as false.
        _focused = false;
        UpdateCaret();
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnSelect(PointerEventData eventData)
    {
        base.OnSelect(eventData);
        // Selection without a click, for example from code, starts an edit too.
        ActivateInputField();
    }

    public override void OnDeselect(PointerEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!_focused) return;
        string typed = Input.inputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\n' || c == '\r')
            {
                if (lineType == LineType.MultiLineNewline) Append('\n');
                else
                {
                    // A submit ends the edit, so characters typed after it in the same frame are
                    // dropped.
                    Submit();
                    return;
                }
                continue;
            }
            if (c == '\b')
            {
                Backspace();
                continue;
            }
            Append(c);
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            if (lineType == LineType.MultiLineNewline) Append('\n');
            else
            {
                Submit();
                return;
            }
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Escape keeps what was typed and skips onSubmit; the object stays selected.
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Backspace))
        {
            Backspace();
            _backspaceHeld = 0f;
        }
        else if (Input.GetKey(KeyCode.Backspace))
        {
            // Held down, it repeats after half a second, twenty times a second.
            float before = _backspaceHeld;
            _backspaceHeld += Time.unscaledDeltaTime;
            // Counts 0.05 s steps past the first half second and deletes when the count changes.
            // From 0.54 to 0.56 it goes from 0 to 1, so one character goes; from 0.49 to 0.51 it
            // stays 0. A long frame that spans several steps still deletes once.
            if (_backspaceHeld >= 0.5f && (int)((_backspaceHeld - 0.5f) / 0.05f) != (int)(Math.Max(0f, before - 0.5f) / 0.05f)) Backspace();
        }
    }

    private void Submit()
    {
        // Runs before the edit ends, so onSubmit listeners are called ahead of those of onEndEdit.
        onSubmit.Invoke(_text);
        var es = EventSystem.current;
        // When selected, the field gives up the selection and ends the edit through OnDeselect;
        // otherwise it must end the edit itself.
        if (es is not null && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
        else DeactivateInputField();
    }

    private void Backspace()
    {
        if (_text.Length == 0) return;
        int cut = _text.Length - 1;
        // A character outside the basic plane takes two chars; both go together, as half a pair is
        // not valid text. A letter followed by one emoji has length 3 and is cut to 1.
        if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
        SetText(_text[..cut], true);
    }

    private void Append(char c)
    {
        // Checked before Validate, so a custom validator is not asked about a character that has
        // no room.
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        char accepted = Validate(c);
        if (accepted == '\0') return;
        _edit.Clear().Append(_text).Append(accepted);
        SetText(_edit.ToString(), true);
    }

    private char Validate(char c)
    {
        if (onValidateInput is not null) return onValidateInput(_text, _text.Length, c);
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0) ? c : '\0';
            case ContentType.DecimalNumber:
                // A minus is taken only as the first character and a point only once, so "-1.5"
                // can be typed but a second point is refused.
                return char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0) || (c == '.' && !_text.Contains('.')) ? c : '\0';
            case ContentType.Pin:
                return char.IsAsciiDigit(c) ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            default:
                return char.IsControl(c) ? '\0' : c;
        }
    }

    /// <summary>Redraws the label now (after the content type changed).</summary>
    public void ForceLabelUpdate() => UpdateLabel();

    private void UpdateLabel()
    {
        if (textComponent is not null && !textComponent.IsDestroyed)
            textComponent.text = contentType == ContentType.Password ? new string(asteriskChar, _text.Length) : _text;
        if (placeholder is not null && !placeholder.IsDestroyed) placeholder.enabled = _text.Length == 0;
    }

    /// <summary>
    /// Brings the label in line with text that was set before textComponent was assigned.
    /// </summary>
    protected override void Start() => UpdateLabel();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Stricter than UpdateLabel, which looks at the text alone: focus also hides the
        // placeholder.
        if (placeholder is not null && !placeholder.IsDestroyed) placeholder.enabled = _text.Length == 0 && !_focused;
        if (_focused) _caretTime += Time.unscaledDeltaTime;
        UpdateCaret();
    }

    /// <summary>The caret: a thin bar after the last character while focused, blinking.</summary>
    private void UpdateCaret()
    {
        var label = textComponent;
        if (label is null || label.IsDestroyed || label.transform is not RectTransform lr) return;
        if (_caret is null || _caret.IsDestroyed)
        {
            if (!_focused) return;
            var go = new GameObject("Caret", typeof(RectTransform));
            go.transform.SetParent(lr, false);
            _caret = go.AddComponent<Image>();
            // Otherwise the caret could catch clicks meant for the field.
            _caret.raycastTarget = false;
        }
        // Doubling the rate counts half periods, and even ones show the caret. At 0.85, 0.5 s
        // gives 0 (shown) and 0.7 s gives 1 (hidden). A rate of 0 or less keeps it steady.
        bool blinkOn = caretBlinkRate <= 0f || (int)(_caretTime * caretBlinkRate * 2f) % 2 == 0;
        _caret.enabled = _focused && blinkOn;
        if (!_caret.enabled) return;
        var layout = label.Layout();
        var r = lr.rect;
        float x, baseline;
        if (layout.Glyphs.Count > 0)
        {
            var last = layout.Glyphs[^1];
            x = last.X + last.Advance;
            baseline = last.Baseline;
        }
        else
        {
            // With no glyph to follow, the caret goes where the first one would start. The
            // alignment value is read as a 3 by 3 grid: 5 gives column 2 (right) and row 1
            // (middle).
            int h = (int)label.alignment % 3;
            x = h == 0 ? r.xMin : h == 1 ? r.center.x : r.xMax;
            UIFonts.VerticalEm(UIFonts.Latin, out float asc, out float desc);
            float box = (asc - desc) * label.fontSize;
            int v = (int)label.alignment / 3;
            float top = v == 0 ? r.yMax : v == 1 ? r.center.y + box / 2f : r.yMin + box;
            baseline = top - asc * label.fontSize;
        }
        var crt = (RectTransform)_caret.transform;
        // Anchoring at the label's pivot, the origin of its local space, lets x and baseline serve
        // directly as the anchored position.
        crt.anchorMin = crt.anchorMax = new Vector2(label.rectTransform.pivot.x, label.rectTransform.pivot.y);
        crt.pivot = new Vector2(0f, 0f);
        float size = label.fontSize;
        crt.sizeDelta = new Vector2(Math.Max(2f, size * 0.08f), size * 1.1f);
        // Starts a quarter of the font size below the baseline so that the bar also spans
        // descenders.
        crt.anchoredPosition = new Vector2(x + 2f, baseline - size * 0.25f);
        _caret.color = caretColor;
    }
}
