/*
 * Builds each result screen with its own script disabled, hands its RewardPanel a reward and
 * checks that the scroll list deals one cell per entry. Another test checks where the instant
 * clear's close button lands once the screen is laid out. The tables go to a temporary folder of
 * each instance's own, which has to be set before they are written and is removed in Dispose.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Conflict;
using Ostrel.Content.Layouts.Dungeons;
using Ostrel.Content.Layouts.Quest;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The result screens whose reward panel hands the applied reward to its strip as the list's data source: every view
/// reaches a cell of the strip, the gold of a field boss's kill among them.
/// </summary>
[Collection(ClientTablesCollection.Name)]
public sealed class RewardPanelLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;
    /// <summary>
    /// The random part of the name keeps instances from sharing a folder, so one can't delete
    /// another's tables.
    /// </summary>
    private readonly string m_tables = Path.Combine(Path.GetTempPath(), "reward-panel-" + Guid.NewGuid().ToString("N"));

    public RewardPanelLayoutTests()
    {
        Engine.Reset();
        // A reward's slot preset names no template here: the cells are dealt without building item slots.
        Directory.CreateDirectory(m_tables);
        TableHelper.PersistentDataPath = m_tables;
        TableHelper.WriteBinary(new List<ItemSlotPresetData> { new() { ViewType = ITEMSLOT_VIEW_TYPE.FULL, HolderType = ITEMSLOT_HOLDER_TYPE.REWARD } });
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
    }

    /// <summary>
    /// The path is static and would outlast this instance, so it is cleared before its folder is
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        Engine.Reset();
        TableHelper.PersistentDataPath = null;
        Directory.Delete(m_tables, true);
    }

    public static TheoryData<string> Screens => [nameof(UI_Quest_Reward), nameof(UI_BossReward), nameof(UI_GameResult_Dungeon), nameof(UI_DungeonResultPopup), nameof(UI_Conflict_Reward)];

    /// <summary>
    /// The last arm serves the conflict reward. A name added to Screens needs an arm of its own, or
    /// it would be tested with the conflict recipe.
    /// </summary>
    private static LayoutRecipe Recipe(string screen) => screen switch
    {
        nameof(UI_Quest_Reward) => QuestRewardLayouts.Reward,
        nameof(UI_BossReward) => BossNoticeLayouts.Reward,
        nameof(UI_GameResult_Dungeon) => DungeonResultLayouts.Result,
        nameof(UI_DungeonResultPopup) => DungeonResultLayouts.InstantClear,
        _ => ConflictRewardLayouts.Reward,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachViewOfTheRewardReachesACellOfTheStrip(string screen)
    {
        var template = Recipe(screen).Build();
        // Only the panel and its list run: the screen's own code would ask for a game.
        template.GetComponent<UIBase>()!.Enabled = false;
        var copy = EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false);
        m_host.StepFrames(2);
        var panel = copy.GetComponentInChildren<RewardPanel>(includeInactive: true)!;
        var gold = new Reward { type = E_REWARD_TYPE.COIN, amount = 1500 };
        // The count matches the two entries of the array beside it. The item and mail arrays are
        // empty rather than null, so the two golds are the only views expected.
        var paid = new RewardToInvenResult { rewardInvenWithoutItemArrCount = 2, rewardInvenWithoutItemArr = [gold, gold], rewardInvenItemArr = [], rewardToMailArr = [] };
        panel.SetDataSource(new RewardResultData(paid, 0));
        panel.UpdateView();
        m_host.StepFrames(1);

        var list = panel.m_uiScrollView!;
        // The list may hold inactive cells as well; only the active ones count as dealt.
        var dealt = list.m_cellRectList.Where(cell => cell.SceneObject.ActiveSelf).Select(cell => cell.GetComponent<IScrollViewSlot>()).ToList();
        Assert.Equal(2, dealt.Count);
        Assert.All(dealt, Assert.NotNull);
        // Both rewards are the same gold, so the data index alone tells the cells apart: 0 and 1
        // must each occur once.
        Assert.Equal([0, 1], dealt.Select(slot => slot!.DataIndex).Order());
    }

    [Fact]
    public void TheInstantClearsCloseCrossStaysInTheFramesCornerWhenThePanelLaysTheScreenOut()
    {
        var template = DungeonResultLayouts.InstantClear.Build();
        template.GetComponent<UIBase>()!.Enabled = false;
        var copy = EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false);
        m_host.StepFrames(2);

        var frame = (RectTransform)copy.Transform.Find("Frame")!;
        var cross = (RectTransform)frame.Find("CloseButton")!;
        Assert.Equal(new System.Numerics.Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), cross.WorldRect.Size);
        // World y runs up, so the top right corner is XMax and YMax, and the cross sits one M
        // space in from both. With a frame ending at 900 and a space of 12, it would end at 888.
        Assert.Equal(frame.WorldRect.XMax - Theme.Space.M, cross.WorldRect.XMax, 0.01f);
        Assert.Equal(frame.WorldRect.YMax - Theme.Space.M, cross.WorldRect.YMax, 0.01f);
    }
}
