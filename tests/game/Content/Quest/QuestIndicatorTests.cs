/*
 * Checks the flags of the quest menu's badge as the quest state changes. Each test first gives the
 * manager a quest list and then logs the badge in, so the badge starts from that list and
 * afterwards follows the manager's accepts and completions.
 */
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest menu's badge: attention for a repeatable quest to take, new for a sub quest a completion opened.</summary>
public sealed class QuestIndicatorTests : QuestFixture
{
    private readonly QuestIndicatorInformation m_badge = new();

    private void LogIn()
    {
        m_badge.Init();
        m_badge.OnPlayerLogin(new CharacterObjectData());
    }

    [Fact]
    public void OnlyTheMainQuestAcceptedMakesARepeatableQuestAnAttention()
    {
        Infos(0, (1010101, 0));
        LogIn();
        Assert.True(m_badge.CanAcceptRepeatQuest);
        Assert.Equal(IndicatorState.Attention, m_badge.IndicatorState);

        // 1040101 is Daily1's step. Taking it ends the attention, although Suppress1 is still not
        // taken.
        Quests.OnQuestAccept(1040101);
        Assert.False(m_badge.CanAcceptRepeatQuest);
        Assert.Equal(IndicatorState.No, m_badge.IndicatorState);
    }

    [Fact]
    public void ACompletionThatOpensSubQuestsMarksItOnceUntilAcknowledged()
    {
        Infos(0, (1010103, 0));
        LogIn();
        var seen = new List<bool>();
        m_badge.OnNeedToCheckNewAcceptableQuest += seen.Add;

        Quests.OnQuestCompleted(new SC_QuestCompleted { completeCount = 1, completeBegin = [Main1], completeEnd = [Main1] });
        Complete(1010103, completeGroup: Main1);
        // The list keeps the completed group that opened sub quests, Main1, and not the opened
        // Sub1 or SubDone.
        Assert.Equal([Main1], m_badge.m_NewAcceptableQuestGroupIndexList);
        Assert.True(m_badge.IndicatorState.HasFlag(IndicatorState.New));

        m_badge.ClearNewIndicator();
        Assert.False(m_badge.IndicatorState.HasFlag(IndicatorState.New));
        Assert.Equal([true, false], seen);
    }
}
