using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The ranking page, "랭킹": the boards, the player's standing on them and their rewards.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_Ranking : UIPageBase
{
    public const string TITLE = "랭킹";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        var screen = LoadUI<UI_Ranking>();
        if (screen.IsAlive())
            screen!.SceneObject.SetActive(true);
    }
}
