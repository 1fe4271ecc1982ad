/*
 * Declares the skill page with its currency and shortcut attributes, and keeps a static choice of
 * inner page that can be set before any instance exists.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail)]
public class UIPage_Skill : UIPageBase
{
    public enum InnerPageTypes
    {
        Select = 0,
        SetEffect = 1,
    }

    /// <summary>
    /// Static, so the value outlives each page and stays until overwritten; it starts as Select,
    /// the zero member.
    /// </summary>
    public static InnerPageTypes NextInnerPage { get; set; }
}
