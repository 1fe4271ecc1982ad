using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The page of the dungeon entry screen; it opens without the page's fade. Never opened itself: each entry page names its own ticket.</summary>
[UIPageBase.CurrencyView(CurrencyType.None, CurrencyType.None, CurrencyType.None, CurrencyType.None)]
public class UIPage_DungeonEnterBase : UIPageBase
{
    public const string TITLE = "던전 입장";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen() => LoadUI<UI_DungeonEnter>();
}
