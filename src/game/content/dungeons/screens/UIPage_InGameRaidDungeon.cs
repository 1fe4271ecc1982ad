using Hearth;

namespace Ostrel;

/// <summary>The page of a raid dungeon: the dungeon HUD with the party's damage board and the action pad.</summary>
public class UIPage_InGameRaidDungeon : UIPageBase
{
    public override bool BackCulling => false;

    public override bool ShowTopBar => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        foreach (string name in (string[])["UI_Combo_Calculator", "UI_Gauge_PlayMonster", "UI_PlayButtonSystem", "UI_DeviceStatus", "UI_BattleStatus",
                     "UI_AlarmManager", "UI_DamageManager", "UI_PlayActionPad", "UI_PartyStatusDamage"])
            ui!.NewAsync(name, null);
        ui!.New<UI_PlayActionButtons>();
        ui.NewAsync("UI_Alarm_Message", null);
    }
}
