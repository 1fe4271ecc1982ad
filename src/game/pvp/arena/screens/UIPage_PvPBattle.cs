using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The arena's page in the lobby. The 3D lobby stays visible behind it while a character is previewed.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.ArenaTicket)]
public class UIPage_PvPBattle : UIPageBase
{
    public const string TITLE = "결투장";

    public override string GetTitleText() => TITLE;

    public override bool BackCulling =>
        !(ArenaManager.CheckStepIs(ArenaManager.Steps.Page_ready) || ArenaManager.CheckStepIs(ArenaManager.Steps.Page_enemyPreview)
          || ArenaManager.CheckStepIs(ArenaManager.Steps.Page_rankingEnemyPreview));

    protected override void OnOpen()
    {
        base.OnOpen();
        var arena = LoadUI<UI_Arena>();
        if (arena.IsAlive())
            OnPrevEvent = arena!.OnClick_Prev;
        ArenaManager.SetNextStepFlagOn();
    }
}
