/*
 * Declares a UIPageBase page whose CurrencyView attribute adds the infiltration ticket to the
 * three cash currencies.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.InfiltrationTicket)]
public class UIPage_Infiltration : UIPageBase
{
}
