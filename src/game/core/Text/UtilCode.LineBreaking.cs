using System.Text;
using Hearth;
using Hearth.Text;
using Hearth.UI;

namespace Ostrel;

public static partial class UtilCode
{
    // One layout serves every measurement: line breaking runs on the main thread only.
    private static readonly TextLayout s_measureLayout = new();

    /// <summary>
    /// The chat text broken into lines no wider than the text box's parent, each measured as the box would draw it;
    /// a colour span cut by a break is closed at the end of the line and reopened at the start of the next.
    /// </summary>
    public static List<string> GetPreferredwidthNameList(Label txtBlock, string uiText) =>
        BreakLines(Measure(txtBlock), LineLimit(txtBlock), uiText);

    /// <summary>The first line of <see cref="GetPreferredwidthNameList"/>, with the span it cut (if any).</summary>
    public static string GetPreferredwidthNameSub(Label txtBlock, string name, out string outStartTag, out string outEndTag) =>
        FirstLine(Measure(txtBlock), LineLimit(txtBlock), name, out outStartTag, out outEndTag);

    private static Func<string, float> Measure(Label txtBlock)
    {
        TextSettings settings = txtBlock.GetSettings();
        return text => s_measureLayout.GetPreferredWidth(text, settings);
    }

    // Measurements are in the box's own units, so the limit is the parent's width in the same units.
    private static float LineLimit(Label txtBlock)
    {
        RectTransform? parent = txtBlock.RectTransform.ParentRectTransform;
        return parent.IsAlive() ? parent.Rect.Width : 0;
    }

    private enum TagState
    {
        Outside,
        TagName,
        TagValue,
        InSpan,
        EndTag,
    }

    /// <summary>
    /// Breaks a chat text into lines no wider than <paramref name="limit"/> as <paramref name="measure"/> sees them.
    /// A colour span cut by a break is closed at the end of the line and reopened at the start of the next.
    /// </summary>
    internal static List<string> BreakLines(Func<string, float> measure, float limit, string uiText)
    {
        var lines = new List<string>();
        while (uiText.Length > 0)
        {
            string line = FirstLine(measure, limit, uiText, out string startTag, out string endTag);
            lines.Add(line);
            // The closing tag that ended a cut line is not consumed: the next line reopens the span instead.
            uiText = startTag + uiText[(line.Length - endTag.Length)..];
        }
        return lines;
    }

    /// <summary>The first line of <see cref="BreakLines"/>; every line takes at least one character of the text.</summary>
    internal static string FirstLine(Func<string, float> measure, float limit, string name, out string outStartTag, out string outEndTag)
    {
        outStartTag = "";
        outEndTag = "";
        if (measure(name) <= limit)
            return name;

        var result = new StringBuilder();
        string previous = "";
        float lastWidth = 0;
        TagState state = TagState.Outside;
        string prefix = "", startTag = "", plain = "", endTag = "";

        foreach (char c in name)
        {
            bool closedSpan = false;
            switch (state)
            {
                case TagState.Outside when c == '<':
                    startTag = "<";
                    prefix = result.ToString();
                    plain = endTag = "";
                    state = TagState.TagName;
                    break;
                case TagState.TagName:
                    startTag += c;
                    state = c switch { '>' => TagState.Outside, '=' => TagState.TagValue, _ => state };
                    break;
                case TagState.TagValue:
                    startTag += c;
                    if (c == '>')
                        state = TagState.InSpan;
                    break;
                case TagState.InSpan:
                    if (c == '<')
                    {
                        endTag += "<";
                        state = TagState.EndTag;
                    }
                    else
                    {
                        plain += c;
                    }
                    break;
                case TagState.EndTag:
                    endTag += c;
                    if (c == '>')
                    {
                        closedSpan = true;
                        state = TagState.Outside;
                    }
                    break;
            }

            previous = result.ToString();
            result.Append(c);
            string current = result.ToString();
            float w = measure(current);

            if (closedSpan)
            {
                if (lastWidth <= w)
                {
                    Debug.LogWarningFormat("GetPreferredwidthNameSub Error 1. result({0}) resultTmp({1})", previous, current);
                    return previous;
                }
                if (w >= limit)
                    return CutInsideSpan(measure, limit, prefix, startTag, plain, endTag, current, previous, out outStartTag, out outEndTag);
            }
            else if (w >= limit && state == TagState.Outside && previous.Length > 0)
            {
                // Inside a tag or a span no break is made until the closing tag is complete. A first character
                // wider than the line stays on a line of its own rather than leaving the text unconsumed.
                return previous;
            }
            lastWidth = w;
        }
        return result.ToString();
    }

    private static string CutInsideSpan(Func<string, float> measure, float limit, string prefix, string startTag,
        string plain, string endTag, string whole, string previous, out string outStartTag, out string outEndTag)
    {
        outStartTag = "";
        outEndTag = "";
        for (int k = 1; k <= plain.Length; k++)
        {
            if (measure(prefix + plain[..k]) < limit)
                continue;
            int take = k - 1;
            if (take == 0 && prefix.Length == 0)
                take = 1; // nothing before the span: its first character goes on this line however wide
            if (take == plain.Length)
                return whole; // the whole span fits on this line: nothing to reopen
            outStartTag = startTag;
            outEndTag = endTag;
            return prefix + startTag + plain[..take] + endTag;
        }
        Debug.LogWarningFormat("GetPreferredwidthNameSub Error 2. result({0}) resultTmp({1})", previous, whole);
        return previous;
    }
}
