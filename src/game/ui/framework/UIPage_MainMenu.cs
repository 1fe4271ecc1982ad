using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The main menu page: the menu's buttons over the faded-in UI.</summary>
[CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.QuestTicket)]
public class UIPage_MainMenu : UIPageBase
{
    public override string GetTitleText() => "메뉴";

    public override UIFadeType OpenFade => UIFadeType.Clear;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUI<UI_MenuMain>();
    }

    protected override void OnClose()
    {
    }
}
