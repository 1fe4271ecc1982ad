/*
 * Edits a string through a caret and an anchor, which mark the two ends of the selection and
 * coincide when there is none. Typing and SetText both go through Insert, which removes the
 * selection and then puts each character to Accepts. Movement goes through MoveCaret, which limits
 * the position and moves the anchor along unless the selection is being extended. The limit,
 * ContentType and MultiLine are consulted as text is inserted or the caret moves, so changing them
 * leaves the text already held as it is.
 */
using System.Globalization;
using System.Text;

namespace Hearth.UI;

/// <summary>
/// The text, caret and selection of an input field and its editing rules: character limit, content types,
/// word-wise movement with Ctrl, selection with Shift. Positions count UTF-16 units and never split a surrogate pair.
/// </summary>
public sealed class TextEditBuffer
{
    private readonly StringBuilder m_text = new();

    public string Text => m_text.ToString();

    public int Length => m_text.Length;

    /// <summary>The caret; the selection runs between it and <see cref="Anchor"/>.</summary>
    public int Caret { get; private set; }

    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>0 means no limit; counted in characters as shown.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Replaces the whole text (after the limit and content rules) and puts the caret at its end.</summary>
    public void SetText(string text)
    {
        m_text.Clear();
        // Both positions must be zeroed before Insert, which would otherwise try to delete a
        // selection that lies outside the emptied text.
        Caret = Anchor = 0;
        Insert(text);
        Anchor = Caret = m_text.Length;
    }

    public string SelectedText => m_text.ToString(SelectionStart, SelectionEnd - SelectionStart);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = m_text.Length;
    }

    public void MoveCaret(int position, bool extend)
    {
        Caret = Snap(Math.Clamp(position, 0, m_text.Length));
        if (!extend) Anchor = Caret;
    }

    /// <summary>Types text at the caret, replacing the selection; characters the rules refuse are dropped. Returns whether anything changed.</summary>
    public bool Insert(string typed)
    {
        // Removing the selection counts as a change, so the result is true even if no typed
        // character is accepted.
        bool changed = DeleteSelection();
        foreach (var rune in typed.EnumerateRunes())
        {
            string s = rune.ToString();
            // Lengths here are UTF-16 units: with a limit of 5 and 4 units held, an emoji of 2
            // units does not fit. The first character that does not fit ends the insertion, while
            // a refused one is only skipped.
            if (CharacterLimit > 0 && m_text.Length + s.Length > CharacterLimit) break;
            if (!Accepts(rune, Caret)) continue;
            m_text.Insert(Caret, s);
            Caret += s.Length;
            changed = true;
        }
        Anchor = Caret;
        return changed;
    }

    public bool Backspace(bool word)
    {
        if (DeleteSelection()) return true;
        if (Caret == 0) return false;
        // Snap steps back over a whole surrogate pair, so half of one is never left behind.
        int from = word ? WordLeft(Caret) : Snap(Caret - 1);
        m_text.Remove(from, Caret - from);
        Caret = Anchor = from;
        return true;
    }

    public bool Delete(bool word)
    {
        if (DeleteSelection()) return true;
        if (Caret >= m_text.Length) return false;
        int to = word ? WordRight(Caret) : SnapForward(Caret + 1);
        m_text.Remove(Caret, to - Caret);
        Anchor = Caret;
        return true;
    }

    public void Left(bool word, bool extend)
    {
        // Without extending, a selection collapses to its near edge and the caret goes no further,
        // even for a word move.
        if (HasSelection && !extend) { MoveCaret(SelectionStart, false); return; }
        MoveCaret(word ? WordLeft(Caret) : Caret - 1, extend);
    }

    public void Right(bool word, bool extend)
    {
        if (HasSelection && !extend) { MoveCaret(SelectionEnd, false); return; }
        // MoveCaret snaps backwards, so a plain Caret + 1 inside a pair would return to where it
        // began. With a pair at 1 and 2, moving right from 1 has to pass 3.
        MoveCaret(word ? WordRight(Caret) : SnapForward(Caret + 1), extend);
    }

    public void Home(bool extend) => MoveCaret(MultiLine ? LineStart(Caret) : 0, extend);

    public void End(bool extend) => MoveCaret(MultiLine ? LineEnd(Caret) : m_text.Length, extend);

    private bool DeleteSelection()
    {
        if (!HasSelection) return false;
        // Taken before the positions change, since SelectionStart is computed from them.
        int start = SelectionStart;
        m_text.Remove(start, SelectionEnd - start);
        Caret = Anchor = start;
        return true;
    }

    /// <summary>
    /// The line feed belongs to the line it ends, so a position just after one is already a line
    /// start.
    /// </summary>
    private int LineStart(int p)
    {
        while (p > 0 && m_text[p - 1] != '\n') p--;
        return p;
    }

    private int LineEnd(int p)
    {
        while (p < m_text.Length && m_text[p] != '\n') p++;
        return p;
    }

    private int WordLeft(int p)
    {
        // Steps back one character, then over spaces, then to the word's start: in "ab cd " from 6
        // it passes 5 and 4 and stops at 3.
        p = Snap(p - 1);
        while (p > 0 && char.IsWhiteSpace(m_text[p])) p--;
        while (p > 0 && !char.IsWhiteSpace(m_text[p - 1])) p--;
        return Math.Max(0, p);
    }

    /// <summary>
    /// Passes the rest of the word and the spaces after it, so from 0 in "ab cd" it stops at 3, and
    /// a word delete takes the space too.
    /// </summary>
    private int WordRight(int p)
    {
        while (p < m_text.Length && !char.IsWhiteSpace(m_text[p])) p++;
        while (p < m_text.Length && char.IsWhiteSpace(m_text[p])) p++;
        return p;
    }

    private int Snap(int p) => p > 0 && p < m_text.Length && char.IsLowSurrogate(m_text[p]) ? p - 1 : Math.Max(0, p);

    private int SnapForward(int p) => p > 0 && p < m_text.Length && char.IsLowSurrogate(m_text[p]) ? p + 1 : Math.Min(p, m_text.Length);

    /// <summary>
    /// Judges one character against the text as it stands, with the selection already removed; at
    /// is the caret, so text[at - 1] is the character before it.
    /// </summary>
    private bool Accepts(Rune r, int at)
    {
        int v = r.Value;
        // Must precede the control test, which would refuse a line feed. Tabs and carriage returns
        // are refused there.
        if (v == '\n') return MultiLine && ContentType is ContentType.Standard;
        if (Rune.IsControl(r)) return false;
        string text = m_text.ToString();
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                return Rune.IsDigit(r) && v < 128 || (v == '-' && at == 0 && !text.Contains('-'));
            case ContentType.Pin:
                return v is >= '0' and <= '9';
            case ContentType.DecimalNumber:
                return v is >= '0' and <= '9' || (v == '-' && at == 0 && !text.Contains('-'))
                    || (v == '.' && !text.Contains('.'));
            case ContentType.Alphanumeric:
                return v < 128 && char.IsAsciiLetterOrDigit((char)v);
            case ContentType.EmailAddress:
                // Allows one @ and no dot straight after another; it checks characters as they
                // come, not whether the address is complete.
                return v < 128 && (char.IsAsciiLetterOrDigit((char)v) || "!#$%&'*+-/=?^_`{|}~.@".Contains((char)v))
                    && !(v == '@' && text.Contains('@')) && !(v == '.' && at > 0 && text[at - 1] == '.');
            case ContentType.Name:
                // A space needs a character before it that is not a space, so leading and doubled
                // spaces are dropped.
                return Rune.IsLetter(r) || v == ' ' && at > 0 && text[at - 1] != ' ' || v == '\'' || v == '-';
            default:
                return CharUnicodeInfo.GetUnicodeCategory(v) != UnicodeCategory.Surrogate;
        }
    }
}
