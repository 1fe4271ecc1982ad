/*
 * Builds the battle HUD as the page opens: most parts are requested by name, the action buttons by
 * type, and the alarm manager's callback moves its frame into place.
 */
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>The page of an instanced dungeon: the world stays visible and the dungeon's battle HUD is built.</summary>
public class UIPage_InGameDungeon : UIPageBase
{
    private static readonly Vector2 ALARM_POSITION = new(0, -120);

    public override bool BackCulling => false;

    public override bool ShowTopBar => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        foreach (string name in (string[])["UI_Combo_Calculator", "UI_PlayButtonSystem", "UI_BattleStatus", "UI_DeviceStatus", "UI_Gauge_PlayMonster",
                     "UI_DamageManager"])
            ui!.NewAsync(name, null);
        ui!.NewAsync("UI_AlarmManager", (_, loaded) => FrameOf(loaded)?.SetAnchoredPosition(ALARM_POSITION));
        ui.New<UI_PlayActionButtons>();
        ui.NewAsync("UI_Alarm_Message", null);
    }

    /// <summary>
    /// A loaded object may be the frame itself or a screen inside one; null or a dead object gives
    /// null, and the caller then skips the placing.
    /// </summary>
    public static UIFrame? FrameOf(object? loaded) => loaded switch
    {
        UIFrame frame when frame.IsAlive() => frame,
        UIBase ui when ui.IsAlive() => ui.uiFrame,
        _ => null,
    };
}
