/*
 * Drives the quest list popup from selecting a quest to cancelling it. Popup builds the window by
 * hand on the user layer, and PopupWithBothQuests first gives the manager a main and a sub quest
 * on the same map. Cancelling passes through a message box, whose OK takes the lock of the cancel
 * request; the answer fed to PacketFlow releases it and, if it names a step, removes the quest.
 * That lock is static and outlives a test, so it is released both before and after each one.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>
/// The quest list by map with the map's main quest and a sub quest under way: what each quest's details show, and
/// giving the sub quest up through the confirmation and the server's answer.
/// </summary>
public sealed class QuestListPopupTests : QuestFixture, IDisposable
{
    /// <summary>
    /// Four different colours, so that a line's pair of back and ink shows which state the popup
    /// gave it.
    /// </summary>
    private static readonly Color DoneBack = new(0.1f, 0.1f, 0.1f, 1), DoneInk = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color UnderWayBack = new(0.2f, 0.2f, 0.3f, 1), UnderWayInk = new(1, 0.9f, 0.6f, 1);

    private readonly UIManager m_ui;

    public QuestListPopupTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        // A lock left over from another test would make the first lock assertion fail before
        // anything was sent.
        PacketLock<CS_QuestCancel>.Unlock();
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface comes here first. The
    /// base call then clears the fixture's tables.
    /// </summary>
    void IDisposable.Dispose()
    {
        PacketLock<CS_QuestCancel>.Unlock();
        base.Dispose();
    }

    /// <summary>
    /// The node is attached before the component is added, so the component finds its parent from
    /// the start.
    /// </summary>
    private static T On<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node.AddComponent<T>();
    }

    /// <summary>The popup with its details, three quest buttons and a step line template; started by one frame.</summary>
    private UI_QuestListPopup Popup()
    {
        var root = new SceneObject("UI_QuestListPopup", typeof(RectTransform));
        // Inactive while its fields are filled; activation below and one frame then start the
        // popup with everything in place.
        root.SetActive(false);
        root.Transform.SetParent(m_ui.m_uiLayers[(int)UIFrame.Layer.USER]!, worldPositionStays: false);
        var popup = root.AddComponent<UI_QuestListPopup>();
        popup.m_questTitleObject = new SceneObject("Title", typeof(RectTransform));
        popup.m_questTitleObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        popup.m_questTitle = On<Label>(popup.m_questTitleObject, "Name");
        popup.m_questDesc = On<Label>(root, "Description");
        // Three buttons for two quests, so that a test can see the spare one being hidden.
        popup.m_questListBtn = [On<Image>(root, "Quest1"), On<Image>(root, "Quest2"), On<Image>(root, "Quest3")];
        var steps = On<RectTransform>(root, "Steps");
        popup.m_questProcessListObject = steps.SceneObject;
        popup.m_questProcessListRect = steps;
        var line = On<UI_QuestList_ProcessInfo>(steps.SceneObject, "Step");
        line.m_backImage = line.SceneObject.AddComponent<Image>();
        line.m_processInfo = On<Label>(line.SceneObject, "Text");
        // The line is only a template for the steps shown, so it must not appear itself.
        line.SceneObject.SetActive(false);
        popup.m_questProcessListItemPrefab = line;
        popup.m_completeQuestBackImgColor = DoneBack;
        popup.m_completeQuestFontColor = DoneInk;
        popup.m_processQuestBackImgColor = UnderWayBack;
        popup.m_processQuestFontColor = UnderWayInk;
        popup.m_rewardPanel = new SceneObject("Rewards", typeof(RectTransform));
        popup.m_rewardPanel.Transform.SetParent(root.Transform, worldPositionStays: false);
        popup.m_exp = On<Label>(popup.m_rewardPanel, "Exp");
        popup.m_gold = On<Label>(popup.m_rewardPanel, "Gold");
        popup.m_autoRepeat = On<Toggle>(root, "AutoRepeat");
        popup.m_questCancelBtn = new SceneObject("Cancel", typeof(RectTransform));
        popup.m_questCancelBtn.Transform.SetParent(root.Transform, worldPositionStays: false);
        root.SetActive(true);
        Host.StepFrames(1);
        return popup;
    }

    /// <summary>The main quest on its second kill step, one kill made; the sub quest on its one-press step.</summary>
    private UI_QuestListPopup PopupWithBothQuests()
    {
        // The list has to reach the manager before the popup is built, as the popup picks its map
        // and first quest when it starts.
        Infos(0, (1010102, 1), (1020102, 0));
        return Popup();
    }

    private UI_QuestListPopup PopupOnTheSubQuest()
    {
        var popup = PopupWithBothQuests();
        // The main quest has button 0 and the sub quest button 1.
        popup.OnClickQuestListBtn(1);
        return popup;
    }

    private static bool Shown(SceneObject? node) => node is not null && node.ActiveSelf;

    /// <summary>
    /// Reads the lines in list order, each as its text with both colours, so one comparison covers
    /// the number of lines as well as their state.
    /// </summary>
    private static (string Text, Color Back, Color Ink)[] Lines(UI_QuestListPopup popup) =>
        [.. popup.m_questProcessInfoList.Select(line => (line.m_processInfo!.Text, line.m_backImage!.Color, line.m_processInfo.Color))];

    [Fact]
    public void TheMainQuestShowsItsStepsSoFarWithoutTheCancelButtonOrTheRepeatSwitch()
    {
        var popup = PopupWithBothQuests();
        Assert.Equal(Map, popup.m_selectedMapID);
        Assert.Equal([true, true, false], popup.m_questListBtn.Select(button => Shown(button!.SceneObject)));
        Assert.Equal("group " + Main1, popup.m_questTitle!.Text);
        // The third step is not reached yet and gets no line. The second shows 1 of its 3 kills.
        Assert.Equal(
            [(UI_QuestList_ProcessInfo.COMPLETE_PREFIX, DoneBack, DoneInk), ("[진행중] (1/3)\n", UnderWayBack, UnderWayInk)],
            Lines(popup));
        // The list grows with its lines: two item heights plus the start offset.
        Assert.Equal(2 * UI_QuestListPopup.QUESTPROCESS_LIST_ITEM_HEIGHT + UI_QuestListPopup.QUESTPROCESS_LIST_START_YPOS,
            popup.m_questProcessListRect!.SizeDelta.Y);
        Assert.False(Shown(popup.m_questCancelBtn));
        Assert.False(Shown(popup.m_autoRepeat!.SceneObject));

        // The sub quest beside it may be given up and repeated; its one-press step shows no count.
        popup.OnClickQuestListBtn(1);
        Assert.Equal("group " + Sub1, popup.m_questTitle.Text);
        Assert.Equal([(UI_QuestList_ProcessInfo.COMPLETE_PREFIX, DoneBack, DoneInk), ("[진행중]", UnderWayBack, UnderWayInk)], Lines(popup));
        Assert.True(Shown(popup.m_questCancelBtn));
        Assert.True(Shown(popup.m_autoRepeat.SceneObject));
        Assert.False(popup.m_autoRepeat.IsOn);
    }

    [Fact]
    public void CancellingAsksFirstSendsOnOkAndTheAnswerTakesTheQuestOffTheList()
    {
        var popup = PopupOnTheSubQuest();

        // Cancel on the question sends nothing.
        popup.OnClickQuestCancel();
        m_ui.Get<UI_NMessageBox>()!.OnClickCancel();
        // The lock stands for a request under way, so its absence shows that nothing was sent.
        Assert.False(PacketLock<CS_QuestCancel>.IsLock);

        popup.OnClickQuestCancel();
        var box = m_ui.Get<UI_NMessageBox>()!;
        Assert.Equal((UI_QuestListPopup.CANCEL_TITLE, UI_QuestListPopup.CANCEL_TEXT), (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text));
        // The question hangs under the popup itself and not directly on a layer.
        Assert.Same(popup.Transform, box.Transform.Parent);
        box.OnClickOK();
        Assert.True(PacketLock<CS_QuestCancel>.IsLock);
        // OK only sends the request. The quest stays accepted until the server answers.
        Assert.True(Quests.AcceptedQuestGroupDic.ContainsKey(Sub1));

        // The answer names the step, 1020102, yet the whole group Sub1 leaves the accepted list.
        PacketFlow.Recv_SC_QuestCancel(new SC_QuestCancel { questIndex = 1020102, cancelReason = QUEST_CANCEL_REASON.USER_REQUEST });
        Assert.False(PacketLock<CS_QuestCancel>.IsLock);
        Assert.False(Quests.AcceptedQuestGroupDic.ContainsKey(Sub1));
        // The popup goes back to the main quest, the only one left on the map.
        Assert.Equal([true, false, false], popup.m_questListBtn.Select(button => Shown(button!.SceneObject)));
        Assert.Equal("group " + Main1, popup.m_questTitle!.Text);
        Assert.False(Shown(popup.m_questCancelBtn));
    }

    [Fact]
    public void ARefusalNamesNoStepAndOnlyLetsGoOfTheRequest()
    {
        var popup = PopupOnTheSubQuest();
        popup.OnClickQuestCancel();
        m_ui.Get<UI_NMessageBox>()!.OnClickOK();

        // Step 0 with reason NONE is the refusal. The lock must still be released, or the player
        // could not ask again.
        PacketFlow.Recv_SC_QuestCancel(new SC_QuestCancel { questIndex = 0, cancelReason = QUEST_CANCEL_REASON.NONE });
        Assert.False(PacketLock<CS_QuestCancel>.IsLock);
        Assert.True(Quests.AcceptedQuestGroupDic.ContainsKey(Sub1));
        // The quest was not removed, so the popup keeps the sub quest selected and its cancel
        // button visible.
        Assert.Equal("group " + Sub1, popup.m_questTitle!.Text);
        Assert.True(Shown(popup.m_questCancelBtn));
    }
}
