/*
 * Turns clicks in the battle menu into pages or a popup: infiltration and arena go through
 * OpenPage to the page controller, while the day dungeons create a selection popup; without a
 * living UIManager, nothing opens.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The battle menu: infiltration, arena and the day dungeons.</summary>
[Authored]
public class UI_Battle : UIBase
{
    public void OnClick_Infiltration() => OpenPage<UIPage_Infiltration>();

    public void OnClick_Arena() => OpenPage<UIPage_PvPBattle>();

    public void OnClick_DayDungeon()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.New<UI_SpecialDungeon_SelectPopup>();
    }

    public void OnClick_Raid()
    {
    }

    private static void OpenPage<T>() where T : UIPageBase
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PageController.Open<T>(true);
    }
}
