using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.UI.Hud;

public sealed class ExitPopupTests : EngineTest
{
    private readonly UIManager m_ui;

    public ExitPopupTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        BuiltInResources.Register("UI/Prefab/UI_Exit_Popup", UIRoot.Layout<UI_Exit_Popup>("UI_Exit_Popup"));
    }

    [Fact]
    public void GivingUpInAFieldAsksWithTheFieldWordingAndCancellingLeavesNothingOpen()
    {
        Assert.False(UI_Exit_Popup.IsShow());
        UI_Exit_Popup.Show();
        Assert.True(UI_Exit_Popup.IsShow());

        m_ui.Get<UI_Exit_Popup>()!.OnClick_Exit();
        Host.StepFrames(1);
        Assert.False(UI_Exit_Popup.IsShow());
        var box = m_ui.Get<UI_NMessageBox>()!;
        Assert.Equal("확인", box.m_uiTextTitle!.Text);
        Assert.Equal("전투에서 획득한 장비, 경험치, 골드 등을\n받을 수 없습니다.\n정말 전투를 포기하겠습니까?", box.m_uiTextContents!.Text);

        box.OnClickCancel();
        Host.StepFrames(1);
        Assert.Null(m_ui.Get<UI_NMessageBox>());
        Assert.False(UI_Exit_Popup.IsShow());
    }

    [Fact]
    public void TheBackKeyClosesThePopupAndIsTakenByIt()
    {
        UI_Exit_Popup.Show();
        Assert.True(m_ui.Get<UI_Exit_Popup>()!.OnDownBackButton());
        Host.StepFrames(1);
        Assert.False(UI_Exit_Popup.IsShow());
    }
}
