/*
 * Feeds mission and achievement packets to their handlers and checks the models that
 * MissionManager and AchieveManager build from a few table rows. The constructor writes the rows,
 * selects a realm and then creates both managers; each test sends an init packet before it reads a
 * model, except the purse test, which removes the mission manager first. In these tests Done means
 * the goal is reached but unpaid, and Completed means claimed or paid.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Missions;

/// <summary>
/// The mission and achievement models on a few rows: entry state, refused claims, paid rewards, the page of slots and
/// turns rebuilt. Twelve class missions (201 to 212) fill a page and a half.
/// </summary>
public sealed class MissionModelTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public MissionModelTests()
    {
        // Goals differ so that one progress value can reach one goal and miss another. Mission 105
        // belongs to a realm other than the selected one and must be left out of the model.
        List<MissionDataRecord> missions =
        [
            Mission(101, goal: 3), Mission(102, goal: 3), Mission(103, goal: 3),
            Mission(104, goal: 5), Mission(105, goal: 5, realm: E_REALM.ALLIANCE),
            .. Enumerable.Range(201, 12).Select(index => Mission(index, goal: 3, type: MissionType.Class)),
        ];
        TableHelper.WriteBinary(missions);
        // Day achievements 1 and 2 belong to different turns, so one shows at a time. Achievement
        // 3 names 4 as its successor, and 4 names none.
        TableHelper.WriteBinary(new List<AchieveDataRecord>
        {
            Achieve(1, AchieveTurnType.Day, 1), Achieve(2, AchieveTurnType.Day, 2), Achieve(3, AchieveTurnType.Forever, 0, next: 4),
            Achieve(4, AchieveTurnType.Forever, 0),
        });
        TableHelper.WriteBinary(new List<SceneData>());
        SceneDataTable.instance.LoadPool();
        // Set before the managers exist; the realm decides which missions are built, and the purse
        // test reads this object's Coin.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 1 };
        Missions = new SceneObject("Missions").AddComponent<MissionManager>();
        Achievements = new SceneObject("Achievements").AddComponent<AchieveManager>();
    }

    private MissionManager Missions { get; }

    private AchieveManager Achievements { get; }

    /// <summary>
    /// Hides the inherited Dispose. Because the class lists IDisposable again, the runner's
    /// interface call lands here, and the base teardown has to be called by hand after the tables
    /// are disposed.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static MissionDataRecord Mission(int index, int goal, E_REALM realm = E_REALM.NONE, MissionType type = MissionType.Main) =>
        new() { Index = index, GoalCount = goal, Realm = realm, MissionType = type, GoalRef = "2001", RefZoneIndex = "10010003/20010007" };

    /// <summary>
    /// GoalCount is 10 for every achievement, which is the count a finished one reports below.
    /// </summary>
    private static AchieveDataRecord Achieve(int index, AchieveTurnType type, int sequence, int next = 0) =>
        new() { Index = index, TurnType = type, TurnSequence = sequence, NextAchieve = next, GoalCount = 10, GoalRef = "0" };

    [Fact]
    public void TheEntryStateMarksRangesPaidAndProgressAtItsGoalReached()
    {
        // Begin and end pair up by position. The first range, 101 to 102, is paid; the second, 104
        // to 103, ends before it begins and covers nothing, so 104 keeps its progress. Mission 103
        // has 3 of 3 and is Done, 104 has 4 of 5 and is Progressing.
        PacketFlow_Mission.Recv_SC_MissionInit(new SC_MissionInit
        {
            completeCount = 2, completeBegin = [101, 104], completeEnd = [102, 103],
            progressCount = 2, progressIndex = [103, 104], progressValue = [3, 4],
        });
        var all = Missions.allMissionDataDic;
        Assert.Equal([MissionState.Completed, MissionState.Completed, MissionState.Done, MissionState.Progressing],
            new[] { 101, 102, 103, 104 }.Select(index => all[index].state));
        Assert.False(all.ContainsKey(105), "a mission of the other realm is not built");
        // The row's text "10010003/20010007" is split at the slash, and its parts become zones 3
        // and 7.
        Assert.Equal([3, 7], MissionDataTable.instance.GetItemFromPool(101)!.RefZoneIndexList);
    }

    [Fact]
    public void ARefusedClaimGivesTheMissionBackItsStateAndAPaidOneStaysPaid()
    {
        // Both missions stand at their goal of 3, so both can be claimed.
        PacketFlow_Mission.Recv_SC_MissionInit(new SC_MissionInit { progressCount = 2, progressIndex = [101, 102], progressValue = [3, 3] });
        Missions.SetClaimSent(101);
        Missions.SetClaimSent(102);
        // Sending a claim already shows the mission as Completed, before the server answers.
        Assert.Equal(MissionState.Completed, Missions.allMissionDataDic[101].state);
        // 101 is refused through the packet and falls back to Done, while 102 is settled directly
        // as paid. IsCompleted has to agree with the state in both cases.
        PacketFlow_Mission.Recv_SC_MissionComplete(new SC_MissionComplete { missionIndex = 101, result = E_RESULT.FAILED_MISSION_COMPLETE_ERROR });
        Missions.SettleClaim(102, paid: true);
        Assert.Equal(MissionState.Done, Missions.allMissionDataDic[101].state);
        Assert.False(MissionManager.IsCompleted(101));
        Assert.Equal(MissionState.Completed, Missions.allMissionDataDic[102].state);
        Assert.True(MissionManager.IsCompleted(102));
    }

    [Fact]
    public void APaidRewardReachesThePurseWithNoMissionManagerThere()
    {
        // Destroyed at once, so the handler finds no manager in the calls below.
        EngineObject.DestroyImmediate(Missions.SceneObject);
        // A refused claim may still carry a reward block; its 500 must not reach the purse.
        PacketFlow_Mission.Recv_SC_MissionComplete(new SC_MissionComplete
        {
            missionIndex = 101, result = E_RESULT.FAILED_MISSION_COMPLETE_ERROR, rewards = new RewardToInvenResult { remainCoin = 500 },
        });
        Assert.Equal(0, UserDataStorage.AccountInfo.Value!.SelectedRealm!.Coin);
        PacketFlow_Mission.Recv_SC_MissionComplete(new SC_MissionComplete
        {
            missionIndex = 101, result = E_RESULT.SUCCESSED, rewards = new RewardToInvenResult { remainCoin = 900 },
        });
        Assert.Equal(900, UserDataStorage.AccountInfo.Value!.SelectedRealm!.Coin);
    }

    [Fact]
    public void SlotsPastTheEndOfTheListShowTheDefaultViewAndKeepNoOtherMission()
    {
        // Missions 201 to 207 are paid and 208 has reached its goal unpaid, which holds the list
        // on its first page of eight.
        PacketFlow_Mission.Recv_SC_MissionInit(new SC_MissionInit
        {
            completeCount = 1, completeBegin = [201], completeEnd = [207],
            progressCount = 1, progressIndex = [208], progressValue = [3],
        });
        var root = new SceneObject("Missions list", typeof(RectTransform));
        var descriptions = new Label[UI_MissionSlotList.SLOT_COUNT];
        for (int j = 0; j < descriptions.Length; j++)
        {
            var slot = new SceneObject("Slot " + j, typeof(RectTransform));
            slot.Transform.SetParent(root.Transform, false);
            descriptions[j] = slot.AddComponent<Label>();
            slot.AddComponent<UI_MissionSlot>().m_uiDesc = descriptions[j];
        }
        // Added after the slots are in place: nothing hands them over, so the list has to find
        // them under its own object.
        var list = root.AddComponent<UI_MissionSlotList>();

        list.UpdateView(MissionType.Class);
        Assert.Equal(Enumerable.Range(201, 8), list.m_missionSlots.Select(slot => slot.m_missionData!.index));

        // The eighth is paid: the page moves on to the last four, and the four slots after them show nothing.
        Missions.SetCompleted(208);
        list.UpdateView(MissionType.Class);
        Assert.Equal(new int?[] { 209, 210, 211, 212, null, null, null, null }, list.m_missionSlots.Select(slot => slot.m_missionData?.index));
        // These four labels belonged to 205 to 208 on the first page, so their old text must be
        // replaced, not just left.
        Assert.All(descriptions[4..], label => Assert.Equal(UI_MissionSlot.NO_DATA_TEXT, label.Text));
    }

    [Fact]
    public void AConditionOfAKindWithNoCheckPassesAndAnUnpaidPreviousMissionFails()
    {
        // An empty init leaves 101 unpaid, which is what the first row fails on.
        PacketFlow_Mission.Recv_SC_MissionInit(new SC_MissionInit());
        var row = new MissionDataRecord { PrevMissionIndex = 101, PrevConditionAction1 = CONTENTS_ACTION.KILL_MOB };
        Assert.False(MissionManager.GetConditionText(row, out string text));
        Assert.Equal("<color=#FF0000>이전 임무 완료</color>", text);
        // The same action without a previous mission passes, so the refusal above came from
        // mission 101 alone.
        Assert.True(MissionManager.GetConditionText(new MissionDataRecord { PrevConditionAction1 = CONTENTS_ACTION.KILL_MOB }, out _));
    }

    [Fact]
    public void ARebuildBeforeTheNewDayIsViewedKeepsWhatTheServerCounted()
    {
        // The turn comes before the achievements, since the list is built for the current turn:
        // sequence 1 admits only achievement 1.
        PacketFlow_Achieve.Recv_SC_TurnInit(new SC_TurnInit { turnCount = 1, turnType = [(int)AchieveTurnType.Day], turnSeq = [1], remainSec = [60] });
        PacketFlow_Achieve.Recv_SC_AchieveInit(new SC_AchieveInit());
        Assert.Equal([1], AchieveManager.AchieveListByType[(int)AchieveTurnType.Day].Select(item => item.Data.record.Index));
        // No row has sequence 7; the list rebuilt for that turn shows achievement 2. Its progress
        // and completion arrive before the rebuild and have to survive it.
        PacketFlow_Achieve.Recv_SC_TurnChange(new SC_TurnChange { turnType = (int)AchieveTurnType.Day, turnSeq = 7, remainSec = 60 });
        PacketFlow_Achieve.Recv_SC_AchieveProgress(new SC_AchieveProgress { progressCount = 1, progressIndex = [2], progressValue = [4] });
        PacketFlow_Achieve.Recv_SC_AchieveDone(new SC_AchieveDone { doneIndex = 2 });
        Achievements.ForceRebuild();
        var shown = AchieveManager.AchieveListByType[(int)AchieveTurnType.Day].Single().Data;
        // The count is 10, not the 4 last reported: finishing an achievement lifts its count to
        // the goal.
        Assert.Equal((2, AchieveState.Done, 10L), (shown.record.Index, shown.state, shown.CurrentCount));
    }

    [Fact]
    public void AClaimedChainMemberMovesTheChainOnToTheNext()
    {
        PacketFlow_Achieve.Recv_SC_AchieveInit(new SC_AchieveInit { doneCount = 1, doneIndex = [3] });
        // Single also proves that 4 is not listed beside 3 while 3 is unclaimed. The same item is
        // read again after the claim and must then carry 4, which has no progress yet.
        var chain = AchieveManager.AchieveListByType[(int)AchieveTurnType.Forever].Single();
        Assert.Equal(3, chain.Data.record.Index);
        Achievements.SetCompleted(3);
        Assert.Equal((4, AchieveState.Progressing), (chain.Data.record.Index, chain.Data.state));
    }
}
