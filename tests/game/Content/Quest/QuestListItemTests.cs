/*
 * Checks the HUD entry for a quest: the count in its objective line and its height. Entry builds
 * an item with just the parts the tests need, Infos puts groups into the accepted list, and
 * SetQuestGroup or SetQuestGroupDataForRecommend fills the item.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Quest;

/// <summary>A HUD quest entry's objective line and the height it takes for what it shows.</summary>
public sealed class QuestListItemTests : QuestFixture
{
    private UI_PlayQuestListItem Entry()
    {
        var node = new SceneObject("Entry", typeof(RectTransform));
        var entry = node.AddComponent<UI_PlayQuestListItem>();
        entry.m_rectTrans = (RectTransform)node.Transform;
        entry.m_questProcessText = new SceneObject("Line", typeof(RectTransform)).AddComponent<Label>();
        entry.m_autoRepeat = new SceneObject("Repeat", typeof(RectTransform)).AddComponent<Toggle>();
        return entry;
    }

    [Fact]
    public void AKillStepCountsItsKillsAndASingleTargetStepShowsNoCount()
    {
        // Main1's first step needs 5 kills and has 1, which shows as (1/5). SubDone's step needs a
        // single kill, so its line has no bracket.
        Infos(0, (1010101, 1), (1020201, 0));
        var kill = Entry();
        kill.SetQuestGroup(Quests.AcceptedQuestGroupDic[Main1]);
        Assert.EndsWith(" (1/5)\n", kill.m_questProcessText!.Text);

        var single = Entry();
        single.SetQuestGroup(Quests.AcceptedQuestGroupDic[SubDone]);
        Assert.DoesNotContain("(", single.m_questProcessText!.Text);
    }

    [Fact]
    public void TheEntryIsTallWithTheRepeatSwitchAndShortForAReportOrARecommendation()
    {
        // 1010103 is a one-press report step and 1030101 a kill step of a suppress quest. Only the
        // second shows the repeat switch and needs the extra height.
        Infos(0, (1010103, 0), (1030101, 0));
        var report = Entry();
        report.SetQuestGroup(Quests.AcceptedQuestGroupDic[Main1]);
        Assert.Equal(UI_PlayQuestListItem.BaseRectHeight, report.m_rectTrans!.SizeDelta.Y);

        var repeat = Entry();
        repeat.SetQuestGroup(Quests.AcceptedQuestGroupDic[Suppress1]);
        Assert.True(repeat.m_autoRepeat!.SceneObject.ActiveSelf);
        Assert.Equal(UI_PlayQuestListItem.TallRectHeight, repeat.m_rectTrans!.SizeDelta.Y);

        var recommended = Entry();
        // Sub1 has not been accepted, so the entry is filled from the table row and not from a
        // QuestGroup.
        recommended.SetQuestGroupDataForRecommend(QuestGroupDataTable.instance.Get(Sub1)!);
        Assert.Equal(UI_PlayQuestListItem.BaseRectHeight, recommended.m_rectTrans!.SizeDelta.Y);
    }
}
