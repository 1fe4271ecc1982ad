using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.World;

/// <summary>The world's pages opened through the page stack under a UI root.</summary>
public sealed class WorldPageTests : EngineTest
{
    private readonly UIManager m_ui;

    public WorldPageTests() => m_ui = UIRoot.Make();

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
        m_ui.PageController.Open<UIPage_WorldMap>(true);
        Assert.False(m_ui.GetLoadedUI<UI_ComboBox_DummyShop>().IsAlive());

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
        for (var frame = 0; frame < 30; frame++)
            Host.StepFrames(1);

        Assert.False(page.BackCulling);
        Assert.False(page.ShowTopBar);
        var alarm = SceneObject.Find("UI_AlarmManager(Clone)")!.GetComponent<UIFrame>()!;
        Assert.Equal(new Vector2(0, -120), alarm.GetAnchoredPosition());
        var chase = m_ui.SceneObject.GetComponentsInChildren<UIFrame>(includeInactive: true).Single(f => f.Name == "UI_MapChaseIndicator(Clone)");
        Assert.False(chase.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 114), chase.GetAnchoredPosition());
        Assert.Equal(new Vector2(350, 50), ((RectTransform)chase.Transform).SizeDelta);
    }
}
