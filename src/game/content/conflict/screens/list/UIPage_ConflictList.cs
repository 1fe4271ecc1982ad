using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The conflict schedule page; its screen loads once the page has opened.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_ConflictList : UIPageBase
{
    public const string TITLE = "분쟁전";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUIAsync<UI_Conflict>(null);
    }
}
