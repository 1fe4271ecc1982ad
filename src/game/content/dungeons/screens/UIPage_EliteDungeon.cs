/*
 * Turns the shared list page into the elite one: Elite is true, so the list shows each pair's
 * party version.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The list of elite (party) dungeons.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.EliteDungeonTicket)]
public class UIPage_EliteDungeon : UIPage_DungeonListBase
{
    public const string TITLE = "정예 던전";

    public override string GetTitleText() => TITLE;

    protected override bool Elite => true;
}
