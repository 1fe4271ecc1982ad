/*
 * Checks two separate calculations of the quest manager. One compares attack and defence with a
 * group's minimum and maximum and turns the weaker result into a level, a text and a colour. The
 * other counts down to the next ticket: UpdateQuestTicket sets the state from a message and
 * Host.Step moves the clock, after which the tests read the count and the string.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest ticket countdown and how hard a quest group is rated for the player's attack and defence.</summary>
public sealed class QuestTicketAndDifficultyTests : QuestFixture
{
    private static readonly QuestGroupData Ranged = new()
    {
        QuestGroupIndex = 1, RequiredPowerMin = 1000, RequiredPowerMax = 2000, RequiredDefenceMin = 400, RequiredDefenceMax = 800,
    };

    /// <summary>
    /// Each value is hard below its minimum, easy from its maximum on and normal between, and the
    /// worse of the two wins. For 1500 and 900, attack is normal and defence easy, so the result is
    /// normal; for 2000 and 399, defence falls one short of 400 and makes it hard.
    /// </summary>
    [Theory]
    [InlineData(900, 500, QuestManager.QuestDifficultyLevel.Hard, "어려움")]
    [InlineData(1500, 900, QuestManager.QuestDifficultyLevel.Normal, "보통")]
    [InlineData(2500, 700, QuestManager.QuestDifficultyLevel.Normal, "보통")]
    [InlineData(2000, 800, QuestManager.QuestDifficultyLevel.Easy, "쉬움")]
    [InlineData(2000, 399, QuestManager.QuestDifficultyLevel.Hard, "어려움")]
    public void TheDifficultyComesFromTheWeakerOfAttackAndDefence(float attack, float defence, QuestManager.QuestDifficultyLevel level, string text)
    {
        Assert.Equal(level, Quests.GetQuestDifficultyLevel(attack, defence, Ranged));
        Assert.Equal(text, Quests.GetDifficultyText(attack, defence, Ranged));
        Assert.Equal(Quests.GetDifficultyTextColor(level), Quests.GetDifficultyTextColor(attack, defence, Ranged));
    }

    [Fact]
    public void ARequiredStatusTakesTheHardColourBelowItsMinimumAndTheEasyOneFromItsMaximum()
    {
        Assert.Equal(Quests.m_hardLevelColor, Quests.GetRequiredStatusColor(900, 1000, 2000));
        Assert.Equal(Quests.m_normalLevelColor, Quests.GetRequiredStatusColor(1500, 1000, 2000));
        Assert.Equal(Quests.m_easyLevelColor, Quests.GetRequiredStatusColor(2000, 1000, 2000));
        // A level outside the enum doesn't throw; it yields white and an empty text.
        Assert.Equal(Color.White, Quests.GetDifficultyTextColor((QuestManager.QuestDifficultyLevel)7));
        Assert.Equal("", Quests.GetDifficultyText((QuestManager.QuestDifficultyLevel)7));
    }

    [Fact]
    public void WithoutTheSelectedCharacterAGroupReadsNormal() =>
        Assert.Equal(QuestManager.QuestDifficultyLevel.Normal, Quests.GetQuestDifficultyLevelOfPlayer(Ranged));

    [Fact]
    public void TheCountdownShowsMinutesAndSecondsToTheNextTicketAndNothingOnceFull()
    {
        int changed = 0;
        Quests.OnQuestTicketCountChanged += () => changed++;
        Quests.UpdateQuestTicket(new SC_TicketSync { info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = 3, capacity = 5, remainSeconds = 90 } });
        Assert.Equal(1, changed);
        Assert.Equal((3, 5), (Quests.OwnQuestTicketCount, Quests.MaxQuestTicketCount));

        Host.Step(0.01);
        // 90 - 0.01 leaves 89.99 s, and the fraction is dropped, not rounded.
        Assert.Equal("01:29", Quests.TicketRemainTimeString);
        Host.Step(30);
        Assert.Equal("00:59", Quests.TicketRemainTimeString);

        // With 5 of 5 tickets held, the 90 seconds sent along are disregarded.
        Quests.UpdateQuestTicket(new SC_TicketSync { info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = 5, capacity = 5, remainSeconds = 90 } });
        Host.Step(0.01);
        Assert.Equal("00:00", Quests.TicketRemainTimeString);
    }

    // Tickets come back every thirty minutes; the next one is due in ten seconds when the gap of two and a half cycles begins.
    [Theory]
    [InlineData(3, 5, "00:00")]
    [InlineData(1, 4, "14:59")]
    public void ALongGapCountsEveryRefillMomentItPassed(int held, int after, string shown)
    {
        Quests.UpdateQuestTicket(new SC_TicketSync { info = new TicketSyncInfo { ticketType = E_TICKET_TYPE.QUEST, tickets = held, capacity = 5, remainSeconds = 10 } });
        Host.Step(0.01);
        // The gap lasts 10 + 4500 = 4510 s and passes refills at 10, 1810 and 3610 s. From 1
        // ticket that makes 4, with the next refill at 5410 s, just under 900 s away and shown as
        // 14:59. From 3 it would make 6, which the capacity holds to 5, and a full stock has no
        // countdown.
        Host.Step(10 + 2.5 * 1800);
        Host.Step(0.01);
        Assert.Equal(after, Quests.OwnQuestTicketCount);
        Assert.Equal(shown, Quests.TicketRemainTimeString);
    }
}
