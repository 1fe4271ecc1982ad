/*
 * Runs the base fade-in, then loads UI_Battle into the page's own list, so the page's last close
 * deletes it.
 */
namespace Ostrel;

/// <summary>The battle menu page.</summary>
public class UIPage_BattleMenu : UIPageBase
{
    public override string GetTitleText() => "전투";

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUI<UI_Battle>();
    }
}
