/*
 * Types the current dialogue line out over time and ends it when its show time is up. StartSpeech
 * first breaks the text where the widget would wrap it, then RefreshTagBuffer records the tag
 * pairs; that order matters because the pairs hold positions in the final text. While m_showFlag
 * is set, FixedUpdate turns the time since m_startTime into a visible length, which HandleTags
 * adjusts so that no paired tag is cut.
 */
using System.Text;
using System.Text.RegularExpressions;
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UI_EventSay
{
    private const string WRITTEN_LINE_BREAK = "\\n";

    private readonly StringBuilder m_shownText = new();

    /// <summary>Prepares the current line's text and starts typing it and the show-time timer.</summary>
    protected void StartSpeech()
    {
        if (m_eventSayData is null)
            return;
        OnInitStartSpeech();
        m_showFlag = true;
        m_speechFlag = true;
        m_pause = false;
        m_startTime = Now;
        // A voice longer than the row's own show time extends it. The voice length is read just
        // once, here.
        m_showTime = m_voiceClipLength > 0f && m_voiceClipLength > m_eventSayData.ShowTime ? m_voiceClipLength : m_eventSayData.ShowTime;
        m_speechText = AdjustSpeechText(m_eventSayData.Description.Replace(WRITTEN_LINE_BREAK, "\n", StringComparison.Ordinal));
        RefreshTagBuffer();
        if (m_npcSpeechText.IsAlive())
            m_npcSpeechText.Text = "";
        OnPostInitStartSpeech();
    }

    protected override void FixedUpdate()
    {
        if (!m_showFlag)
            return;
        float elapsed = Now - m_startTime;
        if (m_speechFlag && m_speechText.Length > 0)
            TypeTo(elapsed);
        // With a show time of 0 or less the timer never ends the line. SetNext restarts the clock
        // through StartSpeech, while Close clears m_showFlag and so stops these ticks.
        if (m_showTime > 0f && elapsed >= m_showTime && !SetNext(0))
            Close();
    }

    private void TypeTo(float elapsed)
    {
        // After 0.11 s the cut is 4 characters, and the first tick shows at least 1. Clamp would
        // throw on an empty text, so the caller checks the length.
        int cut = Math.Clamp((int)(elapsed / TIME_PER_WORD), 1, m_speechText.Length);
        HandleTags(cut, out int newLength, out var openTags);
        // Skipped markup costs no typing time: the start moves back by the characters jumped over,
        // or typing would stall until the clock caught up. The show time, counted from the same
        // start, ends earlier too.
        m_startTime -= TIME_PER_WORD * Math.Abs(newLength - cut);
        newLength = Math.Min(newLength, m_speechText.Length);
        if (m_npcSpeechText.IsAlive())
        {
            m_shownText.Clear().Append(m_speechText, 0, newLength);
            foreach (var tag in openTags)
                m_shownText.Append(tag.TagClose.Value);
            m_npcSpeechText.Text = m_shownText.ToString();
        }
        if (newLength >= m_speechText.Length)
            m_speechFlag = false;
    }

    /// <summary>
    /// Moves a cut that falls inside a tag to where the tag is whole, and collects the tags open at the cut, the last
    /// opened on top, so that each can be closed behind the typed text.
    /// </summary>
    public void HandleTags(int curLength, out int newLength, out Stack<Tag> forceAddedTags)
    {
        m_tagTempStack.Clear();
        int a = curLength;
        // Take an opening tag spanning 0 to 3 and its closing tag 5 to 9: a cut of 1 becomes 4 and
        // leaves the pair open, while a cut of 5 becomes 9 and leaves nothing open. Later pairs
        // are tested against the moved cut, which carries it through nested tags.
        foreach (var tag in m_tags)
        {
            int openStart = tag.TagOpen.Index, openEnd = openStart + tag.TagOpen.Length;
            int closeStart = tag.TagClose.Index, closeEnd = closeStart + tag.TagClose.Length;
            if (openStart < a && a <= openEnd)
            {
                m_tagTempStack.Push(tag);
                a = openEnd + 1;
            }
            else if (openEnd < a && a < closeStart)
                m_tagTempStack.Push(tag);
            else if (closeStart <= a && a < closeEnd)
                a = closeEnd;
        }
        newLength = a;
        // The stack is shared and the next call empties it, so read it before then.
        forceAddedTags = m_tagTempStack;
    }

    /// <summary>Pairs the text's opening and closing tags by their first character, in opening order.</summary>
    public void RefreshTagBuffer()
    {
        m_tagMatchTempStack.Clear();
        m_tags.Clear();
        foreach (Match match in regexTag.Matches(m_speechText))
        {
            var name = regexTagName.Match(match.Value);
            if (!name.Success)
                continue;
            if (regexTagOpen.IsMatch(match.Value))
            {
                m_tagMatchTempStack.Push(match);
                continue;
            }
            if (m_tagMatchTempStack.Count == 0)
                continue;
            // Only the innermost open tag can be closed; a closing tag of another name is skipped
            // and the open one keeps waiting. Unpaired tags are typed like ordinary characters.
            var open = m_tagMatchTempStack.Peek();
            if (regexTagName.Match(open.Value).Value != name.Value)
                continue;
            m_tagMatchTempStack.Pop();
            m_tags.Add(new Tag { TagName = name.Value, TagOpen = open, TagClose = match });
        }
        // Inner pairs close first and are added first, but HandleTags needs the outer ones before
        // them.
        m_tags.Sort(static (x, y) => x.TagOpen.Index.CompareTo(y.TagOpen.Index));
    }

    public IReadOnlyList<Tag> Tags => m_tags;

    /// <summary>
    /// Breaks the text where the speech widget would wrap it, so that no word jumps to the next line while it is typed;
    /// counts the wraps between words in <see cref="MaxWordsPerLine"/>.
    /// </summary>
    public string AdjustSpeechText(string text)
    {
        if (!m_npcSpeechText.IsAlive())
            return text.Replace(WRITTEN_LINE_BREAK, "\n", StringComparison.Ordinal);
        var widget = m_npcSpeechText;
        SetMeasured(widget, "");
        var builder = new StringBuilder();
        foreach (var word in text.Replace(WRITTEN_LINE_BREAK, "\n", StringComparison.Ordinal).Split(' '))
        {
            if (word.Contains('\n'))
                AppendBrokenWord(widget, builder, word);
            else
                AppendWord(widget, builder, word);
        }
        // The counter is not reset here, so its starting value matters. The width must be read
        // before the widget is emptied below.
        PreferredWidthOfText = MaxWordsPerLine == 1
            ? MathF.Max(widget.PreferredWidth, m_npcNameText.IsAlive() ? m_npcNameText.PreferredWidth : 0f)
            : 0f;
        widget.Text = "";
        return builder.ToString();
    }

    /// <summary>
    /// Fits each piece between written breaks separately, then puts the break back, or a space
    /// after the last piece. Wraps found here do not raise MaxWordsPerLine.
    /// </summary>
    private static void AppendBrokenWord(Label widget, StringBuilder builder, string word)
    {
        var parts = word.Split('\n');
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            float before = widget.PreferredHeight;
            builder.Append(part);
            if (SetMeasured(widget, builder.ToString()) > before)
            {
                builder.Length -= part.Length;
                BreakLine(builder);
                builder.Append(part);
            }
            builder.Append(i < parts.Length - 1 ? '\n' : ' ');
            widget.Text = builder.ToString();
        }
    }

    private void AppendWord(Label widget, StringBuilder builder, string word)
    {
        float before = widget.PreferredHeight;
        builder.Append(word).Append(' ');
        // Greater height means the word wrapped. If "bbb " wraps after "aaa ", its 4 characters
        // are removed and put back behind a newline.
        if (SetMeasured(widget, builder.ToString()) <= before)
            return;
        MaxWordsPerLine++;
        builder.Length -= word.Length + 1;
        BreakLine(builder);
        builder.Append(word).Append(' ');
        widget.Text = builder.ToString();
    }

    private static void BreakLine(StringBuilder builder)
    {
        // An empty text or one already ending in a break gets no second one, so an overlong word
        // leaves no blank line above it.
        if (builder.Length > 0 && builder[^1] != '\n')
            builder.Append('\n');
    }

    /// <summary>Puts the text into the widget, lays the canvases out and reads the height it would take.</summary>
    private static float SetMeasured(Label widget, string text)
    {
        widget.Text = text;
        LayoutPass.ForceRebuildLayoutImmediate(widget.RectTransform);
        return widget.PreferredHeight;
    }
}
