using Hearth;
using Ostrel.Tests.Content.Quest;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>A tutorial that takes the tracked quest away gives it back once, and only a quest it took.</summary>
public sealed class TutorialQuestStopTests : QuestFixture
{
    [Fact]
    public void AStoppedQuestComesBackOnceAndNothingComesBackWhereNothingWasTracked()
    {
        var manager = new SceneObject("Tutorials").AddComponent<TutorialManager>();
        Quests.LastUserTargetQuestGroupIndex = 7;
        manager.RestoreQuest();
        Assert.Equal(7, Quests.LastUserTargetQuestGroupIndex);

        // Nothing tracked when the tutorial stopped the quests: play goes manual and nothing is given back.
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;
        manager.StopQuest();
        Assert.True(manager.m_HasStoppedQuest);
        Assert.Equal(BattlePlayType.Manual, UserDataStorage.BattleInfo.PlayType.Value);
        Assert.Equal(0, Quests.LastUserTargetQuestGroupIndex);
        manager.RestoreQuest();
        Assert.Equal(0, Quests.LastUserTargetQuestGroupIndex);

        manager.m_StoppedQuestGroup = new QuestGroup(1010101);
        manager.RestoreQuest();
        Assert.Equal(Main1, Quests.LastUserTargetQuestGroupIndex);
        Quests.LastUserTargetQuestGroupIndex = 0;
        manager.RestoreQuest();
        Assert.Equal(0, Quests.LastUserTargetQuestGroupIndex);
    }
}
