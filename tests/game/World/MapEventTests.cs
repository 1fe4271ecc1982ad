/*
 * Checks which map event rows run, how often, and which are kept on record. Row files a row with
 * the MapEventManager and hooks a counter to it; most tests then add it to a MapEventHandler,
 * raise a condition there and read the counter through Runs. The replay test uses no handler and
 * hands the manager row ids, as the server would.
 */
using Hearth;

namespace Ostrel.Tests.World;

/// <summary>Filing, running and replaying map events outside dungeons.</summary>
public sealed class MapEventTests : EngineTest
{
    private readonly MapEventManager m_events;
    private readonly Dictionary<int, int> m_runs = [];

    public MapEventTests()
    {
        // The manager has to exist before a handler runs rows, as spent rows end up in its
        // RaisedMapEvents.
        m_events = new SceneObject("Events").AddComponent<MapEventManager>();
        Host.StepFrames(1);
    }

    /// <summary>
    /// Only files the row with the manager; a test that needs it in a handler adds it there. What
    /// conditionField holds depends on the condition: a quest for QuestComplete, a threshold for
    /// UnderCount.
    /// </summary>
    private MapEventData Row(int id, MapEventData.ConditionType condition, bool repeat, int conditionField = 0)
    {
        var row = new MapEventData { ID = id, Condition = condition, Repeat = repeat, ConditionField = conditionField };
        row.m_mapEventDelegate.Add(ran => m_runs[ran.ID] = m_runs.GetValueOrDefault(ran.ID) + 1);
        m_events.MapEventDataFile.Add(id, row);
        return row;
    }

    private int Runs(int id) => m_runs.GetValueOrDefault(id);

    [Fact]
    public void OutsideDungeonsARowRunsOnceUnlessItRepeats()
    {
        var handler = new MapEventHandler();
        handler.Add(MapEventData.ConditionType.EnterZone, Row(1, MapEventData.ConditionType.EnterZone, repeat: false));
        handler.Add(MapEventData.ConditionType.EnterZone, Row(2, MapEventData.ConditionType.EnterZone, repeat: true));

        handler.EnterZone();
        handler.EnterZone();
        handler.EnterZone();

        Assert.Equal((1, 3), (Runs(1), Runs(2)));
        // A spent row leaves the handler's list and enters the manager's record; a repeating row
        // stays in the list and isn't recorded.
        Assert.Equal([2], handler.GetMapEventDataList(MapEventData.ConditionType.EnterZone).Select(r => r.ID));
        Assert.Contains(m_events.RaisedMapEvents, r => r.ID == 1);
        Assert.DoesNotContain(m_events.RaisedMapEvents, r => r.ID == 2);
    }

    [Fact]
    public void ACompletedQuestRunsOnlyItsOwnRows()
    {
        var handler = new MapEventHandler();
        handler.Add(MapEventData.ConditionType.QuestComplete, Row(1, MapEventData.ConditionType.QuestComplete, false, conditionField: 5));
        handler.Add(MapEventData.ConditionType.QuestComplete, Row(2, MapEventData.ConditionType.QuestComplete, false, conditionField: 6));

        // Only row 1 waits for quest 5; row 2 waits for 6, so it stays filed and unrun.
        handler.CompleteQuest(5);

        Assert.Equal((1, 0), (Runs(1), Runs(2)));
        Assert.Equal([2], handler.GetMapEventDataList(MapEventData.ConditionType.QuestComplete).Select(r => r.ID));
    }

    [Fact]
    public void ACountRunsTheRowsWhoseThresholdItHasFallenTo()
    {
        var handler = new MapEventHandler();
        handler.Add(MapEventData.ConditionType.UnderCount, Row(1, MapEventData.ConditionType.UnderCount, true, conditionField: 3));
        handler.Add(MapEventData.ConditionType.UnderCount, Row(2, MapEventData.ConditionType.UnderCount, true, conditionField: 1));
        // A count of 2 is within row 1's threshold of 3 but still above row 2's threshold of 1.
        handler.UnderCount(2);
        Assert.Equal((1, 0), (Runs(1), Runs(2)));
    }

    [Fact]
    public void TheServersRecordIsReplayedOnceAndAContinuedAnswerExtendsIt()
    {
        Row(3, MapEventData.ConditionType.Active, false);
        Row(4, MapEventData.ConditionType.Active, false);
        Row(9, MapEventData.ConditionType.Active, false);

        // Id 404 has no row and is passed over without stopping the others.
        m_events.Recv_AllInvokedMapEvents([3, 4, 404], isContinue: false);
        // Row 3 is already on record, so only 9 runs.
        m_events.Recv_AllInvokedMapEvents([9, 3], isContinue: true);

        Assert.Equal((1, 1, 1), (Runs(3), Runs(4), Runs(9)));
        Assert.Equal([3, 4, 9], m_events.RaisedMapEvents.Select(r => r.ID).Order());
        // A first answer starts the record afresh.
        m_events.Recv_AllInvokedMapEvents([4], isContinue: false);
        Assert.Equal([4], m_events.RaisedMapEvents.Select(r => r.ID));
        // The record was begun anew, yet row 4 doesn't run a second time.
        Assert.Equal(1, Runs(4));
    }

    /// <summary>
    /// Monster 1 stands for an ordinary monster here, as no field boss is set up under that id.
    /// </summary>
    [Fact]
    public void OnlyFieldBossesAmongMonstersAreBoundAtLoad() =>
        Assert.True(m_events.CanPreload(MapEventData.ObjectType.Zone, 1) && !m_events.CanPreload(MapEventData.ObjectType.Monster, 1));
}
