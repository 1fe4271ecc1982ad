using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// The page of a field: the world stays visible and the field's HUD is built. The HUD belongs to the UI manager, not
/// to the page, so it stays until the next scene load deletes it.
/// </summary>
public class UIPage_InGameField : UIPageBase
{
    private static readonly Vector2 ALARM_POSITION = new(0, -120);

    private static readonly Vector2 DAMAGE_SIZE = new(100, 100);

    private static readonly Vector2 CHASE_INDICATOR_POSITION = new(0, 114);

    private static readonly Vector2 CHASE_INDICATOR_SIZE = new(350, 50);

    public override bool BackCulling => false;

    public override bool ShowTopBar => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.NewAsync("UI_Combo_Calculator", null);
        ui.New<UI_PlayButtonSystem>();
        ui.NewAsync("UI_Gauge_PlayMonster", null);
        ui.NewAsync("UI_AlarmManager", (_, loaded) => Frame(loaded)?.SetAnchoredPosition(ALARM_POSITION));
        ui.NewAsync("UI_DamageManager", (_, loaded) => Frame(loaded)?.SetSize(DAMAGE_SIZE));
        ui.NewAsync("UI_BattleStatus", null);
        ui.NewAsync("UI_DeviceStatus", null);
        ui.NewAsync<UI_EventMenu>(null);
        ui.NewAsync("UI_MapChaseIndicator", (_, loaded) => PlaceChaseIndicator(Frame(loaded)));
        ui.NewAsync("UI_Alarm_Message", null);
        ui.New<UI_PlayActionButtons>();
        ui.NewAsync("UI_ChatSimple", null);
    }

    /// <summary>The chase indicator starts hidden; the indicator logic shows it.</summary>
    private static void PlaceChaseIndicator(UIFrame? frame)
    {
        if (!frame.IsAlive())
            return;
        frame!.SetAnchoredPosition(CHASE_INDICATOR_POSITION);
        frame.SetSize(CHASE_INDICATOR_SIZE);
        frame.SceneObject.SetActive(false);
    }

    private static UIFrame? Frame(object? loaded) => loaded switch
    {
        UIFrame frame when frame.IsAlive() => frame,
        UIBase ui when ui.IsAlive() => ui.uiFrame,
        _ => null,
    };
}
