/*
 * Tests three kinds of tab widget: a node tab whose selection follows button presses, a control
 * that builds its buttons from a prototype, and a control over buttons already placed in the
 * hierarchy. Each kind has a builder that assembles everything under an inactive root, wires the
 * fields and activates the root last, so code that runs on activation finds the widget complete.
 * The tests then drive the widget through presses, selection calls or rebuilds and read back
 * events, positions and active flags. The two controls select their first tab only once a frame
 * has been stepped, so listeners are attached before that step.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Tests.UI.Widgets;

public class TabTests : EngineTest
{
    /// <summary>
    /// Passing false keeps the child's own local values when it is parented, so a new node is not
    /// shifted to hold a world position.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node;
    }

    /// <summary>
    /// The node array is assigned while the root is still inactive; activating it earlier would let
    /// the tab start without its nodes. Nothing is selected on return, so SelectedIndex is -1.
    /// </summary>
    private static UI_Tab NodeTab(int count)
    {
        var root = new SceneObject("Tab", typeof(RectTransform));
        root.SetActive(false);
        var nodes = new UI_TabNode[count];
        for (int i = 0; i < count; i++)
        {
            var node = Look(root, "Node" + i);
            var tabNode = node.AddComponent<UI_TabNode>();
            tabNode.m_Button = node.AddComponent<Button>();
            tabNode.m_ImageSelected = Look(node, "On").AddComponent<Image>();
            tabNode.m_ImageDeselected = Look(node, "Off").AddComponent<Image>();
            tabNode.m_ImageNew = Look(node, "New").AddComponent<Image>();
            tabNode.m_ImageAttention = Look(node, "Attention").AddComponent<Image>();
            nodes[i] = tabNode;
        }
        var tab = root.AddComponent<UI_Tab>();
        tab.m_TabNodes = nodes;
        root.SetActive(true);
        return tab;
    }

    [Fact]
    public void ANodePressMovesTheSelectionUnlessASubscriberCancelsIt()
    {
        UI_Tab tab = NodeTab(3);
        var changed = new List<int>();
        tab.OnSelectedIndexChanged += changed.Add;
        bool cancel = true;
        // The expected pair (-1, 2) holds only while nothing is selected, which is why the index
        // is put back to -1 before the last press. The handler reads cancel at call time, so one
        // subscriber serves both the refused and the accepted press.
        tab.OnTabClick += args =>
        {
            Assert.Equal((-1, 2), (args.OldIndex, args.NewIndex));
            args.Cancel = cancel;
        };
        tab.TabNodes[2].m_Button!.OnClick.Invoke();
        Assert.Equal(-1, tab.SelectedIndex);
        Assert.Empty(changed);
        Assert.False(tab.TabNodes[2].m_ImageSelected!.SceneObject.ActiveSelf);

        // Setting the index from code switches the images and the button's target graphic but does
        // not raise OnSelectedIndexChanged; in this test just the accepted press at the end does.
        tab.SelectedIndex = 2;
        Assert.Empty(changed);
        Assert.True(tab.TabNodes[2].m_ImageSelected!.SceneObject.ActiveSelf);
        Assert.Same(tab.TabNodes[2].m_ImageSelected, tab.TabNodes[2].m_Button!.TargetGraphic);
        tab.TabNodes[2].m_Button!.OnClick.Invoke();
        Assert.Empty(changed);
        cancel = false;
        tab.SelectedIndex = -1;
        tab.TabNodes[2].m_Button!.OnClick.Invoke();
        Assert.Equal([2], changed);
    }

    /// <summary>
    /// Returns a control whose buttons are already built, since tests read TabButtonList without
    /// stepping a frame. The callback runs after the settings are filled in and before activation,
    /// the last moment at which a change can affect the first build.
    /// </summary>
    private static UI_TabControl Control(int tabs, Action<UI_TabControl>? before = null)
    {
        var root = new SceneObject("Tabs", typeof(RectTransform));
        root.SetActive(false);
        var proto = Look(root, "Proto");
        ((RectTransform)proto.Transform).SizeDelta = new Vector2(120, 40);
        var button = proto.AddComponent<UI_TabButton>();
        button.m_uiImageSelect = Look(proto, "On");
        button.m_uiImageDeselect = Look(proto, "Off");
        button.m_uiImageDisable = Look(proto, "Disabled");
        button.m_uiImageDisable.SetActive(false);
        button.m_uiTabText = Look(proto, "Caption").AddComponent<Label>();
        button.m_contentsRect = (RectTransform)Look(proto, "Contents").Transform;
        button.m_uiTagNew = Look(proto, "New");
        button.m_uiTagAttention = Look(proto, "Attention");
        // The prototype stays under the root as an inactive child, so a component search that
        // includes inactive objects counts it too.
        proto.SetActive(false);
        var control = root.AddComponent<UI_TabControl>();
        control.m_tabButtonPrefabProto = button;
        control.m_tabButtonSetting = new TabButtonSetting { TabSpace = 10 };
        control.m_tabButtonInfo = [.. Enumerable.Range(0, tabs).Select(i => new TabContentsInfo { TabText = "탭 " + i })];
        before?.Invoke(control);
        root.SetActive(true);
        return control;
    }

    [Fact]
    public void BuiltButtonsLineUpWithTheGapAndTheirContentsStayPut()
    {
        UI_TabControl control = Control(3);
        // Each button starts one width plus one gap after the previous one: 120 + 10 = 130, so
        // index 2 sits at 260.
        Assert.Equal([0f, 130f, 260f], control.TabButtonList.Select(b => b.Transform.LocalPosition.X));
        // Contents are children of their button and are moved back by index times the width alone,
        // without the gap: index 2 gets -2 * 120 = -240.
        Assert.Equal([0f, -120f, -240f], control.TabButtonList.Select(b => b.m_contentsRect!.LocalPosition.X));
        Assert.Equal(["0", "1", "2"], control.TabButtonList.Select(b => b.SceneObject.Name));
        Assert.Equal("탭 2", control.TabButtonList[2].m_uiTabText!.Text);
    }

    [Fact]
    public void TheFirstTabIsSelectedAtStartAndReselectingRaisesNothing()
    {
        UI_TabControl control = Control(3);
        var seen = new List<(int, object?)>();
        // The data is keyed by tab index and handed to the event when that tab is selected. Tab 0
        // gets none, so its entry below carries null.
        control.AddData(1, "둘째");
        control.OnSelectTabDataEvent += (tab, data) => seen.Add((tab, data));
        Host.StepFrames(1);
        Assert.Equal(0, control.SelectedIndex);
        Assert.True(control.TabButtonList[0].m_contentsRect!.SceneObject.ActiveSelf);
        Assert.False(control.TabButtonList[1].m_contentsRect!.SceneObject.ActiveSelf);
        Assert.True(control.OnSelectTab(1));
        // Selecting the current tab again returns false and adds no entry to the list.
        // SelectTabView(2) adds none either, so the list ends with tabs 0 and 1.
        Assert.False(control.OnSelectTab(1));
        control.SelectTabView(2);
        Assert.Equal([(0, null), (1, (object?)"둘째")], seen);
    }

    [Fact]
    public void DroppedTabsAreLeftOutOfTheNextBuildAndBadIndicesDropNothingMore()
    {
        UI_TabControl control = Control(5);
        // Indices keep meaning the positions of the last build until Rebuild runs. Removing 1 and
        // then 3 from five tabs drops captions 1 and 3 and leaves 0, 2 and 4; had the list shifted
        // at once, the second call would have dropped caption 4. The repeated 3 and the
        // out-of-range 9 change nothing.
        control.RemoveTabInfo(1);
        control.RemoveTabInfo(3);
        control.RemoveTabInfo(3);
        control.RemoveTabInfo(9);
        control.Rebuild(false);
        Assert.Equal([0, 1, 2], control.TabButtonList.Select(b => b.TabIndex));
        Assert.Equal(["탭 0", "탭 2", "탭 4"], control.TabButtonList.Select(b => b.m_uiTabText!.Text));
        // A second build must not apply the earlier removals again. The tabs are now numbered 0 to
        // 2, so a remembered 1 would wrongly drop caption 2.
        control.Rebuild(false);
        Assert.Equal(3, control.TabButtonList.Count);
    }

    [Fact]
    public void TwoRebuildsInAFrameLeaveOnlyTheLastButtons()
    {
        UI_TabControl control = Control(2);
        Host.StepFrames(1);
        control.Rebuild(false);
        control.Rebuild(false);
        // Stepping frames lets the replaced buttons be destroyed before the children are counted.
        // The count subtracts one for the inactive prototype.
        Host.StepFrames(2);
        Assert.Equal(2, control.GetComponentsInChildren<UI_TabButton>(includeInactive: true).Length - 1);
        // The list must refer to the buttons of the last build, not to ones already destroyed.
        Assert.All(control.TabButtonList, b => Assert.True(b.IsAlive()));
    }

    [Fact]
    public void ADisabledButtonIgnoresSelectionAndPressesAndTagsExcludeEachOther()
    {
        UI_TabControl control = Control(2);
        Host.StepFrames(1);
        UI_TabButton second = control.TabButtonList[1];
        second.SetDisable(true);
        // On this kind of button the disabled state wins over SetSelect: the contents stay hidden,
        // and a press leaves the control on tab 0.
        second.SetSelect(true);
        Assert.False(second.m_contentsRect!.SceneObject.ActiveSelf);
        second.OnClickTab();
        Assert.Equal(0, control.SelectedIndex);
        second.SetAttetion(true);
        // Whichever tag is set last wins: turning on New switches off the attention tag set just
        // before.
        second.SetNew(true);
        Assert.Equal((true, false), (second.m_uiTagNew!.ActiveSelf, second.m_uiTagAttention!.ActiveSelf));
    }

    [Fact]
    public void AnUnknownAxisIsLoggedAndMovesNothing()
    {
        UI_TabControl control = Control(2);
        UI_TabButton button = control.TabButtonList[1];
        Vector3 before = button.Transform.LocalPosition;
        // The cast yields an axis the method does not handle. It must log the problem and leave
        // the position from the build untouched.
        button.CalcRectPosition(1, 10, false, Vector2.One, (TabButtonSetting.AxisType)7);
        Assert.Equal(before, button.Transform.LocalPosition);
        Assert.Contains(Logged, entry => entry.Message.Contains("Invalid Axis"));
    }

    /// <summary>
    /// Here the buttons are made by hand and assigned as a list, so nothing is built from a
    /// prototype. Each carries two labels, one for the selected and one for the normal look.
    /// </summary>
    private static UI_TabControl_Dynamic Placed(int count)
    {
        var root = new SceneObject("Tabs", typeof(RectTransform));
        root.SetActive(false);
        var buttons = new UI_TabButton_Basic[count];
        for (int i = 0; i < count; i++)
        {
            var node = Look(root, "Tab" + i);
            var button = node.AddComponent<UI_TabButton_Dynamic>();
            button.m_uiSelected = Look(node, "On");
            button.m_uiDeselected = Look(node, "Off");
            button.m_uiDisabled = Look(node, "Disabled");
            button.m_uiTabTextSelect = Look(node, "OnCaption").AddComponent<Label>();
            button.m_uiTabTextNormal = Look(node, "OffCaption").AddComponent<Label>();
            buttons[i] = button;
        }
        var control = root.AddComponent<UI_TabControl_Dynamic>();
        control.m_tabButtonList = buttons;
        root.SetActive(true);
        return control;
    }

    [Fact]
    public void PlacedTabsSelectTheFirstAtStartShowOnlySomeAndTakeNewNames()
    {
        UI_TabControl_Dynamic control = Placed(4);
        var selected = new List<int>();
        // Subscribing before the first frame lets the list record the automatic selection of tab
        // 0.
        control.OnSelectTabEvent += selected.Add;
        Host.StepFrames(1);
        Assert.Equal([0], selected);
        Assert.False(control.OnSelectTab(0));
        control.m_tabButtonList[2].OnClickTab();
        Assert.Equal([0, 2], selected);

        control.m_tabButtonList[3].SetDisable(true);
        // Unlike the built buttons above, a disabled button of this kind does show its selected
        // image when told to. It is disabled again afterwards so that the press meets a disabled
        // button, whatever SetSelect did to that state.
        control.m_tabButtonList[3].SetSelect(true);
        Assert.True(control.m_tabButtonList[3].m_uiSelected!.ActiveSelf);
        control.m_tabButtonList[3].SetDisable(true);
        control.m_tabButtonList[3].OnClickTab();
        Assert.Equal([0, 2], selected);

        // Resizing hides the buttons from index 2 on but keeps them in the list, which still has
        // four entries.
        control.ResizeTabCount(2);
        Assert.Equal([true, true, false, false], control.m_tabButtonList.Select(b => b.SceneObject.ActiveSelf));
        control.SetTabName(1, "장비");
        // Index 9 lies past the four buttons and must be ignored, as must index 7 in the last
        // call. That call has no assertion after it: the test passes if it does not throw.
        control.SetTabName(9, "없음");
        Assert.Equal("장비", control.Buttons[1].TabName);
        Assert.Equal("장비", control.Buttons[1].m_uiTabTextNormal!.Text);
        control.SetTabButtonTagNew(7, true);
    }
}
