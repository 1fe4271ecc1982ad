/*
 * Opens pages on the PageController of a fresh UI root and checks what each page creates, places
 * or deletes. Every prefab whose creation is checked is registered as a built-in resource before
 * its page or frame is opened, and its instance is then found by the prefab name with "(Clone)"
 * added. The lobby test follows one drop-down through the page stack, while the field and dungeon
 * tests step frames and then inspect the gadgets under the root.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.World;

/// <summary>The world's and the dungeons' pages opened through the page stack under a UI root.</summary>
public sealed class WorldPageTests : EngineTest
{
    private readonly UIManager m_ui;

    public WorldPageTests() => m_ui = UIRoot.Make();

    /// <summary>
    /// Builds a bare layout with only a RectTransform and a UIFrame, enough for tests that look at
    /// a gadget's presence and placement. The caller still has to register it under its resource
    /// path.
    /// </summary>
    private static SceneObject Frame(string name)
    {
        var layout = SceneObject.CreateTemplate(name, typeof(RectTransform), typeof(UIFrame));
        layout.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return layout;
    }

    [Fact]
    public void HidingTheLobbyPageUnderAnotherDeletesTheShopDropDownAsClosingItDoes()
    {
        BuiltInResources.Register("UI/Prefab/UI_ComboBox_DummyShop", UIRoot.Layout<UI_ComboBox_DummyShop>("UI_ComboBox_DummyShop"));
        var lobby = m_ui.PageController.Open<UIPage_Lobby>(true);
        Assert.Equal("캐릭터", lobby.GetTitleText());
        m_ui.New<UI_ComboBox_DummyShop>();
        // Covers the lobby page without closing it, so the drop-down goes because the page is
        // hidden.
        m_ui.PageController.Open<UIPage_WorldMap>(true);
        Assert.False(m_ui.GetLoadedUI<UI_ComboBox_DummyShop>().IsAlive());

        // The first BackTo leaves the world map and uncovers the lobby; the second closes the
        // lobby itself. The drop-down is made anew in between, because the hiding deleted the
        // earlier one.
        m_ui.PageController.BackTo();
        m_ui.New<UI_ComboBox_DummyShop>();
        m_ui.PageController.BackTo();
        Assert.False(m_ui.GetLoadedUI<UI_ComboBox_DummyShop>().IsAlive());
    }

    [Fact]
    public void TheFieldPageKeepsTheWorldAndPlacesItsAlarmAndAHiddenChaseIndicator()
    {
        BuiltInResources.Register("UI/Prefab/UI_AlarmManager", Frame("UI_AlarmManager"));
        BuiltInResources.Register("UI/Prefab/UI_MapChaseIndicator", Frame("UI_MapChaseIndicator"));

        var page = m_ui.PageController.Open<UIPage_InGameField>(true);
        Host.StepFrames(30);

        Assert.False(page.BackCulling);
        Assert.False(page.ShowTopBar);
        var alarm = SceneObject.Find("UI_AlarmManager(Clone)")!.GetComponent<UIFrame>()!;
        Assert.Equal(new Vector2(0, -120), alarm.GetAnchoredPosition());
        // The indicator is switched off, so the search must include inactive frames. Single also
        // fails if the page built it twice.
        var chase = m_ui.SceneObject.GetComponentsInChildren<UIFrame>(includeInactive: true).Single(f => f.Name == "UI_MapChaseIndicator(Clone)");
        Assert.False(chase.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 114), chase.GetAnchoredPosition());
        Assert.Equal(new Vector2(350, 50), ((RectTransform)chase.Transform).SizeDelta);
    }

    private static readonly string[] DungeonHud =
        ["UI_Combo_Calculator", "UI_PlayButtonSystem", "UI_BattleStatus", "UI_DeviceStatus", "UI_Gauge_PlayMonster", "UI_DamageManager", "UI_AlarmManager", "UI_Alarm_Message"];

    /// <summary>
    /// Expected with the raid page and expected to be missing from the ordinary dungeon page.
    /// </summary>
    private static readonly string[] RaidOnly = ["UI_PlayActionPad", "UI_PartyStatusDamage"];

    [Theory]
    [InlineData(typeof(UIPage_InGameDungeon), false)]
    [InlineData(typeof(UIPage_InGameRaidDungeon), true)]
    public void TheDungeonPagesKeepTheWorldAndBuildTheirHudTheRaidsWithItsPadAndDamageBoard(Type pageType, bool raid)
    {
        // The raid frames are registered for both pages, so their absence in an ordinary dungeon
        // is the page's choice and not a missing prefab.
        foreach (string name in DungeonHud.Concat(RaidOnly))
            BuiltInResources.Register("UI/Prefab/" + name, Frame(name));
        // The action buttons need their own component in the layout, which Frame does not add, so
        // they are registered apart and appended to the expected names below.
        BuiltInResources.Register("UI/Prefab/UI_PlayActionButtons", UIRoot.Layout<UI_PlayActionButtons>("UI_PlayActionButtons", UIFrame.SubLayer.GADGET));

        // Open takes the page as a type argument, which a Type from the test data cannot fill, so
        // the flag picks the call and IsType confirms that the two agree.
        var page = raid ? (UIPageBase)m_ui.PageController.Open<UIPage_InGameRaidDungeon>(true) : m_ui.PageController.Open<UIPage_InGameDungeon>(true);
        Assert.IsType(pageType, page);
        Host.StepFrames(30);

        Assert.False(page.BackCulling);
        Assert.False(page.ShowTopBar);
        // Inactive frames are included, so a gadget that was built but hidden still counts as
        // loaded.
        var loaded = m_ui.SceneObject.GetComponentsInChildren<UIFrame>(includeInactive: true).Select(f => f.Name).ToHashSet();
        foreach (string name in DungeonHud.Append("UI_PlayActionButtons"))
            Assert.Contains(name + "(Clone)", loaded);
        foreach (string name in RaidOnly)
            Assert.Equal(raid, loaded.Contains(name + "(Clone)"));
        var alarm = SceneObject.Find("UI_AlarmManager(Clone)")!.GetComponent<UIFrame>()!;
        // The ordinary dungeon places the alarm 120 down, as the field page does; the raid page
        // leaves it at zero.
        Assert.Equal(raid ? Vector2.Zero : new Vector2(0, -120), alarm.GetAnchoredPosition());
    }
}
