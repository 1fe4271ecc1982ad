/*
 * Turns the shared list page into the normal one: Elite is false, so the base clears
 * IndunManager.IsEliteDungeon before loading.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The list of normal dungeons.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.DungeonTicket)]
public class UIPage_Dungeon : UIPage_DungeonListBase
{
    public const string TITLE = "던전";

    public override string GetTitleText() => TITLE;

    protected override bool Elite => false;
}
