using Hearth;

namespace Ostrel;

/// <summary>
/// Power saving: after the chosen idle delay the client drops to a reduced preset (fewer frames, the lowest
/// resolution and camera effect, a dimmer screen) until the player touches the screen again. The reduction is applied
/// with saving off and ended by reloading the saved settings, so it never reaches the store.
/// </summary>
public partial class PowerManager
{
    /// <summary>Seconds before the reduction during which the countdown notice shows.</summary>
    public const float NOTICE_SECONDS = 10f;

    /// <summary>The notice is refreshed every frame, so a display time of one second keeps it up.</summary>
    private const float NOTICE_DISPLAY_TIME = 1f;

    public const string COUNTDOWN_NOTICE = "{0}초 후 절전모드 돌입\n화면 터치 시 절전모드 종료";

    public const string REDUCED_NOTICE = "화면 터치 시 절전 모드 종료";

    private readonly List<PowerReducePreset> presetList = [];
    private int currentPresetIndex;
    private int appliedPresetIndex = -1;
    private float redutionTimer = float.PositiveInfinity;
    private bool m_allowReduce = true;

    /// <summary>Idle seconds before the reduction; +infinity never reduces.</summary>
    public float Delay { get; set; } = float.PositiveInfinity;

    /// <summary>While off (a cutscene, a black-out) nothing counts down and the notice stands still.</summary>
    public bool AllowReduce
    {
        get => m_allowReduce;
        set => m_allowReduce = value;
    }

    /// <summary>Whether a reduced preset is in force.</summary>
    public bool IsReduced => appliedPresetIndex >= 0;

    /// <summary>Seconds left until the next reduction step.</summary>
    public float RemainingTime => redutionTimer;

    public void Initialize()
    {
        presetList.Clear();
        presetList.Add(new PowerReducePreset(Configuration.BasicOption.LOW, 0.3f, Configuration.BasicOption.LOW, Configuration.BasicOption.LOW));
        Delay = float.PositiveInfinity;
        if (appliedPresetIndex >= 0)
            Restore();
        appliedPresetIndex = -1;
        currentPresetIndex = 0;
        redutionTimer = Delay;
    }

    public void ResetTimer() => redutionTimer = Delay;

    /// <summary>Ends a reduction in force and restarts the countdown, as a touch does.</summary>
    public void Reset()
    {
        if (appliedPresetIndex >= 0)
            Restore();
        appliedPresetIndex = -1;
        currentPresetIndex = 0;
        redutionTimer = Delay;
    }

    /// <summary>Reloads and applies every saved setting.</summary>
    public void Restore()
    {
        if (Configuration.instance.IsAlive())
            Configuration.ApplyLocalConfig();
    }

    public void Update()
    {
        if (!InPlayScene())
            return;
        if (IsActivity())
        {
            Reset();
            return;
        }
        if (!m_allowReduce)
            return;
        redutionTimer -= Time.UnscaledDeltaTime;
        if (redutionTimer < 0f)
        {
            var preset = NextPreset();
            redutionTimer = Delay;
            Apply(preset);
        }
        ShowNotice();
    }

    /// <summary>Nothing counts down in the start-up scenes, nor before any scene is current.</summary>
    private static bool InPlayScene()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.m_curSceneData is not null)
            return !scenes.IsMainLoginScene();
        // A scene the engine loaded without the scene manager's row (character selection) is judged by its name.
        var name = Scenes.Active.Name;
        return name.Length > 0 && name is not (GameApp.INTRO_SCENE or MAIN_SCENE);
    }

    private const string MAIN_SCENE = "Main";

    /// <summary>A press of the primary pointer; on a desktop a key counts too.</summary>
    private static bool IsActivity()
    {
        if (Input.GetMouseButtonDown(0))
            return true;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                return true;
        }
        return Configuration.IsDesktopDevice && Input.AnyKeyDown;
    }

    private void ShowNotice()
    {
        var manager = UIManager.instance;
        var alert = manager.IsAlive() ? manager!.uiTopAlertWindow : null;
        if (!alert.IsAlive())
            return;
        if (appliedPresetIndex >= 0)
            alert!.ShowAlert(REDUCED_NOTICE, NOTICE_DISPLAY_TIME);
        else if (redutionTimer < NOTICE_SECONDS)
            alert!.ShowAlert(CountdownNotice(redutionTimer), NOTICE_DISPLAY_TIME);
        else
            alert!.HideAlert();
    }

    /// <summary>The seconds left, rounded up the way the notice counts: 9.5 shows 10, 0.2 shows 1.</summary>
    public static string CountdownNotice(float remaining) => string.Format(COUNTDOWN_NOTICE, (int)(remaining + 1f));

    public PowerReducePreset NextPreset()
    {
        if (currentPresetIndex < presetList.Count - 1)
            currentPresetIndex++;
        return presetList[currentPresetIndex];
    }

    public void Apply(PowerReducePreset preset)
    {
        appliedPresetIndex = currentPresetIndex;
        Configuration.SavePrefs = false;
        try
        {
            Configuration.ScreenFrame = preset.frame;
            Configuration.ScreenResolution = preset.resolution;
            Configuration.CameraEffect = preset.cameraEffect;
            if (preset.MaxScreenBrightness < Configuration.ScreenBrightness || Configuration.ScreenBrightness < 0f)
                Configuration.ScreenBrightness = preset.MaxScreenBrightness;
        }
        finally
        {
            Configuration.SavePrefs = true;
        }
    }

    /// <summary>Applies the preset in force again, over the settings a scene load has just applied.</summary>
    public void ForceApply()
    {
        if (appliedPresetIndex >= 0)
            Apply(presetList[appliedPresetIndex]);
    }

    public void OnApplicationFocus(bool focus)
    {
        if (focus)
            Reset();
    }

    public void OnApplicationPause(bool pause)
    {
        if (pause)
            return;
        Debug.Log("PowerManager pause false");
        Reset();
    }
}
