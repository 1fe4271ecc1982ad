/*
 * Declares a page whose attributes name its currencies and shortcuts, and whose only member is a
 * load event.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail)]
public class UIPage_Inventory : UIPageBase
{
    /// <summary>
    /// Both accessors are empty, so a subscribed handler is not kept and does not run.
    /// </summary>
    public event Action<UI_CharacterInfo>? OnLoadCompletedEvent { add { } remove { } }
}
