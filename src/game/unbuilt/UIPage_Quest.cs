/*
 * Declares a UIPageBase page whose CurrencyView attribute lists the quest ticket after the three
 * cash currencies.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.QuestTicket)]
public class UIPage_Quest : UIPageBase
{
}
