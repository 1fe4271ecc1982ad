using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The entry page of a normal dungeon.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.DungeonTicket)]
public class UIPage_DungeonEnter : UIPage_DungeonEnterBase;
