/*
 * Opens a bubble with a given text and compares what its label shows with the full SpeechText as
 * time runs. The typing cuts the text at a growing length, and HandleTags corrects each cut so
 * that no tag is split and open tags are closed behind it. The last tests cover the steps before
 * typing: wrapping the text, sizing the bubble and turning written line breaks into real ones.
 */
using Hearth.UI;

namespace Ostrel.Tests.Content.Dialogue;

/// <summary>The bubble's typing at one character per 0.025 s, with its rich-text tags kept whole and balanced.</summary>
public sealed class SpeechTypingTests : DialogueFixture
{
    private UI_Quest_TalkMin Bubble(string text, float showTime = 0)
    {
        var line = Line(1, Small, 0, showTime);
        line.m_Description = text;
        Write(line);
        Says.ShowEventSay(1);
        return (UI_Quest_TalkMin)Showing().Window!;
    }

    private static string Shown(UI_EventSay talk) => talk.m_npcSpeechText!.Text;

    [Fact]
    public void AFortyCharacterLineShowsOneCharacterAtFirstAndIsWholeAfterASecond()
    {
        var text = new string('가', 40);
        var talk = Bubble(text);
        Host.StepFrames(1);
        Assert.Single(Shown(talk).Trim());
        Host.RunFor(0.5);
        // Half a second at 0.025 s each gives 20 characters; the range allows two either way for
        // frame steps.
        Assert.InRange(Shown(talk).Trim().Length, 18, 22);
        Host.RunFor(0.55);
        Assert.Equal(talk.SpeechText, Shown(talk));
    }

    [Theory]
    [InlineData("<color=#ff0000>abc</color>d", 1, "<color=#ff0000>a</color>")]
    [InlineData("<color=#ff0000>abc</color>d", 17, "<color=#ff0000>ab</color>")]
    [InlineData("<color=#ff0000>abc</color>d", 20, "<color=#ff0000>abc</color>")]
    [InlineData("<b><i>xy</i></b>", 1, "<b><i>x</i></b>")]
    public void ACutInsideATagMovesToWhereTheTagIsWholeAndOpenTagsAreClosedBehindIt(string text, int cut, string shown)
    {
        var talk = Bubble(text);
        // The colour tag is 15 characters long, so a cut at 1 falls inside it and moves to 16,
        // after the first letter. A cut at 17 already stands after "ab" and stays. The open tags
        // come innermost first, so joining their closings nests correctly.
        talk.HandleTags(cut, out int length, out var open);
        var closing = string.Concat(open.Select(t => t.TagClose.Value));
        Assert.Equal(shown, talk.SpeechText[..length] + closing);
    }

    [Fact]
    public void AColourTagTypedAtOnceMovesTheStartBackForEveryCharacterItAdded()
    {
        var talk = Bubble("<color=#ff0000>abc</color>d");
        Host.StepFrames(1);
        Assert.Equal("<color=#ff0000>a</color>", Shown(talk));
        // The tags' characters cost no time: the four letters are typed within about four periods, not twenty-seven.
        Host.RunFor(0.15);
        Assert.Equal(talk.SpeechText, Shown(talk));
    }

    [Fact]
    public void TagsPairOnlyByTheirFirstCharacter()
    {
        var talk = Bubble("<b>x</i>");
        // A "b" opened and an "i" closed do not match, so no tag is recorded and the cut at 2
        // stays where it is, inside the "<b>".
        Assert.Empty(talk.Tags);
        talk.HandleTags(2, out int length, out var open);
        Assert.Equal(2, length);
        Assert.Empty(open);
    }

    [Fact]
    public void AOneLineBubbleFitsItsTextAndEachWrapAddsALine()
    {
        var talk = Bubble("짧은 말");
        // MaxWordsPerLine holds the number of lines, not of words: it sets the height at 20 per
        // line plus 35, which is 55 for one line.
        Assert.Equal(1, talk.MaxWordsPerLine);
        Assert.True(talk.PreferredWidthOfText > 0);
        Assert.Equal(talk.PreferredWidthOfText + 50, talk.speechBubbleRect!.SizeDelta.X, 3);
        Assert.Equal(55, talk.speechBubbleRect.SizeDelta.Y, 3);

        var longer = Bubble(string.Join(' ', Enumerable.Repeat("들판의늑대", 20)));
        Assert.True(longer.MaxWordsPerLine > 1);
        // The preferred width is kept only for a single line; once the text wraps it is 0 and the
        // bubble takes its original width.
        Assert.Equal(0, longer.PreferredWidthOfText);
        Assert.Equal(longer.OriginSpeechBubbleWidth, longer.speechBubbleRect!.SizeDelta.X, 3);
        Assert.Equal(longer.MaxWordsPerLine * 20 + 35, longer.speechBubbleRect.SizeDelta.Y, 3);
        Assert.Equal(longer.MaxWordsPerLine - 1, longer.SpeechText.Count(c => c == '\n'));
    }

    [Fact]
    public void AWrittenLineBreakBecomesARealOne()
    {
        // The text holds a backslash and an "n" as two characters, as a table row would.
        var talk = Bubble("첫째 줄\\n둘째 줄");
        Assert.Contains('\n', talk.SpeechText);
        Assert.DoesNotContain("\\n", talk.SpeechText);
    }
}
