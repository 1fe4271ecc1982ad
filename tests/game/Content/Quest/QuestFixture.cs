/*
 * Gives the quest tests a small fixed world: a few quest groups and steps on one map, a selected
 * realm and a fresh QuestManager. The constructor writes the tables, loads the scene table and
 * reads the groups before it creates the manager. Derived tests then play the server through
 * Infos, Complete and Progress, which build the message and hand it straight to the manager.
 * Because the step table is read once per run, the rows have to stay the same for all tests.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Platform;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>
/// The quest rows every quest test plays with, written the same way each time (the step table is read once per
/// run), and a quest manager on a scene object of its own.
/// </summary>
public abstract class QuestFixture : EngineTest, IDisposable
{
    public const int Map = 101;
    /// <summary>
    /// A step index is its group index followed by two digits, so 1010102 is the second step of
    /// 10101. The map does not follow from these digits: 10201 lies on map 101 as well, because
    /// Group sets RefMapIndex itself.
    /// </summary>
    public const int Main1 = 10101, Main2 = 10102, Main3 = 10103, Sub1 = 10201, SubDone = 10202, Suppress1 = 10301, Daily1 = 10401;
    public const int OtherRealmMain = 10109;

    /// <summary>
    /// The field initializer runs before the constructors, so the folder exists before the first
    /// table is written.
    /// </summary>
    private readonly TableFolder m_tables = new();

    protected QuestFixture()
    {
        TableHelper.WriteBinary(Steps());
        TableHelper.WriteBinary(Groups());
        TableHelper.WriteBinary(new List<OfferwallCustomEventData>());
        // Quest tickets come back one every thirty minutes.
        TableHelper.WriteBinary(new List<TicketData>
        {
            new() { TicketIndex = (int)Share.E_TICKET_TYPE.QUEST, RefillType = Share.E_TICKET_REFILL.INTERVAL, RefillCycle = 3000 },
        });
        TableHelper.WriteBinary(new List<SceneData> { new() { SceneID = Map, OrderMain = 3 } });
        // Read now: a scene table another test read in this pass would otherwise stand.
        SceneDataTable.instance.LoadPool();
        // With this realm Main2 counts for the player and OtherRealmMain does not, which leaves
        // three main groups on the map.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 1 };
        QuestGroupDataTable.instance.GetAll();
        Quests = new SceneObject("Quests").AddComponent<QuestManager>();
    }

    protected QuestManager Quests { get; }

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface arrive here
    /// instead of at the base method. It therefore has to call base.Dispose itself, after the table
    /// folder is gone.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The group follows from the index by integer division: 1010102 / 100 = 10101.
    /// </summary>
    private static QuestData Step(int index, QUEST_TARGET target, int count, string targets = "", string zones = "", string areas = "") => new()
    {
        QuestIndex = index,
        RefQuestGroupIndex = index / 100,
        TargetType = target,
        TargetCount = count,
        RefTargetIndexString = targets,
        RefZoneIndexString = zones,
        RefAreaIndexString = areas,
    };

    /// <summary>
    /// Tests rely on these counts. Main1 has two kill steps, of 5 and 3, and then a one-press
    /// report step; Sub1 has a kill step and a report step; SubDone has a single kill. Main2's row
    /// is written out because it also fills the event columns.
    /// </summary>
    private static List<QuestData> Steps() =>
    [
        Step(1010101, QUEST_TARGET.KILL, 5, "0/2001", "1010003/0/1010012", "1010001"),
        Step(1010102, QUEST_TARGET.KILL, 3, "2002"),
        Step(1010103, QUEST_TARGET.UI_COMPLETE_BTN, 1),
        new() { QuestIndex = 1010201, RefQuestGroupIndex = Main2, TargetType = QUEST_TARGET.KILL, TargetCount = 2, EventType1 = 1, EventParam1 = "a//b", EventType2 = 0, EventTrigger2 = 0, EventParam2 = "x", EventTrigger3 = 1, EventTriggerRef3 = 1010003, EventType3 = 3, EventParam3 = "7" },
        Step(1010301, QUEST_TARGET.KILL, 2),
        Step(1020101, QUEST_TARGET.KILL, 4),
        Step(1020102, QUEST_TARGET.UI_COMPLETE_BTN, 1),
        Step(1020201, QUEST_TARGET.KILL, 1),
        Step(1030101, QUEST_TARGET.KILL, 2),
        Step(1040101, QUEST_TARGET.KILL, 2),
        Step(1010901, QUEST_TARGET.KILL, 2),
    ];

    private static QuestGroupData Group(int index, QUEST_TYPE type, int next = 0, int condition = 0, E_REALM realm = 0, int npc = 0) => new()
    {
        QuestGroupIndex = index,
        QuestGroupName = "group " + index,
        RefMapIndex = Map,
        QuestType = type,
        NextQuestGroupIndex = next,
        ConditionQuestGroup = condition,
        RealmIndex = realm,
        RefNPCIndex = npc,
    };

    /// <summary>
    /// Main1, Main2 and Main3 form a chain through next. Sub1 and SubDone wait for Main1, while
    /// Suppress1 and Daily1 have no condition.
    /// </summary>
    private static List<QuestGroupData> Groups() =>
    [
        Group(Main1, QUEST_TYPE.MAIN, next: Main2, npc: 7),
        Group(Main2, QUEST_TYPE.MAIN, next: Main3, realm: E_REALM.EMPIRE),
        Group(OtherRealmMain, QUEST_TYPE.MAIN, realm: E_REALM.ALLIANCE),
        Group(Main3, QUEST_TYPE.MAIN),
        Group(Sub1, QUEST_TYPE.SUB, condition: Main1, npc: 7),
        Group(SubDone, QUEST_TYPE.SUB, condition: Main1),
        Group(Suppress1, QUEST_TYPE.SUPPRESS),
        Group(Daily1, QUEST_TYPE.DAILY),
    ];

    /// <summary>The server's quest list: one step per group, with its progress.</summary>
    protected void Infos(uint completedMain, params (int Quest, int Progress)[] steps) =>
        Quests.OnQuestInfos(new SC_QuestInfos
        {
            completeQuestGrp = completedMain,
            infoCnt = (byte)steps.Length,
            infos = [.. steps.Select(s => new QuestInfo { dwQuestIndex = (uint)s.Quest, dwProgressCount = (uint)s.Progress })],
        });

    /// <summary>
    /// A middle step is completed with next set, the last step of a group with completeGroup set.
    /// </summary>
    protected void Complete(int quest, int completeGroup = 0, int next = 0) =>
        Quests.OnQuestComplete(new SC_QuestComplete { dwQuestIndex = (uint)quest, completeGroup = (uint)completeGroup, nextQuestIndex = (uint)next });

    /// <summary>
    /// The count is the new total and not an increment: sending 3 after 2 leaves the step at 3.
    /// </summary>
    protected void Progress(int quest, int count) =>
        Quests.OnQuestProgress(new SC_QuestProgress { stFieldQuestInfo = new QuestInfo { dwQuestIndex = (uint)quest, dwProgressCount = (uint)count } });
}
