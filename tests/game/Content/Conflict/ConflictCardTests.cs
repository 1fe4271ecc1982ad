/*
 * Checks what a conflict schedule card shows and when its enter button opens. The constructor
 * writes the text, conflict, scene and quest group tables and selects the empire realm; small
 * helpers then set up the character, the finished quest group and the current scene. That state
 * sits in shared tables and managers, so it must be ready before UpdateView is called on the card.
 * The tests then read the card's labels and button, while two static formatters are checked
 * directly.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>
/// A card of the conflict schedule: its start line and countdown, and what its enter button says for a field with a
/// level limit and a quest condition, seen by an empire character.
/// </summary>
public sealed class ConflictCardTests : EngineTest, IDisposable
{
    /// <summary>
    /// Field ties the tables together: it is the conflict row's MapIndex and the SceneID carrying
    /// the level and quest limits. OtherField is a plain field to stand in while entering is still
    /// possible.
    /// </summary>
    private const int Field = 5001;
    private const int OtherField = 1001;
    private const int ConditionGroup = 101;
    /// <summary>
    /// A field initializer runs before the constructor body, so the table folder exists when the
    /// first table is written.
    /// </summary>
    private readonly TableFolder m_tables = new();

    /// <summary>
    /// The test runner makes a new instance for each case, so this runs each time. Each table is
    /// written before it is loaded, because the load reads what was written.
    /// </summary>
    public ConflictCardTests()
    {
        TableHelper.WriteBinary(new List<TextData>
        {
            Text(TextEnum.CONFLICT_IN_PROGRESS, "진행 중"),
            Text(TextEnum.CONFLICT_NOT_TODAY, "오늘 일정 없음"),
            Text(TextEnum.CONFLICT_START_TIME_FORMAT, "{0} {1}시 {2:00}분 시작"),
            Text(TextEnum.CONFLICT_START_TIME_PM, "오후"),
            Text(TextEnum.CONFLICT_START_TIME_AM, "오전"),
            Text(TextEnum.CONFLICT_REMAIN_TIME_FORMAT, "{0:00}:{1:00} 남음"),
            Text(TextEnum.CONFLICT_ENTER_TEXT, "입장"),
            Text(TextEnum.CONFLICT_ENTER_LEVEL_LIMIT_FORMAT, "{0}레벨 입장 가능"),
            Text(TextEnum.CONFLICT_ENTER_QUEST_LIMIT_FORMAT, "[{0}] 완료 후 입장"),
            Text(TextEnum.CONFLICT_ENTER_CANNOT_TEXT, "입장 불가"),
            Text(TextEnum.CONFLICT_ENTER_ALREADY_TEXT, "입장 중"),
        });
        TextDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ConflictData>
        {
            new() { Index = 3, MapIndex = Field, Type = E_FIELD_CONFLICT.BASE_CONQUEST, Title = "동쪽 초소 쟁탈전", BeginHour = 22, BeginMinute = 5, RewardLimitQuestString = "0/0" },
        });
        Singleton<ConflictDataTable>.instance.LoadPool();
        SceneTables.Write(
            new SceneData { SceneID = Field, SceneName = "잿빛 경계 들판", Type = SceneData.SceneType.Field_Conflict, LimitLevel = 10, CondQuestGroupIndexForEmpire = ConditionGroup, CondQuestGroupIndexForAlliance = 201 },
            new SceneData { SceneID = OtherField, SceneName = "초원", Type = SceneData.SceneType.Field });
        TableHelper.WriteBinary(new List<QuestGroupData> { new() { QuestGroupIndex = ConditionGroup, QuestGroupName = "첫 이야기" } });
        QuestGroupDataTable.instance.GetAll();
        // The realm decides which quest condition counts. For the empire it is group 101, whose
        // name the button text shows; the alliance's 201 has no quest group row here.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = (int)E_REALM.EMPIRE };
    }

    /// <summary>
    /// Implemented on the interface, so the runner's call arrives here first. The empty text table
    /// has to be written and loaded while the folder still exists, or these texts would stay loaded
    /// for later tests. The plain Dispose() at the end is the inherited one, so nothing recurses.
    /// </summary>
    void IDisposable.Dispose()
    {
        TableHelper.WriteBinary(new List<TextData>());
        TextDataTable.instance.LoadPool();
        m_tables.Dispose();
        Dispose();
    }

    private static TextData Text(TextEnum id, string text) => new() { TextID = (int)id, TextEnum = id.ToString(), Text = text };

    private static Label NewLabel(string name) => new SceneObject(name, typeof(RectTransform)).AddComponent<Label>();

    /// <summary>
    /// Connects by hand the two labels, the button and the button's text that the tests read, as no
    /// prefab is loaded.
    /// </summary>
    private static UI_Conflict_Item Card()
    {
        var card = new SceneObject("Card", typeof(RectTransform)).AddComponent<UI_Conflict_Item>();
        card.m_StartTimeText = NewLabel("Start");
        card.m_RemainTimeText = NewLabel("Remain");
        card.m_EnterButton = new SceneObject("Enter", typeof(RectTransform)).AddComponent<Button>();
        card.m_EnterButtonText = NewLabel("EnterText");
        return card;
    }

    /// <summary>
    /// Index 3 must match the conflict row from the constructor, where the card finds the title,
    /// start time and map.
    /// </summary>
    private static ConflictInformation.Info Info(E_CONFLICT_EVENT_STATE state, int remainSeconds) =>
        new(new SC_ConflictFieldList.Node { conflictIndex = 3, eventState = state, remainedSeconds = remainSeconds });

    private static void Character(int level) =>
        CharacterManager.CharacterObjectDataList.Value.Add(new CharacterObjectData { Level = level });

    private static void CompletedGroup(int group) =>
        new SceneObject("Quests").AddComponent<QuestManager>().CompletedMainQuestGroupIndex.Value = group;

    private static void StandIn(int sceneId) =>
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = SceneDataTable.instance.Get(sceneId);

    /// <summary>
    /// Each value except Ready breaks a single condition and leaves the others met, so the text on
    /// the button can be traced to that one cause.
    /// </summary>
    public enum Setting { Ready, LowLevel, GroupNotDone, NoQuestState, AlreadyThere, NoCharacter }

    [Theory]
    [InlineData(Setting.Ready, true, "입장")]
    [InlineData(Setting.LowLevel, false, "10레벨 입장 가능")]
    [InlineData(Setting.GroupNotDone, false, "[첫 이야기] 완료 후 입장")]
    [InlineData(Setting.NoQuestState, false, "[첫 이야기] 완료 후 입장")]
    [InlineData(Setting.AlreadyThere, false, "입장 중")]
    [InlineData(Setting.NoCharacter, false, "입장 불가")]
    public void TheEnterButtonOpensForAFieldThePlayerMayEnterAndSaysWhyNot(Setting setting, bool open, string text)
    {
        // The limit is 10, so 9 falls just short and 20 is clear of it. NoCharacter adds nothing
        // to the character list.
        if (setting != Setting.NoCharacter)
            Character(setting == Setting.LowLevel ? 9 : 20);
        // Progress is the index of the last finished group: 100 is below the required 101 and
        // refuses entry. With no QuestManager at all, the card gives the same answer as for an
        // unfinished group.
        if (setting != Setting.NoQuestState)
            CompletedGroup(setting == Setting.GroupNotDone ? ConditionGroup - 1 : ConditionGroup);
        StandIn(setting == Setting.AlreadyThere ? Field : OtherField);
        var card = Card();

        // Ten minutes before the start the card counts down and the button may open.
        card.UpdateView(Info(E_CONFLICT_EVENT_STATE.PRE_EVENT, 600));

        Assert.Equal((open, text), (card.m_EnterButton!.Interactable, card.m_EnterButtonText!.Text));
        // The countdown and start line must be right even where the button is closed: 600 seconds
        // read 10:00, and 22:05 reads as 10:05 in the afternoon.
        Assert.Equal(("10:00 남음", "오후 10시 05분 시작"), (card.m_RemainTimeText!.Text, card.m_StartTimeText!.Text));
    }

    [Fact]
    public void AtTheStartTheCardClosesItsButtonEmptiesTheScheduleAndWaitsForTheNextOne()
    {
        Character(20);
        CompletedGroup(ConditionGroup);
        StandIn(OtherField);
        var schedule = UserDataStorage.ConflictInfo.Value;
        // The entry goes through the stored schedule, not a loose Info, because the card is
        // expected to empty that schedule when its countdown ends.
        schedule.OnRecv(new SC_ConflictFieldList { numOfNodes = 1, nodes = [new() { conflictIndex = 3, eventState = E_CONFLICT_EVENT_STATE.PRE_EVENT, remainedSeconds = 1 }] });
        var card = Card();
        card.UpdateView(schedule.Get(0));
        Assert.True(card.m_EnterButton!.Interactable);

        // 1.2 seconds carry the 1 second countdown past its end with a little to spare.
        Host.RunFor(1.2);

        Assert.False(card.m_EnterButton.Interactable);
        Assert.Equal(0, schedule.GetCount());
        // Index 0 means the card holds no entry. Were 3 still held, the update below could be
        // taken for the entry already shown.
        Assert.Equal(0, card.ConflictInfo.ConflictIndex);
        // The same entry arriving again is taken as new.
        card.UpdateView(Info(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 600));
        Assert.Equal(("진행 중", Color.Red), (card.m_StartTimeText!.Text, card.m_StartTimeText.Color));
    }

    /// <summary>
    /// An hour ahead is too early for the button, while the ten minutes of the test above are not.
    /// In progress, the 600 seconds no longer count towards a start, so the countdown stays empty.
    /// </summary>
    [Theory]
    [InlineData(E_CONFLICT_EVENT_STATE.PRE_EVENT, 3600, "", "오후 10시 05분 시작")]
    [InlineData(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 600, "", "진행 중")]
    public void FarFromTheStartOrRunningTheButtonStaysClosedWithoutACountdown(E_CONFLICT_EVENT_STATE state, int remain, string countdown, string start)
    {
        Character(20);
        CompletedGroup(ConditionGroup);
        StandIn(OtherField);
        var card = Card();
        card.UpdateView(Info(state, remain));
        Assert.Equal((false, countdown, start), (card.m_EnterButton!.Interactable, card.m_RemainTimeText!.Text, card.m_StartTimeText!.Text));
    }

    /// <summary>
    /// Only hours above 12 count as afternoon and lose 12, so 13 becomes 1 and 23 becomes 11. Both
    /// 0 and 12 keep their number and read as morning. Minutes are padded to two digits, hours are
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "오전 0시 00분 시작")]
    [InlineData(12, 30, "오전 12시 30분 시작")]
    [InlineData(13, 5, "오후 1시 05분 시작")]
    [InlineData(23, 59, "오후 11시 59분 시작")]
    public void TheStartHourReadsAsMorningUpToNoonAndAfternoonPastIt(int hour, int minute, string text) =>
        Assert.Equal(text, UI_Conflict_Item.StartTimeText(hour, minute));

    /// <summary>
    /// Fractions are dropped, not rounded: 125.9 is 2 minutes and 5.9 seconds and reads 02:05.
    /// Rounding 59.99 up would show a full minute too early.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02:05 남음")]
    [InlineData(59.99f, "00:59 남음")]
    [InlineData(1799f, "29:59 남음")]
    public void TheCountdownShowsWholeMinutesAndSecondsCutDown(float seconds, string text) =>
        Assert.Equal(text, UI_Conflict_Item.RemainTimeText(seconds));
}
