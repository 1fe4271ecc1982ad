using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The small speech bubble over the field: sized to its text, typed out, and moved on by a tap.</summary>
[Authored]
public class UI_Quest_TalkMin : UI_EventSay
{
    public RectTransform? speechBubbleRect;

    /// <summary>The bubble's width in the layout.</summary>
    public float OriginSpeechBubbleWidth { get; set; }

    public override void OnAwake()
    {
        base.OnAwake();
        if (speechBubbleRect.IsAlive())
            OriginSpeechBubbleWidth = speechBubbleRect.Rect.Width;
    }

    protected override void OnInitStartSpeech()
    {
        MaxWordsPerLine = 1;
        PreferredWidthOfText = 0f;
        SetBubbleSize(OriginSpeechBubbleWidth, 10f);
    }

    protected override void OnPostInitStartSpeech()
    {
        float width = PreferredWidthOfText != 0f ? PreferredWidthOfText + 30f + 20f : OriginSpeechBubbleWidth;
        SetBubbleSize(width, MaxWordsPerLine * 20f + 35f);
    }

    private void SetBubbleSize(float width, float height)
    {
        if (!speechBubbleRect.IsAlive())
            return;
        speechBubbleRect.SetSizeWithCurrentAnchors(0, width);
        speechBubbleRect.SetSizeWithCurrentAnchors(1, height);
    }

    public override void OnClose()
    {
        base.OnClose();
        var says = EventSayManager.instance;
        if (says.IsAlive())
            says.EndEventSay(m_eventSayData?.NextIndex ?? 0);
    }

    /// <summary>A tap on the bubble: the next line, or the end of the run.</summary>
    public void OnPointClick()
    {
        if (!SetNext(0))
            Close();
    }

    public void ExOpen() => Open();

    public void ExClose() => Close();
}
