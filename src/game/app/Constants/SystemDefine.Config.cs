/*
 * Gives each setting one key string, so that writing and reading a value meet at the same stored
 * entry. The text of a key is part of the data on the device: changing it leaves a value saved
 * earlier unreachable, while the identifier can be renamed freely. Keys must stay distinct, or two
 * settings would overwrite each other.
 */
namespace Ostrel;

public static partial class SystemDefine
{
    /// <summary>The device preference keys of the settings. Two misspelt keys are kept as stored on devices.</summary>
    public static class Config
    {
        /// <summary>
        /// Integers, not preference keys like the strings below.
        /// </summary>
        public const int N_FIELD = 6;
        public const int N_LOBBY = 7;

        /// <summary>
        /// Begins with a small c, unlike the Config_ keys; the case belongs to the key.
        /// </summary>
        public const string AUTO_BATTLE = "config_Auto_Battle";
        public const string ALLOW_PK = "Config_AllowPK";
        /// <summary>
        /// Has no Config_ prefix, so a search by prefix misses it.
        /// </summary>
        public const string ManualTargetingCameraFix = "ManualTargetingCameraFix";
        public const string USE_RECOMMEND_QUEST = "Config_UseRecommendQuest";
        public const string USE_AUTOPLAY_BY_QUEST_TRACKING = "Config_UseAutoPlayByQuestTracking";
        public const string SCREEN_FRAME = "Config_ScreenFrame";
        public const string GRAPHICS_QUALITY = "Config_GraphicsQuality";
        public const string SCREEN_RESOLUTION = "Config_ScreenResolution";
        /// <summary>Written whenever the graphics quality is, never read.</summary>
        public const string CAMERA_EFFECT = "Config_CameraEffect";
        public const string EFFECT_LEVEL = "Config_EffectLevel";
        public const string SCREEN_NEVER_SLEEP = "Config_ScreenNeverSleep";
        public const string POWER_SLEEP = "Config_PowerSleep";
        public const string CAMERA_VIEWMODE = "Config_CameraViewMode";
        /// <summary>
        /// The v in Bgmv is one of the two misspellings; correcting it would lose stored volumes.
        /// </summary>
        public const string BGM_VOLUME = "Config_BgmvVolume";
        public const string FX_VOLUME = "Config_FxVolume";
        public const string SCREEN_BRIGHTNESS = "Config_ScreenBrightness";
        public const string VIBRATION = "Config_Vibration";
        public const string REALTIME_LIGHTING = "Config_RealtimeLighting";
        public const string FRAMELIMIT_OFF = "Config_FrameLimitOff";
        /// <summary>Holds a percentage, whatever its name says.</summary>
        public const string VISIBLE_PLAYER_COUNT_VOLUME = "Config_VisiblePlayerCount";
        public const string LAST_USED_CHAR_NUMBER = "Config_LastUsedCharSerial";
        public const string SCENE_RENDER_TO_TEXTURE = "Config_SceneRenderToTexture";
        /// <summary>
        /// Congig is the other misspelling and must stay for the same reason.
        /// </summary>
        public const string AutoTraitSkill = "Congig_AutoTraitSkill";
        public const string TargetingDistance = "Config_TargetingDistance";
        public const string TargetingAutoHiding = "Config_TargetingAutoHiding";
        public const string AUTO_HP_POTION_CONDITION = "Config_AutoHPPotionCondition";
    }
}
