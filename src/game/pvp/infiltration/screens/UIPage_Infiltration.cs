using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The infiltration page, "침투": the list of the other realm's fields the party may enter.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.InfiltrationTicket)]
public class UIPage_Infiltration : UIPageBase
{
    public const string TITLE = "침투";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUI<UI_Infiltration>();
    }

    protected override void OnClose()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && GetUI<UI_Infiltration>() is var screen && screen.IsAlive() && screen!.uiFrame.IsAlive())
            manager!.Delete(screen.uiFrame);
        base.OnClose();
    }
}
