/*
 * Declares a UIPageBase page whose CurrencyView attribute lists the arena ticket after the three
 * cash currencies.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.ArenaTicket)]
public class UIPage_PvPBattle : UIPageBase
{
}
