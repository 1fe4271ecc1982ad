/*
 * Holds the display settings and puts each one in force as it is written. A property setter stores
 * the value in its static field and then calls the matching Apply method, which reads that field,
 * passes the result on to the engine, the root object or the listeners, and saves the setting. The
 * field must therefore be set before its Apply method runs. Some settings drive others: the
 * graphics quality rewrites the camera effect and the realtime lighting, and the frame limit
 * switch runs the frame rate step again. Presets become numbers through the option tables, so
 * those must be built first.
 */
using Hearth;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The settings of frame rate, drawing, screen and power saving.</summary>
public partial class Configuration
{
    public static BasicOption ScreenFrame
    {
        get => m_screenFrame;
        set
        {
            m_screenFrame = value;
            ApplyScreenFrame();
        }
    }

    public static bool FrameLimitOff
    {
        get => m_frameLimitOff;
        set
        {
            m_frameLimitOff = value;
            ApplyFrameLimitOff();
        }
    }

    public static BasicOption GraphicsQuality
    {
        get => m_graphicsQuality;
        set
        {
            m_graphicsQuality = value;
            ApplyGraphicsQuality();
        }
    }

    public static BasicOption CameraEffect
    {
        get => m_cameraEffect;
        set
        {
            m_cameraEffect = value;
            ApplyCameraEffect();
        }
    }

    public static bool RealtimeLighting
    {
        get => m_realtimeLighting;
        set
        {
            m_realtimeLighting = value;
            ApplyRealtimeLighting();
        }
    }

    public static BasicOption ScreenResolution
    {
        get => m_screenResolution;
        set
        {
            m_screenResolution = value;
            ApplyScreenResolution();
        }
    }

    public static EffectOption EffectLevel
    {
        get => m_effectLevel;
        set
        {
            m_effectLevel = value;
            ApplyEffectLevel();
        }
    }

    public static bool ScreenNeverSleep
    {
        get => m_screenNeverSleep;
        set
        {
            m_screenNeverSleep = value;
            ApplyScreenNeverSleep();
        }
    }

    /// <summary>The power-saving delay level, 0 (never) to 3; others are clamped.</summary>
    public static int PowerSleep
    {
        get => m_powerSleepDelayLevel;
        set
        {
            // The raw value is stored first and ApplyPowerSleep then clamps the field in place, so
            // writing 5 reads back as 3 and writing -1 reads back as 0.
            m_powerSleepDelayLevel = value;
            ApplyPowerSleep();
        }
    }

    public static float ScreenBrightness
    {
        get => m_screenBrighness;
        set
        {
            m_screenBrighness = value;
            ApplyScreenBrightness();
        }
    }

    /// <summary>The share of other players, in percent, whose models may load at once.</summary>
    public static int VisiblePlayerPercent
    {
        get => m_VisiblePlayerPercent;
        set
        {
            m_VisiblePlayerPercent = value;
            ApplyVisiblePlayerPercent();
        }
    }

    /// <summary>Shader detail levels the listed shaders were last given, by shader name.</summary>
    public static IReadOnlyDictionary<string, int> ShaderDetail => s_shaderDetail;

    /// <summary>
    /// ApplyGraphicsQuality writes one entry for each name in LODShaders. A name later taken out of
    /// that array keeps its last entry here.
    /// </summary>
    private static readonly Dictionary<string, int> s_shaderDetail = [];

    /// <summary>The shaders whose detail follows the graphics quality; set on the settings object.</summary>
    public string[] LODShaders = [];

    private static void ApplyScreenFrame()
    {
        // Looked up before SceneQualitySetting, so a preset without an entry, such as MAX, falls
        // back to the target that was in force before the quality level is set.
        var frames = GetFrameForOption(m_screenFrame);
        SceneQualitySetting();
        // With the limit off the target is 0 whatever the preset; otherwise HIGH gives 30. The
        // preset itself is still saved below, so it counts again once the limit is back on.
        Quality.TargetFrameRate = m_frameLimitOff ? 0 : frames;
        SaveInt(SystemDefine.Config.SCREEN_FRAME, (int)m_screenFrame);
    }

    private static void ApplyFrameLimitOff()
    {
        // The target depends on both the preset and this flag, so the whole frame rate step has to
        // run again.
        ApplyScreenFrame();
        SaveInt(SystemDefine.Config.FRAMELIMIT_OFF, m_frameLimitOff ? 1 : 0);
    }

    /// <summary>Puts in force the engine quality level of the current scene; the close-ups of the lobby and character creation have their own.</summary>
    public static void SceneQualitySetting()
    {
        var scenes = SceneManager.instance;
        // Without a living scene manager or a current scene this is false, and the field level
        // applies.
        var closeUp = scenes.IsAlive() && scenes!.m_curSceneData is { } scene
            && (scenes.IsLobbyScene(scene) || scenes.IsCreateCharacterScene(scene));
        Quality.SetLevel(closeUp ? SystemDefine.Config.N_LOBBY : SystemDefine.Config.N_FIELD);
    }

    private static void ApplyGraphicsQuality()
    {
        // The camera effect takes the same preset as the quality and replaces an earlier separate
        // choice. The field is set before ApplyCameraEffect so that listeners reading the property
        // see the new value.
        m_cameraEffect = m_graphicsQuality;
        ApplyCameraEffect();
        // LOW turns realtime lighting off, MIDDLE and above turn it on, and the result is saved as
        // the lighting setting. A separate lighting choice must therefore be applied after the
        // quality, as ApplyLocalConfig does.
        m_realtimeLighting = m_graphicsQuality > BasicOption.LOW;
        ApplyRealtimeLighting();
        // LOW gives 50 and MIDDLE to VERYHIGH give 100; a quality without an entry, such as MAX,
        // gives 0.
        var detail = ShaderMaximumLODs.GetValueOrDefault((int)m_graphicsQuality, 0);
        var settings = instance;
        // The shader names belong to the settings object, so without a living one the detail map
        // stays as it was, while the quality is still saved.
        if (settings.IsAlive())
        {
            foreach (var shader in settings!.LODShaders)
                s_shaderDetail[shader] = detail;
        }
        SaveInt(SystemDefine.Config.GRAPHICS_QUALITY, (int)m_graphicsQuality);
    }

    private static void ApplyCameraEffect()
    {
        // Listeners run before the save, so one that throws keeps the new effect from being saved.
        OnCameraEffectChangedEvent();
        SaveInt(SystemDefine.Config.CAMERA_EFFECT, (int)m_cameraEffect);
    }

    private static void ApplyRealtimeLighting()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.SetLight();
        SaveInt(SystemDefine.Config.REALTIME_LIGHTING, m_realtimeLighting ? 1 : 0);
    }

    private static void ApplyScreenResolution()
    {
        // VERYHIGH has the same size as HIGH, and a preset without an entry yields the screen's
        // present size.
        var resolution = GetResolutionForOption(m_screenResolution);
        UpdateCameraRenderTexture(resolution.width, resolution.height);
        // Raised after the resize has been requested, not before it.
        OnScreenResolutionChangedEvent();
        SaveInt(SystemDefine.Config.SCREEN_RESOLUTION, (int)m_screenResolution);
    }

    private static void ApplyEffectLevel()
    {
        OnEffectChangedEvent();
        var app = GameApp.instance;
        // A missing root object or camera skips only this step. Depth capture goes to None at
        // every effect level.
        var camera = app.IsAlive() ? app!.GetMainCamera() : null;
        if (camera.IsAlive())
            camera!.DepthCapture = Hearth.Rendering.DepthCapture.None;
        SaveInt(SystemDefine.Config.EFFECT_LEVEL, (int)m_effectLevel);
    }

    private static void ApplyScreenNeverSleep()
    {
        Screen.SleepTimeout = m_screenNeverSleep ? Screen.NeverSleep : Screen.SystemSetting;
        SaveInt(SystemDefine.Config.SCREEN_NEVER_SLEEP, m_screenNeverSleep ? 1 : 0);
    }

    private static void ApplyPowerSleep()
    {
        // Clamped in the field itself so that the getter, the delay lookup and the saved value
        // agree.
        m_powerSleepDelayLevel = Math.Clamp(m_powerSleepDelayLevel, 0, 3);
        var app = GameApp.instance;
        if (app.IsAlive())
        {
            // Level 2 gives 180 seconds and level 0 gives infinity. The timer is reset once the
            // new delay is in place.
            app!.PowerManager.Delay = PowerSleepDelay(m_powerSleepDelayLevel);
            app.PowerManager.ResetTimer();
        }
        SaveInt(SystemDefine.Config.POWER_SLEEP, m_powerSleepDelayLevel);
    }

    private static void ApplyScreenBrightness()
    {
        PlatformConfigurationInstance.SetBrightness(m_screenBrighness);
        SaveFloat(SystemDefine.Config.SCREEN_BRIGHTNESS, m_screenBrighness);
    }

    /// <summary>
    /// Goes through the property, so the device's brightness is both put in force and saved as the
    /// setting.
    /// </summary>
    public static void RestoreBrightness() => ScreenBrightness = defaultScreenBrightness;

    private static void ApplyVisiblePlayerPercent() => SetNetPlayerAsyncLoadCount(m_VisiblePlayerPercent);

    /// <summary>Lets percent × 0.3 + 1 other players load at once: 100 gives 31, 0 gives 1.</summary>
    public static void SetNetPlayerAsyncLoadCount(int percent)
    {
        // The cast drops the fraction: 55 percent gives 17.5 and so 17 players.
        var count = (int)(percent * 0.3f + 1f);
        var app = GameApp.instance;
        if (app.IsAlive())
            app!.NetPlayerAsyncLoadCount = count;
        Debug.Log("SetNetPlayerAsyncLoadCount : " + count);
        // Saves the percentage, not the count, because the load hands this value back to
        // VisiblePlayerPercent. A direct call saves a new percentage without changing
        // m_VisiblePlayerPercent.
        SaveInt(SystemDefine.Config.VISIBLE_PLAYER_COUNT_VOLUME, percent);
    }
}
