/*
 * Brings the settings up at start and reads them again from the store on request. Init builds the
 * option tables, takes the device's brightness, fills the shader detail table, calls
 * ApplyLocalConfig and last ties the battle model to the loaded play type. ApplyLocalConfig takes
 * one StoredSettings snapshot and writes it through the property setters, apart from the last
 * character and the scene texture flag, so loading runs the same steps as a change by the player.
 * The order matters: presets need the tables, and settings that the quality derives must be
 * written after it.
 */
using System.Globalization;
using Hearth;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>Start, and the reading of every setting from the store.</summary>
public partial class Configuration
{
    /// <summary>Builds the option tables and loads every setting. The root object calls it once the tables have loaded.</summary>
    public static void Init()
    {
        Ensure();
        // Must come before ApplyLocalConfig, whose setters look presets up in these tables. It
        // throws InvalidOperationException when the device model table has not loaded.
        BuildOptionTables();
        // Read before this method sets a brightness, so that RestoreBrightness has the device's
        // own value to return to.
        defaultScreenBrightness = PlatformConfigurationInstance.GetBrightness();
        m_screenBrighness = defaultScreenBrightness;
        ApplyScreenBrightness();
        ShaderMaximumLODs.Clear();
        // The keys are the BasicOption values LOW to VERYHIGH. They are filled before the load
        // because ApplyGraphicsQuality copies the detail at the moment the quality is set; a later
        // edit of this table counts only when the quality is set again.
        ShaderMaximumLODs[0] = 50;
        ShaderMaximumLODs[1] = 100;
        ShaderMaximumLODs[2] = 100;
        ShaderMaximumLODs[3] = 100;
        ApplyLocalConfig();
        // Runs after the load because it pushes m_autoBattle into the battle model; at a first
        // start the field would still be 0 before it.
        FollowBattlePlayType();
    }

    private static void FollowBattlePlayType()
    {
        var playType = UserDataStorage.BattleInfo.PlayType;
        // The model takes the loaded value before the listener is attached below, so this
        // assignment does not come back as a change.
        playType.Value = (BattlePlayType)m_autoBattle;
        playType.AddListenerDelegate(OnBattlePlayTypeChanged, false, ParameterType.None);
        s_playTypeSubscribed = true;
    }

    /// <summary>
    /// Reads every setting again from the store and runs each change handler in the order of loading. The whole store
    /// is read first: a handler saves values of other settings (the quality saves the lighting), which must not
    /// overwrite a stored choice before it is read.
    /// </summary>
    public static void ApplyLocalConfig()
    {
        if (!IsInitialized)
            return;
        var stored = StoredSettings.Read(PhoneRow, m_screenBrighness);
        // Applied with the frame limit flag as it was before the load; FrameLimitOff below works
        // the target out again. With HIGH stored and the limit stored as off, a first load sets 30
        // here and 0 there.
        ScreenFrame = stored.ScreenFrame;
        AutoBattle = stored.AutoBattle;
        // Not taken from the store: each load turns it on, tells the listeners and saves it.
        AllowPK = true;
        ManualTargetingCameraFix = stored.ManualTargetingCameraFix;
        AutoTraitSkill = stored.AutoTraitSkill;
        TargetingDistance = stored.TargetingDistance;
        TargetingAutoHiding = stored.TargetingAutoHiding;
        UseRecommendQuest = stored.UseRecommendQuest;
        UseAutoPlayByQuestTracking = stored.UseAutoPlayByQuestTracking;
        // Also sets and saves the lighting. With LOW stored and lighting stored as on, the
        // lighting goes off here and comes back on at RealtimeLighting below, so these two must
        // keep this order.
        GraphicsQuality = stored.GraphicsQuality;
        ScreenResolution = stored.ScreenResolution;
        EffectLevel = stored.EffectLevel;
        ScreenNeverSleep = stored.ScreenNeverSleep;
        PowerSleep = stored.PowerSleep;
        LoadCameraViewMode(stored.CameraViewMode);
        RealtimeLighting = stored.RealtimeLighting;
        FrameLimitOff = stored.FrameLimitOff;
        BgmVolume = stored.BgmVolume;
        FxVolume = stored.FxVolume;
        ScreenBrightness = stored.ScreenBrightness;
        Vibration = stored.Vibration;
        AutoHPPotionCondition = stored.AutoHPPotionCondition;
        // Written to the field and not the property, since a value just read needs no saving back.
        m_LastUsedCharacterNumber = stored.LastUsedCharacterNumber;
        VisiblePlayerPercent = stored.VisiblePlayerPercent;
        var app = GameApp.instance;
        if (app.IsAlive())
            app!.m_enableSceneRenderToTexture = stored.SceneRenderToTexture;
    }

    /// <summary>Stored modes from 3 on (the far ones) come back as the near view.</summary>
    private static void LoadCameraViewMode(int stored)
    {
        // A missing key is read as Normal, so a first start gets the near view. Lower modes pass
        // through unchanged.
        var mode = stored >= (int)CameraController.ViewModes.Normal ? CameraController.ViewModes.Near : (CameraController.ViewModes)stored;
        CameraViewMode = mode;
    }

    /// <summary>Every setting as the store holds it, with the defaults for missing keys.</summary>
    private sealed record StoredSettings(
        BasicOption ScreenFrame, int AutoBattle, bool ManualTargetingCameraFix, bool AutoTraitSkill, bool TargetingDistance,
        bool TargetingAutoHiding, bool UseRecommendQuest, bool UseAutoPlayByQuestTracking, BasicOption GraphicsQuality,
        BasicOption ScreenResolution, EffectOption EffectLevel, bool ScreenNeverSleep, int PowerSleep, int CameraViewMode,
        bool RealtimeLighting, bool FrameLimitOff, float BgmVolume, float FxVolume, float ScreenBrightness, bool Vibration,
        float AutoHPPotionCondition, long LastUsedCharacterNumber, int VisiblePlayerPercent, bool SceneRenderToTexture)
    {
        /// <summary>
        /// The arguments must follow the order of the record's parameters. Many neighbours share a
        /// type, so two swapped lines would still compile and exchange their settings. Frame rate,
        /// graphics quality, effect level and visible player share default to the device's row. A
        /// last character text that is not a whole number makes long.Parse throw, before
        /// ApplyLocalConfig has changed a setting.
        /// </summary>
        public static StoredSettings Read(DataTypes.ClientConfigMobileModelData phone, float brightness) => new(
            (BasicOption)Preferences.GetInt(SystemDefine.Config.SCREEN_FRAME, phone.Frame),
            Preferences.GetInt(SystemDefine.Config.AUTO_BATTLE, 0),
            Flag(SystemDefine.Config.ManualTargetingCameraFix, true),
            Flag(SystemDefine.Config.AutoTraitSkill, false),
            Flag(SystemDefine.Config.TargetingDistance, true),
            Flag(SystemDefine.Config.TargetingAutoHiding, true),
            Flag(SystemDefine.Config.USE_RECOMMEND_QUEST, true),
            Flag(SystemDefine.Config.USE_AUTOPLAY_BY_QUEST_TRACKING, true),
            (BasicOption)Preferences.GetInt(SystemDefine.Config.GRAPHICS_QUALITY, phone.GraphicsQuality),
            (BasicOption)Preferences.GetInt(SystemDefine.Config.SCREEN_RESOLUTION, (int)BasicOption.HIGH),
            (EffectOption)Preferences.GetInt(SystemDefine.Config.EFFECT_LEVEL, phone.Effect),
            Flag(SystemDefine.Config.SCREEN_NEVER_SLEEP, true),
            Preferences.GetInt(SystemDefine.Config.POWER_SLEEP, 2),
            Preferences.GetInt(SystemDefine.Config.CAMERA_VIEWMODE, (int)CameraController.ViewModes.Normal),
            Flag(SystemDefine.Config.REALTIME_LIGHTING, true),
            Flag(SystemDefine.Config.FRAMELIMIT_OFF, false),
            Preferences.GetFloat(SystemDefine.Config.BGM_VOLUME, 1f),
            Preferences.GetFloat(SystemDefine.Config.FX_VOLUME, 1f),
            Preferences.GetFloat(SystemDefine.Config.SCREEN_BRIGHTNESS, brightness),
            Flag(SystemDefine.Config.VIBRATION, true),
            Preferences.GetFloat(SystemDefine.Config.AUTO_HP_POTION_CONDITION, 0.8f),
            long.Parse(Preferences.GetString(SystemDefine.Config.LAST_USED_CHAR_NUMBER, "-1"), NumberStyles.Integer, CultureInfo.InvariantCulture),
            Preferences.GetInt(SystemDefine.Config.VISIBLE_PLAYER_COUNT_VOLUME, phone.VisiblePlayerPercent),
            Preferences.GetInt(SystemDefine.Config.SCENE_RENDER_TO_TEXTURE, 0) == 1);

        /// <summary>
        /// Switches are stored as whole numbers, and anything but 0 counts as on, so 2 reads as
        /// true.
        /// </summary>
        private static bool Flag(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) != 0;
    }
}
