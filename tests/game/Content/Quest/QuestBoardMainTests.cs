/*
 * Checks the pieces of the main-story board one by one: lock texts, map button, step panel,
 * requirement text, step strip and the marks of a strip cell. Each test makes a bare component
 * with Piece and assigns just the labels and images that it needs. Where quest state matters,
 * Infos is called before the setter that reads it, since the piece takes its texts from the
 * manager's state at that moment.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The main-story board's rows and map buttons, the detail sheet's requirements and the step strip.</summary>
public sealed class QuestBoardMainTests : QuestFixture
{
    private static T Piece<T>(string name) where T : Component => new SceneObject(name, typeof(RectTransform)).AddComponent<T>();

    [Fact]
    public void ALockedMainGroupNamesTheStepBeforeItOrThePreviousField()
    {
        // Main1 has no main group before it, so the text names the field before its own: OrderMain
        // 3 gives 2. The later groups name their predecessor by field and place, Main2 waiting for
        // 3-1 and Main3 for 3-2.
        Assert.Equal("2 필드 클리어 후", UI_QuestBoard_MainItem.LockText(QuestGroupDataTable.instance.Get(Main1)!));
        Assert.Equal("3-1 클리어 후", UI_QuestBoard_MainItem.LockText(QuestGroupDataTable.instance.Get(Main2)!));
        Assert.Equal("3-2 클리어 후", UI_QuestBoard_MainItem.LockText(QuestGroupDataTable.instance.Get(Main3)!));
    }

    /// <summary>
    /// The labels must be in place before SetSceneData, because the tests read the result straight
    /// after it without stepping a frame.
    /// </summary>
    private static UI_QuestBoardMainMenuItem MapButton()
    {
        var button = Piece<UI_QuestBoardMainMenuItem>("Map");
        button.m_processInfo = Piece<Label>("Progress");
        button.m_lockIcon = Piece<Image>("Lock");
        button.m_completedText = Piece<Label>("Done");
        button.SetSceneData(SceneDataTable.instance.Get(Map)!);
        return button;
    }

    [Fact]
    public void AMapButtonCountsTheStoryOnItsMapAndIsDoneWithoutAMainQuest()
    {
        // No quest list has arrived yet, so there is no current main quest and the story on the
        // map reads as done.
        var done = MapButton();
        Assert.Equal("[완료]", done.m_processInfo!.Text);
        Assert.True(done.m_completedText!.SceneObject.ActiveSelf);

        Infos(Main1, (1010201, 0));
        var current = MapButton();
        // Main2 is second in the chain. The total is 3 although the table holds four main groups
        // for this map, because OtherRealmMain belongs to the other realm and is left out.
        Assert.Equal("(2/3)", current.m_processInfo!.Text);
        Assert.False(current.m_lockIcon!.SceneObject.ActiveSelf);
        Assert.False(current.m_completedText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheStepPanelStrikesTheDoneStepsAndMarksTheOneUnderWay()
    {
        // Restoring step 1010102 makes step 1010101 complete, which gives the panel one done step,
        // one under way and one still to come.
        Infos(0, (1010102, 0));
        var panel = Piece<UI_QuestBoardMainItem_Contents>("Steps");
        panel.m_gridLayout = panel.SceneObject.AddComponent<GridLayout>();
        panel.m_gridLayout.CellSize = new System.Numerics.Vector2(100, 30);
        var first = Piece<UI_QuestBoardMainItem_ProcessItem>("Step");
        first.Transform.SetParent(panel.Transform, worldPositionStays: false);
        first.m_questText = Piece<Label>("Text");
        first.m_questCompleteLine = Piece<Image>("Strike");
        // Inside the row, so that each copy of it has pieces of its own.
        first.m_questText.Transform.SetParent(first.Transform, worldPositionStays: false);
        first.m_questCompleteLine.Transform.SetParent(first.Transform, worldPositionStays: false);
        first.m_CompleteColor = Color.Red;
        first.m_ProgressColor = Color.Green;
        // This row is the template for the steps. Its text and strike image are its children, so
        // every row can be coloured and struck separately.
        panel.m_firstProcessItem = first;
        Assert.Equal(0f, panel.GetContentsHeight());

        panel.SetQuestGroup(Quests.CurMainQuest!);
        Assert.Equal(3, panel.m_uiProcessItemList.Count);
        // Three rows of the cell height 30 plus the fixed offset. Before a group was set the
        // height was 0, without the offset.
        Assert.Equal(3 * 30 + UI_QuestBoardMainItem_Contents.PROCESS_ITEM_BASE_YPOS_OFFSET, panel.GetContentsHeight());
        Assert.True(panel.m_uiProcessItemList[0].m_questCompleteLine!.SceneObject.ActiveSelf);
        Assert.Equal(Color.Green, panel.m_uiProcessItemList[1].m_questText!.Color);
        Assert.False(panel.m_uiProcessItemList[1].m_questCompleteLine!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The recommended maximum comes first, followed by own minus maximum with a sign and a
    /// thousands separator: 1620 - 500 gives "+1,120" and 380 - 500 gives "-120". Equal values show
    /// no bracket.
    /// </summary>
    [Theory]
    [InlineData(500, 500, "500")]
    [InlineData(380, 500, "500 (-120)")]
    [InlineData(1620, 500, "500 (+1,120)")]
    [InlineData(501, 500, "500 (+1)")]
    public void TheDetailSheetShowsTheRecommendedMaximumAndTheDistanceFromIt(int own, int max, string text) =>
        Assert.Equal(text, UI_QuestDetailInfoPopup.RequirementText(own, max));

    [Fact]
    public void TheStepStripCountsTheStoryAndHidesOnAMapOfFewerThanTwelveGroups()
    {
        var strip = Piece<UI_QuestStep>("Strip");
        strip.m_mainQuestStep = Piece<Label>("Count");
        strip.SetMapID(Map);
        // Without a current main quest the strip counts all twelve as done. The label is written
        // even though the strip is hidden, as this map has only three main groups for the realm.
        Assert.Equal("(12/12)", strip.m_mainQuestStep.Text);
        Assert.False(strip.SceneObject.ActiveSelf);

        Infos(0, (1010101, 0));
        strip.SetMapID(Map);
        // The current place is padded to two digits, and the first group counts as 1 rather than
        // 0.
        Assert.Equal("(01/12)", strip.m_mainQuestStep.Text);

        strip.SetMapID(-1);
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMainQuestMarkOfACellWinsOverTheMirrorMark()
    {
        var cell = Piece<UI_QuestStepItem>("Cell");
        cell.m_questPlayMark = Piece<Image>("Mark");
        var texture = new CpuTexture(4, 4);
        cell.m_mainQuestMark = new Sprite(texture, new Rect(0, 0, 4, 4), name: "main");
        cell.m_mirrorQuestMark = new Sprite(texture, new Rect(0, 0, 4, 4), name: "mirror");
        cell.SetQuestStepInfo(UI_QuestStepItem.QuestStepStateType.Play, 2);
        // In the Play state with a non-zero second argument the cell already carries the main
        // mark, so the mirror call must leave the sprite alone.
        cell.SetMirrorQuestMark();
        Assert.Same(cell.m_mainQuestMark, cell.m_questPlayMark.Sprite);

        cell.SetQuestStepInfo(UI_QuestStepItem.QuestStepStateType.Clear, 0);
        Assert.False(cell.ShowsPlayMark);
        // After Clear with 0 no mark is showing, so the same call now sets the mirror sprite and
        // shows it.
        cell.SetMirrorQuestMark();
        Assert.Same(cell.m_mirrorQuestMark, cell.m_questPlayMark.Sprite);
        Assert.True(cell.ShowsPlayMark);
    }
}
