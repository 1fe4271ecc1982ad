/*
 * Drives the conversation manager through whole chains: a test writes a few lines to the table,
 * starts one by its index, then clicks, waits or pauses and reads back which window and line are
 * showing. The third argument of Line is the index that follows, and 0 ends the chain. Where a
 * chain changes window or closes, the tests step two frames before looking. IsShowEventSay tells
 * that a conversation is on screen, while IsWaitTalkEvent tells that it also holds the player.
 */
namespace Ostrel.Tests.Content.Dialogue;

/// <summary>How a conversation moves from window to window, and the flags it leaves for other systems.</summary>
public sealed class EventSayManagerTests : DialogueFixture
{
    [Fact]
    public void AChainOfBubblesThenAFullScreenLineMovesBetweenTheWindowsAndEnds()
    {
        Write(Line(1, Small, 2), Line(2, Small, 3), Line(3, Full, 0));
        Says.ShowEventSay(1);
        Assert.IsType<UI_Quest_TalkMin>(Showing().Window);
        Assert.True(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
        // Starting a conversation leaves the time stamp unset; it is first seen set once the
        // bubbles have given way to the full-screen window.
        Assert.Equal(default, Says.LastEventSayTime);

        var bubble = (UI_Quest_TalkMin)Showing().Window!;
        bubble.OnPointClick();
        Assert.Equal(2, Showing().Line);
        bubble.OnPointClick();
        Host.StepFrames(2);
        Assert.IsType<UI_Quest_TalkMax>(Showing().Window);
        Assert.Equal(3, Showing().Line);
        Assert.True(Says.IsWaitTalkEvent);
        var afterBubble = Says.LastEventSayTime;
        Assert.NotEqual(default, afterBubble);

        // A second passes so that the closing stamp can be strictly later than the one taken
        // above.
        Host.RunFor(1);
        ((UI_Quest_TalkMax)Showing().Window!).OnNextButtonClicked();
        Host.StepFrames(2);
        Assert.Equal((null, 0), Showing());
        Assert.False(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
        Assert.True(Says.LastEventSayTime > afterBubble);
    }

    [Theory]
    [InlineData(EventSayData.SAY_TYPE.SMALLSCREEN, 0, false)]
    [InlineData(EventSayData.SAY_TYPE.SMALLSCREEN, 1, true)]
    [InlineData(EventSayData.SAY_TYPE.FULLSCREEN, 0, true)]
    public void OnlyABubbleWithoutActorControlLeavesThePlayerFree(EventSayData.SAY_TYPE type, int actorControl, bool blocks)
    {
        Write(Line(1, type, 0, actorControl: actorControl));
        Says.ShowEventSay(1);
        Assert.True(Says.IsShowEventSay);
        // A bubble blocks only when its actor control is 1; a full-screen line blocks even at 0.
        Assert.Equal(blocks, Says.IsWaitTalkEvent);
        Assert.Equal(type == Small, Says.IsShowMiniSay());
    }

    [Fact]
    public void StartingAnotherConversationHidesTheFirstAtOnceWithoutContinuingIt()
    {
        Write(Line(1, Full, 2), Line(2, Full, 0), Line(5, Small, 0));
        Says.ShowEventSay(1);
        var full = Showing().Window!;
        Says.ShowEventSay(5);
        Assert.False(full.SceneObject.ActiveSelf);
        Assert.Null(full.CurrentEventSayData);
        Assert.Equal(5, Showing().Line);
        Assert.False(Says.IsWaitTalkEvent);
    }

    [Fact]
    public void AMissingLineOrAMissingCutsceneShowsNothingAndLeavesTheFlagsClear()
    {
        Write(Line(1, Movie, 0), Line(2, Full, 99));
        Says.ShowEventSay(42);
        Assert.False(Says.IsShowEventSay);
        Says.ShowEventSay(1);
        Assert.False(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
        Assert.Null(Says.CurrentEventSayUI);

        Says.ShowEventSay(2);
        ((UI_Quest_TalkMax)Showing().Window!).OnNextButtonClicked();
        Host.StepFrames(2);
        Assert.False(Says.IsShowEventSay);
        Assert.Null(Singleton<EventSayDataTable>.instance.Get(99));
    }

    [Fact]
    public void TheManagersFullScreenWindowSkipsOnTheBackKeyAndHandsTheRestOfTheChainOn()
    {
        Write(Line(1, Full, 2), Line(2, Full, 3), Line(3, Small, 0));
        Says.ShowEventSay(1);
        var full = (UI_Quest_TalkMax)Showing().Window!;
        Assert.True(full.OnDownBackButton());
        Host.StepFrames(2);
        Assert.Equal(2, Showing().Line);
        Assert.Same(full, Showing().Window);
        full.OnSkipButtonClicked();
        Host.StepFrames(2);
        Assert.IsType<UI_Quest_TalkMin>(Showing().Window);
        Assert.Equal(3, Showing().Line);
    }

    [Fact]
    public void ALineWithAShowTimeMovesOnByItselfAndTheLastOneCloses()
    {
        Write(Line(1, Small, 2, showTime: 1f), Line(2, Small, 0, showTime: 1f));
        Says.ShowEventSay(1);
        Host.RunFor(0.9);
        Assert.Equal(1, Showing().Line);
        // The wait totals 1.1 s here, just past the 1 s show time, where 0.9 s was just short of
        // it.
        Host.RunFor(0.2);
        Assert.Equal(2, Showing().Line);
        Host.RunFor(1.1);
        Assert.Equal((null, 0), Showing());
        Assert.False(Says.IsShowEventSay);
    }

    [Fact]
    public void PausingHidesTheLineAndTheShowTimeCountsOnlyWhileItShows()
    {
        Write(Line(1, Small, 0, showTime: 2f));
        Says.ShowEventSay(1);
        Host.RunFor(1);
        Says.Pause();
        Assert.Equal((null, 0), Showing());
        Host.RunFor(10);
        Says.Resume();
        // One second before the pause and 0.8 after it make 1.8 of the 2 seconds; the next 0.4
        // passes the end. The ten paused seconds count for nothing.
        Host.RunFor(0.8);
        Assert.Equal(1, Showing().Line);
        Host.RunFor(0.4);
        Assert.False(Says.IsShowEventSay);
    }
}
