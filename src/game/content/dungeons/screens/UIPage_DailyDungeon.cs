using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The weekday dungeon page; its screen shows once the server's information has come.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_DailyDungeon : UIPageBase
{
    public const string TITLE = "요일 던전";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUI<UI_SpecialDungeon_Daily>();
    }
}
