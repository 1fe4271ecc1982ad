/*
 * Declares the conflict list page and tags it with four currencies through CurrencyView.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_ConflictList : UIPageBase
{
}
