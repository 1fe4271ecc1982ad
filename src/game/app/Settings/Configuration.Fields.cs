/*
 * Holds the settings in static fields and returns them to their starting values. The initializers
 * stand until loading writes the stored values over them. ResetSettings writes the fields directly
 * and not through the properties, so it applies and saves none of these values. It also leaves the
 * option tables empty, and Init must fill them again before presets can be looked up.
 */
namespace Ostrel;

public partial class Configuration
{
    private static BasicOption m_screenFrame;

    /// <summary>A <see cref="BattlePlayType"/>, kept equal to the battle model's play type.</summary>
    private static int m_autoBattle;

    /// <summary>
    /// Loading sets this to true instead of reading it from the store.
    /// </summary>
    private static bool m_allowPK = true;
    private static bool m_manualTargetingCameraFix = true;
    private static bool m_AutoTraitSkill;
    private static bool m_TargetingDistance = true;
    private static bool m_TargetingAutoHiding = true;
    private static bool m_useRecommendQuest = true;
    private static bool m_useAutoPlayByQuestTracking = true;
    private static BasicOption m_graphicsQuality;
    private static BasicOption m_screenResolution = BasicOption.HIGH;
    private static EffectOption m_effectLevel;
    private static bool m_screenNeverSleep = true;

    /// <summary>0 to 3.</summary>
    private static int m_powerSleepDelayLevel = 2;

    private static CameraController.ViewModes m_cameraViewMode;
    private static bool m_realtimeLighting = true;
    private static bool m_frameLimitOff;

    /// <summary>0 to 1.</summary>
    private static float m_bgmVolume = 1f;

    /// <summary>0 to 1.</summary>
    private static float m_fxVolume = 1f;

    private static float m_screenBrighness = 1f;
    private static bool m_vibration = true;

    /// <summary>The share of health, 0 to 1, below which a potion is used.</summary>
    private static float m_autoHPPotionCondition = 0.8f;

    private static long m_LastUsedCharacterNumber = -1;

    /// <summary>Percent.</summary>
    private static int m_VisiblePlayerPercent;

    /// <summary>Follows the graphics quality; saved, never loaded.</summary>
    private static BasicOption m_cameraEffect;

    /// <summary>The device's own brightness, read at start, on gaining focus and on resuming.</summary>
    public static float defaultScreenBrightness = 1f;

    /// <summary>
    /// True while OnBattlePlayTypeChanged is attached to the battle model, so that ResetSettings
    /// knows whether there is a listener to remove.
    /// </summary>
    private static bool s_playTypeSubscribed;

    private static void ResetSettings()
    {
        // While the tables are empty the lookups fall back: frame rate and resolution keep the
        // present values, and every power-sleep level gives infinity.
        m_framePairs.Clear();
        m_resolutionPairs.Clear();
        m_cameraEffectPairs.Clear();
        m_powerSleepDelayValues.Clear();
        ShaderMaximumLODs.Clear();
        m_savePrefs = true;
        s_unflushed = false;
        // The setting values from here on repeat the field initializers, so a changed default must
        // be changed in both places, and in StoredSettings.Read where the key has a fixed default
        // there.
        m_screenFrame = default;
        m_autoBattle = 0;
        m_allowPK = true;
        m_manualTargetingCameraFix = true;
        m_AutoTraitSkill = false;
        m_TargetingDistance = true;
        m_TargetingAutoHiding = true;
        m_useRecommendQuest = true;
        m_useAutoPlayByQuestTracking = true;
        m_graphicsQuality = default;
        m_screenResolution = BasicOption.HIGH;
        m_effectLevel = default;
        m_screenNeverSleep = true;
        m_powerSleepDelayLevel = 2;
        m_cameraViewMode = default;
        m_realtimeLighting = true;
        m_frameLimitOff = false;
        m_bgmVolume = 1f;
        m_fxVolume = 1f;
        m_screenBrighness = 1f;
        m_vibration = true;
        m_autoHPPotionCondition = 0.8f;
        m_LastUsedCharacterNumber = -1;
        m_VisiblePlayerPercent = 0;
        m_cameraEffect = default;
        defaultScreenBrightness = 1f;
        // Checked first so that a reset before Init does not touch the battle model.
        if (s_playTypeSubscribed)
            UserDataStorage.BattleInfo.PlayType.RemoveListenerDelegate(OnBattlePlayTypeChanged);
        s_playTypeSubscribed = false;
        PacketSendNum = 0;
        PacketReceiveNum = 0;
        PacketTimeNum = 0;
        // Takes the texture off the main camera before releasing it, and does nothing without a
        // living root object or a texture.
        ReleaseSceneTexture();
        ClearEvents();
    }
}
