/*
 * Connects pointer, keyboard and selection events to a TextEditBuffer, which holds the text, caret
 * and selection. Edits and caret moves change the buffer first and then go through Changed, which
 * refreshes the label and caret and raises OnValueChanged if the text changed; text set from code
 * goes through SetText instead. Focus starts in ActivateInputField and ends in
 * DeactivateInputField, and typed text and keys are ignored outside that span. The authored fields
 * mirror the buffer's settings and text, and OnCreate loads them into it.
 */
using Hearth.Graph;
using System.Numerics;
using System.Text;

namespace Hearth.UI;

/// <summary>
/// An editable text: pressing it focuses it, and while focused it takes typed text (whole Hangul syllables from the
/// host's text queue), the editing keys (arrows with Shift and Ctrl, Home, End, Backspace, Delete, Ctrl+A/C/X/V with
/// the host's clipboard) and Enter to submit; the game gets none of those keys meanwhile.
/// </summary>
[Authored]
public partial class InputField : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, ITextInputHandler, ISelectedTickHandler
{
    private readonly TextEditBuffer m_buffer = new();
    private InputCaret? m_caret;
    /// <summary>
    /// Start of the blink cycle; focusing and key presses reset it, so the caret is shown at once
    /// after either.
    /// </summary>
    private float m_blinkStart;
    private string m_textAtFocus = "";
    [AuthoredField] private string m_authoredText = "";
    [AuthoredField] private int m_characterLimit;
    [AuthoredField] private ContentType m_contentType;

    /// <summary>The label that shows the text.</summary>
    [field: AuthoredField]
    public Label? TextComponent { get; set { field = value; UpdateLabel(); } }

    /// <summary>Shown while the text is empty.</summary>
    [field: AuthoredField]
    public Graphic? Placeholder { get; set { field = value; UpdateLabel(); } }

    /// <summary>
    /// Negative values are stored as 0, and 0 trims nothing. A positive limit cuts text already
    /// present: limit 5 turns "abcdefgh" into "abcde" and raises OnValueChanged.
    /// </summary>
    public int CharacterLimit
    {
        get => m_buffer.CharacterLimit;
        set
        {
            m_buffer.CharacterLimit = m_characterLimit = Math.Max(0, value);
            if (value > 0 && m_buffer.Length > value) SetText(m_buffer.Text[..value], true);
        }
    }

    public ContentType ContentType { get => m_buffer.ContentType; set => m_buffer.ContentType = m_contentType = value; }

    /// <summary>
    /// Both multi-line kinds put the buffer in the same mode; they differ just in what Enter does
    /// in OnText and OnKey.
    /// </summary>
    [field: AuthoredField]
    public LineType LineType
    {
        get;
        set
        {
            field = value;
            m_buffer.MultiLine = value != LineType.SingleLine;
        }
    }

    /// <summary>
    /// Blocks typing, deleting, cutting and pasting. Caret moves, selection and copying still work,
    /// and code can still set Text.
    /// </summary>
    [field: AuthoredField]
    public bool ReadOnly { get; set; }

    [field: AuthoredField]
    public char AsteriskChar { get; set; } = '*';

    /// <summary>Blinks per second; 0 keeps the caret steady.</summary>
    [field: AuthoredField]
    public float CaretBlinkRate { get; set; } = 0.85f;

    [field: AuthoredField]
    public float CaretWidth { get; set; } = 2;

    [field: AuthoredField]
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    [field: AuthoredField]
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    public readonly UIEvent<string> OnValueChanged = new();

    /// <summary>Raised with the text when editing ends (focus lost, Enter, Escape).</summary>
    public readonly UIEvent<string> OnEndEdit = new();

    /// <summary>Raised with the text when Enter submits it.</summary>
    public readonly UIEvent<string> OnSubmit = new();

    public string Text
    {
        get => m_buffer.Text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Counted in UTF-16 units of Text, not in shown characters. Setting it moves the caret without
    /// extending the selection.
    /// </summary>
    public int CaretPosition
    {
        get => m_buffer.Caret;
        set { m_buffer.MoveCaret(value, false); Changed(false); }
    }

    public int SelectionAnchorPosition => m_buffer.Anchor;

    public string SelectedText => m_buffer.SelectedText;

    /// <summary>Selects the whole text, so that the next key replaces it.</summary>
    public void SelectAll()
    {
        m_buffer.SelectAll();
        Changed(false);
    }

    public bool WantsKeyboard => IsFocused && IsActiveAndEnabled && IsInteractable();

    /// <summary>
    /// Takes null as empty. The comparison uses the buffer's text after the change, so a value that
    /// leaves it the same raises no event.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        string before = m_buffer.Text;
        m_buffer.SetText(value ?? "");
        m_authoredText = m_buffer.Text;
        UpdateLabel();
        if (notify && before != m_buffer.Text) OnValueChanged.Invoke(m_buffer.Text);
    }

    /// <summary>
    /// The limit, content type and line mode go in before the text, so they are in place when the
    /// buffer receives it. No change event is raised.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_buffer.CharacterLimit = m_characterLimit;
        m_buffer.ContentType = m_contentType;
        m_buffer.MultiLine = LineType != LineType.SingleLine;
        m_buffer.SetText(m_authoredText);
        UpdateLabel();
    }

    /// <summary>Focuses the field: the caret appears and keys come here.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Selecting this object can call back here through OnSelect. AlreadySelecting keeps that
        // inner call from selecting again, and the IsFocused check below ends the outer call if
        // the inner one has done the work.
        if (EventSystem.Current is var es && es.IsAlive() && es.CurrentSelectedObject != SceneObject && !es.AlreadySelecting) es.SetSelectedGameObject(SceneObject);
        if (IsFocused) return;
        IsFocused = true;
        m_textAtFocus = m_buffer.Text;
        m_blinkStart = Time.UnscaledTime;
        m_buffer.MoveCaret(m_buffer.Length, false);
        // Must come before Changed, which marks the caret for redrawing.
        EnsureCaret();
        Changed(false);
    }

    /// <summary>Ends editing: the caret goes and <see cref="OnEndEdit"/> is raised.</summary>
    public void DeactivateInputField()
    {
        // Enter or Escape may be followed by a deselect or disable; this check keeps OnEndEdit to
        // one call per focus. The flag is cleared before listeners run, so a listener calling back
        // in returns here too.
        if (!IsFocused) return;
        IsFocused = false;
        m_buffer.MoveCaret(m_buffer.Caret, false);
        Changed(false);
        OnEndEdit.Invoke(m_buffer.Text);
    }

    public override void OnSelect(UIEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(UIEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>
    /// Enter and Escape end editing without clearing the event system's selection, so a click must
    /// be able to focus the field without a new OnSelect.
    /// </summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        ActivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call goes first: if it selects the field, OnSelect has already focused it and
        // this same press can place the caret.
        base.OnPointerDown(eventData);
        if (!IsFocused || eventData.Button != PointerButton.Left) return;
        bool extend = EventSystem.Current is var es && es.IsAlive() && (es.Modifiers & KeyModifiers.Shift) != 0;
        m_buffer.MoveCaret(CharIndexAt(eventData.Position), extend);
        Changed(false);
    }

    /// <summary>
    /// Nothing to prepare, since OnPointerDown has placed the caret and OnDrag extends from the
    /// existing anchor.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused || eventData.Button != PointerButton.Left) return;
        m_buffer.MoveCaret(CharIndexAt(eventData.Position), true);
        Changed(false);
    }

    public void OnUpdateSelected(UIEventData eventData)
    {
        // The blink phase is worked out only when the caret mesh is rebuilt, so a blinking caret
        // needs a redraw on each tick; a steady one doesn't.
        if (IsFocused && CaretBlinkRate > 0 && m_caret.IsAlive()) m_caret.SetVerticesDirty();
    }

    public void OnText(Rune text)
    {
        if (!WantsKeyboard || ReadOnly) return;
        if (text.Value is '\n' or '\r')
        {
            // If OnKey has already submitted for the same Enter, focus is gone and the check above
            // drops this character.
            if (LineType == LineType.MultiLineNewline) Insert("\n");
            else Submit();
            return;
        }
        if (Rune.IsControl(text)) return;
        Insert(text.ToString());
    }

    /// <summary>Pastes text as if typed: the rules drop what the field refuses, and a single-line field keeps one line.</summary>
    public void Insert(string text)
    {
        if (ReadOnly) return;
        // Line breaks become spaces and carriage returns vanish, so "a\r\nb" goes in as "a b".
        if (LineType == LineType.SingleLine) text = text.Replace("\r", "").Replace('\n', ' ');
        if (m_buffer.Insert(text)) Changed(true);
    }

    /// <summary>
    /// Raises OnSubmit before OnEndEdit. If a submit listener changes Text, OnEndEdit carries the
    /// new text, because DeactivateInputField reads the buffer again.
    /// </summary>
    private void Submit()
    {
        string text = m_buffer.Text;
        OnSubmit.Invoke(text);
        DeactivateInputField();
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (!WantsKeyboard) return;
        bool shift = (modifiers & KeyModifiers.Shift) != 0;
        // Super counts as Control, so shortcuts work with either key.
        bool ctrl = (modifiers & (KeyModifiers.Control | KeyModifiers.Super)) != 0;
        m_blinkStart = Time.UnscaledTime;
        switch (key)
        {
            case Key.Left: m_buffer.Left(ctrl, shift); Changed(false); break;
            case Key.Right: m_buffer.Right(ctrl, shift); Changed(false); break;
            case Key.Home: m_buffer.Home(shift); Changed(false); break;
            case Key.End: m_buffer.End(shift); Changed(false); break;
            case Key.Up when LineType != LineType.SingleLine: MoveLine(-1, shift); break;
            case Key.Down when LineType != LineType.SingleLine: MoveLine(1, shift); break;
            case Key.Backspace when !ReadOnly: if (m_buffer.Backspace(ctrl)) Changed(true); break;
            case Key.Delete when !ReadOnly: if (m_buffer.Delete(ctrl)) Changed(true); break;
            case Key.Enter or Key.KeypadEnter:
                // With MultiLineNewline, Ctrl+Enter submits and plain Enter breaks the line. A
                // read-only field of that kind ignores plain Enter, as Insert refuses it.
                if (LineType == LineType.MultiLineNewline && !ctrl) Insert("\n");
                else Submit();
                break;
            case Key.Escape:
                DeactivateInputField();
                break;
            case Key.A when ctrl: m_buffer.SelectAll(); Changed(false); break;
            case Key.C when ctrl:
                if (m_buffer.HasSelection && ContentType != ContentType.Password) Clipboard.SetText(m_buffer.SelectedText);
                break;
            case Key.X when ctrl && !ReadOnly:
                // A password is neither copied nor removed, so its plain text doesn't reach the
                // clipboard from here.
                if (m_buffer.HasSelection && ContentType != ContentType.Password)
                {
                    Clipboard.SetText(m_buffer.SelectedText);
                    // With a selection present, Backspace removes the selection, so its result
                    // needs no check.
                    m_buffer.Backspace(false);
                    Changed(true);
                }
                break;
            case Key.V when ctrl && !ReadOnly:
                Insert(Clipboard.GetText());
                break;
        }
    }

    /// <summary>
    /// Call after changing the buffer; pass false for pure caret or selection moves. The event
    /// comes last so listeners find the label and authored text up to date.
    /// </summary>
    private void Changed(bool textChanged)
    {
        m_authoredText = m_buffer.Text;
        UpdateLabel();
        if (m_caret.IsAlive()) m_caret.SetVerticesDirty();
        if (textChanged) OnValueChanged.Invoke(m_buffer.Text);
    }

    /// <summary>What the label shows: the text, or asterisks for passwords and pins.</summary>
    protected string DisplayText => ContentType is ContentType.Password or ContentType.Pin
        ? new string(AsteriskChar, m_buffer.Text.EnumerateRunes().Count())
        : m_buffer.Text;

    private void UpdateLabel()
    {
        if (TextComponent.IsAlive())
        {
            // With markup off, typed tags show as plain characters and the layout's indexes keep
            // matching the buffer's.
            TextComponent!.SupportRichText = false;
            TextComponent.Text = DisplayText;
        }
        if (Placeholder.IsAlive()) Placeholder!.Enabled = m_buffer.Length == 0;
    }
}
