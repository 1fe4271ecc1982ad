using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The page of the dungeon entry screen; it opens without the page's fade.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_DungeonEnterBase : UIPageBase
{
    public const string TITLE = "던전 입장";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen() => LoadUI<UI_DungeonEnter>();
}
