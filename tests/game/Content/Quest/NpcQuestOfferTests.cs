using Hearth;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest groups an NPC offers follow the player's quests: taken or done, a group is no offer.</summary>
public sealed class NpcQuestOfferTests : QuestFixture
{
    private const int Giver = 7;

    private NPCObject Npc()
    {
        var npc = new SceneObject("NPC" + Giver).AddComponent<NPCObject>();
        npc.InitData(new NPCData { Index = Giver, NPCName = "보급관", Realm = 1, NPCTalkable = NPCData.NPC_TALKABLE.YES }, null);
        npc.SetQuestGroupDataList(QuestGroupDataTable.instance.GetQuestGroupListByNpc(Giver));
        Host.StepFrames(1);
        return npc;
    }

    private static int[] Offers(NPCObject npc) => [.. npc.AcceptableQuestGroupList.Select(group => group.QuestGroupIndex)];

    [Fact]
    public void ASubQuestIsOfferedOnceItsMainQuestIsDoneAndNoMoreOnceItIsTakenOrDone()
    {
        var npc = Npc();
        Assert.Empty(Offers(npc));
        Infos(Main1);
        Assert.Equal([Sub1], Offers(npc));

        Quests.OnQuestAccept(1020101);
        Assert.Empty(Offers(npc));
        Complete(1020101, next: 1020102);
        Assert.Empty(Offers(npc));
        Complete(1020102, completeGroup: Sub1);
        Assert.Empty(Offers(npc));
        Assert.False(npc.HasAcceptableQuest());

        // Entering a field again: the quest list comes first and keeps only the last main group as completed; the
        // completed groups that follow it take the finished sub quest off the offer again.
        Infos(Main1);
        Quests.OnQuestCompleted(new SC_QuestCompleted { completeCount = 2, completeBegin = [Main1, Sub1], completeEnd = [Main1, Sub1] });
        Assert.Empty(Offers(npc));
    }
}
