using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.Content.Dialogue;

/// <summary>The quest offer's talk: it pages without closing, shows its answers on the last line and waits for one.</summary>
public sealed class QuestAnswerWindowTests : DialogueFixture
{
    public QuestAnswerWindowTests()
    {
        var layout = MaxLayout<UI_Quest_TalkMaxQuest>("UI_Quest_TalkMaxQuest");
        var talk = layout.GetComponent<UI_Quest_TalkMaxQuest>()!;
        talk.m_cancelBtn = Child(layout, "Cancel");
        talk.m_okBtn = Child(layout, "Accept");
        talk.m_rewardPanel = Child(layout, "Rewards");
        talk.m_statusPanel = Child(layout, "Status");
        talk.m_rewardIncludeItem = Child(talk.m_rewardPanel, "WithItem");
        talk.m_rewardNoItem = Child(talk.m_rewardPanel, "NoItem");
        // The window is loaded by this path, so the layout must be registered, with its buttons
        // wired, before Offer runs.
        BuiltInResources.Register("UI/Prefab/" + EventSayManager.TALK_MAX_QUEST_LAYOUT, layout);
        Write(Line(1, Full, 2), Line(2, Full, 0));
    }

    private UI_Quest_TalkMaxQuest Offer()
    {
        Says.ShowEventSayForQuestAnswer(1, new QuestProcess(null!, new QuestData()));
        return Assert.IsType<UI_Quest_TalkMaxQuest>(Showing().Window);
    }

    /// <summary>
    /// Gives one digit per object, 1 for active, in the order next, skip, accept, cancel, rewards,
    /// status. So 110000 is a line with only paging, and 001111 is the last line with its answers.
    /// </summary>
    private static string Buttons(UI_Quest_TalkMaxQuest talk) =>
        string.Concat(new[] { talk.m_nextButtonGameObj!, talk.m_skipButtonGameObj!, talk.m_okBtn!, talk.m_cancelBtn!, talk.m_rewardPanel!, talk.m_statusPanel! }
            .Select(o => o.ActiveSelf ? '1' : '0'));

    [Fact]
    public void SkipShowsTheLastLineWithItsAnswersAndKeepsTheWindowOpen()
    {
        var talk = Offer();
        Assert.True(Says.IsWaitTalkEvent);
        Assert.Equal("110000", Buttons(talk));
        talk.OnSkipButtonClicked();
        Host.StepFrames(2);
        Assert.Equal(2, Showing().Line);
        Assert.Equal("001111", Buttons(talk));
        // On the last line neither paging nor skipping has any effect, so the offer cannot be
        // closed without an answer.
        talk.OnNextButtonClicked();
        talk.OnSkipButtonClicked();
        Host.StepFrames(2);
        Assert.Equal(2, Showing().Line);
    }

    [Fact]
    public void AcceptWaitsHalfASecondAfterTheLastLineAppears()
    {
        var talk = Offer();
        talk.OnNextButtonClicked();
        Host.RunFor(0.3);
        // Only 0.3 s have passed since the last line appeared, so this click is ignored; the one
        // at about 0.6 s counts.
        talk.OnOKClick();
        Host.StepFrames(2);
        Assert.Equal(2, Showing().Line);
        Host.RunFor(0.3);
        talk.OnOKClick();
        Host.StepFrames(2);
        Assert.Equal((null, 0), Showing());
        Assert.False(Says.IsShowEventSay);
        Assert.Null(talk.m_talkQuestProcess);
    }

    [Fact]
    public void TheBackKeyRefusesOnAnyLineAndEndsTheTalk()
    {
        var talk = Offer();
        Assert.True(talk.OnDownBackButton());
        Host.StepFrames(2);
        Assert.Equal((null, 0), Showing());
        Assert.False(Says.IsWaitTalkEvent);
    }
}
