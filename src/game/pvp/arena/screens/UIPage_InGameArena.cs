using Hearth;

namespace Ostrel;

/// <summary>The arena scene's page: the 3D arena stays visible and there is no top bar. Its three stages come from the match start.</summary>
public class UIPage_InGameArena : UIPageBase
{
    public const string READY_LAYOUT = "UI_Arena_Ready";
    public const int COUNTDOWN_MILLISECONDS = 3000;

    public override bool BackCulling => false;

    public override bool ShowTopBar => false;

    /// <summary>The fighters' cards.</summary>
    public static void ReadyArena()
    {
        var ready = Created<UI_ArenaReady>(READY_LAYOUT);
        if (ready.IsAlive())
            ready!.Open();
    }

    public static void CountdownArena()
    {
        var countdown = Created<UI_WaitNextWave>(UI_WaitNextWave.ARENA_LAYOUT);
        if (countdown.IsAlive())
            countdown!.StartCount(COUNTDOWN_MILLISECONDS);
    }

    /// <summary>The match HUD: the duel bar and the action buttons at once, the rest in the background.</summary>
    public static void InnerArena()
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        foreach (string name in (string[])["UI_Combo_Calculator", "UI_PlayButtonSystem", "UI_Gauge_PlayMonster", "UI_DamageManager"])
            ui!.NewAsync(name, null);
        ui!.New("UI_PlayArenaStatus");
        ui.New("UI_PlayActionButtons");
        ui.NewAsync("UI_DeviceStatus", null);
        ui.NewAsync("UI_Alarm_Message", null);
    }

    /// <summary>A UI created by name, when it carries the expected screen.</summary>
    private static T? Created<T>(string name) where T : Component
    {
        var ui = UIManager.instance;
        var frame = ui.IsAlive() ? ui!.New(name) : null;
        return frame.IsAlive() ? frame!.GetComponent<T>() : null;
    }
}
