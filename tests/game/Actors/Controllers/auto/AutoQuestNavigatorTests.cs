/*
 * Checks the step machine that walks a player through a quest, on a controller that has no
 * character behind it. The tests set the step and its fields directly, call
 * UpdateQuestAutoNavigation or ResetAutoQuest, and look at the answer and at what is left. A
 * listener on the shared play type counts notices, so the constructor and Dispose have to add and
 * remove it in step.
 */
using Hearth;
using Ostrel.Tests.Content.Quest;
using static Ostrel.PlayerController;

namespace Ostrel.Tests.Actors.Controllers.Auto;

public sealed class AutoQuestNavigatorTests : QuestFixture, IDisposable
{
    private readonly PlayerController m_player;
    private int m_notified;

    public AutoQuestNavigatorTests()
    {
        // Set before the listener is added, so this change is not counted in m_notified.
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        m_player = new SceneObject("Player").AddComponent<PlayerController>();
        UserDataStorage.BattleInfo.PlayType.AddListenerDelegate(OnPlayType, false, ParameterType.None);
    }

    private void OnPlayType(BattlePlayType value, ParameterType param1) => m_notified++;

    void IDisposable.Dispose()
    {
        // The listener goes before the value is set back. The play type is shared, so a listener
        // left on it would keep this instance alive and counting in later tests.
        UserDataStorage.BattleInfo.PlayType.RemoveListenerDelegate(OnPlayType);
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        base.Dispose();
    }

    [Fact]
    public void WithoutATargetQuestThePlayTypeHearsOnceAndEveryStepAnswersFalse()
    {
        Assert.False(m_player.UpdateQuestAutoNavigation());
        Assert.False(m_player.UpdateQuestAutoNavigation());
        m_player.ResetAutoQuest();
        Assert.False(m_player.UpdateQuestAutoNavigation());
        // Three failed steps give one notice, and the reset between them does not allow a second.
        Assert.Equal(1, m_notified);
        Assert.Equal(AutoQuestState.None, m_player.m_autoQuestState);
    }

    [Fact]
    public void AResetForgetsTheStepButKeepsTheEscort()
    {
        var start = new MapObjectData { ID = 1 };
        var end = new MapObjectData { ID = 2 };
        m_player.m_autoQuestState = AutoQuestState.EscortFollowBot;
        m_player.m_talkQuestProcess = new QuestProcess(new QuestGroup(1020101), new QuestData());
        m_player.m_targetEscortStartPos = start;
        m_player.m_targetEscortEndPos = end;
        m_player.m_targetEscortBotActorId = 42;
        m_player.m_autoQuestNavigation = true;

        m_player.ResetAutoQuest();

        Assert.Equal(AutoQuestState.None, m_player.m_autoQuestState);
        Assert.Null(m_player.m_talkQuestProcess);
        Assert.False(m_player.m_autoQuestNavigation);
        // The escort's two positions and its actor id outlive the reset, so code that ends an
        // escort cannot rely on ResetAutoQuest to drop them.
        Assert.Same(start, m_player.m_targetEscortStartPos);
        Assert.Same(end, m_player.m_targetEscortEndPos);
        Assert.Equal(42u, m_player.m_targetEscortBotActorId);
    }

    [Fact]
    public void TheArenaStepLetsGoOfTheQuestAndStartsOver()
    {
        Quests.LastUserTargetQuestGroupIndex = Sub1;
        m_player.m_autoQuestState = AutoQuestState.WaitPvPArenaUI;
        // This step answers true even though it ends with no target quest and the state back at
        // None.
        Assert.True(m_player.UpdateQuestAutoNavigation());
        Assert.Equal(0, Quests.LastUserTargetQuestGroupIndex);
        Assert.Equal(AutoQuestState.None, m_player.m_autoQuestState);
    }

    [Fact]
    public void AStateBeyondTheLastAnswersFalse()
    {
        // The cast makes a value that names no step; it must be answered with false and not with
        // an exception.
        m_player.m_autoQuestState = (AutoQuestState)27;
        Assert.False(m_player.UpdateQuestAutoNavigation());
    }
}
