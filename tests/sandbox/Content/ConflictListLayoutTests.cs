using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Conflict;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The conflict schedule page made from its layout: every conflict of the list arrives as a card of its own, with
/// room for its rewards, though the screen is made before it is first laid out.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ConflictListLayoutTests : IDisposable
{
    private const int Field = 5001;
    private readonly HeadlessHost m_host = new();

    public ConflictListLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        TableHelper.WriteBinary(new List<ConflictData>
        {
            new() { Index = 1, MapIndex = Field, Type = E_FIELD_CONFLICT.AREA_CONQUEST, Title = "잿빛 격전지 점령전", BeginHour = 21, RewardLimitQuestString = "0/0" },
            new() { Index = 2, MapIndex = Field, Type = E_FIELD_CONFLICT.DEATH_MATCH, Title = "경계 들판 섬멸전", BeginHour = 22, RewardLimitQuestString = "0/0" },
        });
        Singleton<ConflictDataTable>.instance.LoadPool();
        TableHelper.WriteBinary(new List<SceneData> { new() { SceneID = Field, SceneName = "잿빛 경계 들판", Type = SceneData.SceneType.Field_Conflict } });
        Singleton<SceneDataTable>.instance.LoadPool();
        // Reward slots without a slot layout stay bare.
        TableHelper.WriteBinary((from view in Enum.GetValues<ITEMSLOT_VIEW_TYPE>() from holder in Enum.GetValues<ITEMSLOT_HOLDER_TYPE>()
            select new ItemSlotPresetData { ViewType = view, HolderType = holder }).ToList());
        UserDataStorage.ConflictInfo.Value.Clear();
    }

    public void Dispose()
    {
        UserDataStorage.ConflictInfo.Value.Clear();
        Engine.Reset();
    }

    private static SC_ConflictFieldList.Node Node(int index, E_CONFLICT_EVENT_STATE state, int remain) =>
        new() { conflictIndex = index, eventState = state, remainedSeconds = remain };

    [Fact]
    public void EachConflictOfTheListShowsAsACardWithItsTypeAndState()
    {
        // As in the game, the canvas hangs under a plain node of the app.
        var app = new SceneObject("GameApp");
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.Transform.SetParent(app.Transform, worldPositionStays: false);
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var screen = EngineObject.Instantiate(ConflictListLayout.Recipe.Build(), canvas.Transform, worldPositionStays: false).GetComponent<UI_Conflict>()!;
        m_host.StepFrames(2);

        var info = UserDataStorage.ConflictInfo.Value;
        info.OnRecv(new SC_ConflictFieldList
        {
            numOfNodes = 2,
            nodes = [Node(1, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 600), Node(2, E_CONFLICT_EVENT_STATE.PRE_EVENT, 7200)],
        });
        UserDataStorage.ConflictInfo.NotifyValueChange(ParameterType.None);
        m_host.StepFrames(2);

        var cards = screen.Items.Where(item => item.SceneObject.ActiveInHierarchy)
            .Select(item => (item.m_MapNameText!.Text, item.m_ConflictTypeText!.Text, item.ConflictInfo.State)).ToList();
        Assert.Equal(
            [("잿빛 경계 들판", "경계 들판 섬멸전", E_CONFLICT_EVENT_STATE.PRE_EVENT), ("잿빛 경계 들판", "잿빛 격전지 점령전", E_CONFLICT_EVENT_STATE.IN_PROGRESS)],
            cards);
        var running = screen.Items.Single(item => item.ConflictInfo.ConflictIndex == 1);
        Assert.Equal(Color.Red, running.m_StartTimeText!.Color);
        Assert.False(running.m_EnterButton!.Interactable);
        // Both reward lists of a card have their slots, laid out with the card.
        Assert.All(screen.Items.Where(item => item.SceneObject.ActiveInHierarchy), item =>
            Assert.All(new[] { item.m_WinRewardScrollView!, item.m_LoseRewardScrollView! }, list => Assert.NotEmpty(list.m_cellRectList)));
    }
}
