using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The entry page of an elite (party) dungeon.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.EliteDungeonTicket)]
public class UIPage_EliteDungeonEnter : UIPage_DungeonEnterBase;
