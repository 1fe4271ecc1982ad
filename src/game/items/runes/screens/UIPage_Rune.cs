using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The rune page, "룬": it owns the rune screen and deletes it when it closes.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail)]
public class UIPage_Rune : UIPageBase
{
    public const string TITLE = "룬";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        var screen = LoadUI<UI_Rune>();
        if (screen.IsAlive())
            screen.SceneObject.SetActive(true);
    }
}
