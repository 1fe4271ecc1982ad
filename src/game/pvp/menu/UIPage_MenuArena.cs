using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The battle menu page; its menu is switched off and on at each opening so that its enabling work runs afresh.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_MenuArena : UIPageBase
{
    public override string GetTitleText() => "전투";

    protected override void OnOpen()
    {
        base.OnOpen();
        var menu = LoadUI<UI_MenuArena>();
        if (!menu.IsAlive())
            return;
        menu!.SceneObject.SetActive(false);
        menu.SceneObject.SetActive(true);
    }
}
