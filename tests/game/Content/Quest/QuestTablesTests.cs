/*
 * Checks what the quest tables derive from their rows: cleaned reference lists, parsed step
 * events, and lookups of groups by map, realm and NPC. The tests read the shared table instances
 * directly, so the expected values depend on the rows loaded there.
 */
namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest tables' derived lists and the lookups by map, realm and NPC.</summary>
public sealed class QuestTablesTests : QuestFixture
{
    [Fact]
    public void ReferenceCellsKeepLocalIdsAndDropZeros()
    {
        QuestData step = QuestDataTable.instance.Get(1010101)!;
        Assert.Equal([3, 12], step.m_refZoneIndexList);
        Assert.Equal([1], step.m_refAreaIndexList);
        Assert.Equal([2001], step.m_refTargetIndexList);
    }

    [Fact]
    public void StepEventsSkipTypeZeroAndKeepEmptyParameters()
    {
        QuestData step = QuestDataTable.instance.Get(1010201)!;
        var progress = Assert.Single(step.ProgressEventData);
        Assert.Equal(QuestProgressEventType.GetItem, progress.Type);
        // The empty middle parameter is kept so that later ones hold their positions: b stays at
        // index 2.
        Assert.Equal(["a", "", "b"], progress.Params);
        var zone = Assert.Single(step.ZoneEventData);
        Assert.Equal(1010003, zone.Key);
        Assert.Equal(QuestProgressEventType.Talk, zone.Value.Type);
    }

    /// <summary>
    /// Positions count from one, so Main2, second in its map, gives 2. A caller has to tell both 0
    /// and -1 apart from a position.
    /// </summary>
    [Theory]
    [InlineData(Map, Main2, 2)]
    [InlineData(Map, 10199, -1)]
    [InlineData(Map, 10001, 0)]
    [InlineData(202, Main1, 0)]
    public void MainStepIndexPlacesTheGroupAmongItsMapsMainGroups(int map, int group, int expected) =>
        Assert.Equal(expected, QuestGroupDataTable.instance.GetMainQuestStepIndex(map, group));

    [Fact]
    public void MainGroupsOfTheOtherRealmAreLeftOut()
    {
        var table = QuestGroupDataTable.instance;
        Assert.Equal([Main1, Main2, Main3], table.GetMainQuestGroupList(Map).Select(g => g.QuestGroupIndex));
        // The same table gives another list once the realm changes, so the list can't be fixed
        // when the table is loaded.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 2 };
        Assert.Equal([Main1, OtherRealmMain, Main3], table.GetMainQuestGroupList(Map).Select(g => g.QuestGroupIndex));
    }

    [Fact]
    public void AnNpcOffersNoMainGroupAndAGroupWithoutStepsHasNone()
    {
        Assert.Equal([Sub1], QuestGroupDataTable.instance.GetQuestGroupListByNpc(7).Select(g => g.QuestGroupIndex));
        // Without steps the list is null while the count is 0, so code walking the list has to
        // check for null first.
        Assert.Null(QuestDataTable.instance.GetQuestListByQuestGroup(99999));
        Assert.Equal(0, QuestDataTable.instance.GetQuestCountByQuestGroup(99999));
        Assert.Equal(Main1, QuestGroupDataTable.instance.GetPastStepQuestGroup(Main2)!.QuestGroupIndex);
    }
}
