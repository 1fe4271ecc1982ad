/*
 * Declares a page that runs on UIPageBase alone and lists gold, user cash and character cash in
 * its CurrencyView attribute.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_EliteDungeon : UIPageBase;
