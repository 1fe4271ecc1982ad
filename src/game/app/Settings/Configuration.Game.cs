/*
 * Holds the settings of play and spreads each change to whatever depends on it. The switches that
 * have an event store their field and hand it to ApplyFlag, which runs the listeners and then
 * saves. The volumes go to the sound manager, while vibration, the potion threshold and the last
 * character are only stored and saved. Automatic battle runs the other way: the battle model's
 * play type changes first, and OnBattlePlayTypeChanged copies it here.
 */
using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>The settings of play: battle, targeting, quests, camera, sound, vibration and the last character.</summary>
public partial class Configuration
{
    /// <summary>A <see cref="BattlePlayType"/>; only stored, the battle model's play type drives it.</summary>
    public static int AutoBattle
    {
        get => m_autoBattle;
        set
        {
            // Nothing is written back to the battle model, so a change that arrives from its
            // listener cannot loop.
            m_autoBattle = value;
            SaveInt(SystemDefine.Config.AUTO_BATTLE, m_autoBattle);
        }
    }

    public static bool AllowPK
    {
        get => m_allowPK;
        set
        {
            // A value set here lasts until the next load, which sets true again.
            m_allowPK = value;
            ApplyFlag(OnAllowPKChangedEvent, SystemDefine.Config.ALLOW_PK, m_allowPK);
        }
    }

    public static bool ManualTargetingCameraFix
    {
        get => m_manualTargetingCameraFix;
        set
        {
            m_manualTargetingCameraFix = value;
            ApplyFlag(OnManualTargetingCameraFixEvent, SystemDefine.Config.ManualTargetingCameraFix, m_manualTargetingCameraFix);
        }
    }

    public static bool AutoTraitSkill
    {
        get => m_AutoTraitSkill;
        set
        {
            m_AutoTraitSkill = value;
            ApplyFlag(OnAutoTraitSkillEvent, SystemDefine.Config.AutoTraitSkill, m_AutoTraitSkill);
        }
    }

    public static bool TargetingDistance
    {
        get => m_TargetingDistance;
        set
        {
            m_TargetingDistance = value;
            ApplyFlag(OnTargetingDistanceEvent, SystemDefine.Config.TargetingDistance, m_TargetingDistance);
        }
    }

    public static bool TargetingAutoHiding
    {
        get => m_TargetingAutoHiding;
        set
        {
            m_TargetingAutoHiding = value;
            ApplyFlag(OnTargetingAutoHidingEvent, SystemDefine.Config.TargetingAutoHiding, m_TargetingAutoHiding);
        }
    }

    public static bool UseRecommendQuest
    {
        get => m_useRecommendQuest;
        set
        {
            m_useRecommendQuest = value;
            ApplyFlag(OnUseRecommendQuestChangedEvent, SystemDefine.Config.USE_RECOMMEND_QUEST, m_useRecommendQuest);
        }
    }

    public static bool UseAutoPlayByQuestTracking
    {
        get => m_useAutoPlayByQuestTracking;
        set
        {
            m_useAutoPlayByQuestTracking = value;
            ApplyFlag(OnUseAutoPlayByQuestTrackingChangedEvent, SystemDefine.Config.USE_AUTOPLAY_BY_QUEST_TRACKING, m_useAutoPlayByQuestTracking);
        }
    }

    /// <summary>Writing the present mode does nothing.</summary>
    public static CameraController.ViewModes CameraViewMode
    {
        get => m_cameraViewMode;
        set
        {
            // This also counts while loading: a stored mode equal to the one held runs no listener
            // and saves nothing. UpdateCameraViewMode does both regardless.
            if (m_cameraViewMode == value)
                return;
            m_cameraViewMode = value;
            UpdateCameraViewMode();
        }
    }

    /// <summary>Tells the listeners of the view mode and saves it, as if it had changed.</summary>
    public static void UpdateCameraViewMode()
    {
        OnCameraViewModeChangedEvent();
        SaveInt(SystemDefine.Config.CAMERA_VIEWMODE, (int)m_cameraViewMode);
    }

    public static float BgmVolume
    {
        get => m_bgmVolume;
        set
        {
            m_bgmVolume = value;
            // The new volume reaches the sound manager at once if it is alive; otherwise it is
            // only kept and saved.
            var sound = SoundManager.instance;
            if (sound.IsAlive())
                sound!.SetBGMVolumeInPlaying(m_bgmVolume);
            SaveFloat(SystemDefine.Config.BGM_VOLUME, m_bgmVolume);
        }
    }

    public static float FxVolume
    {
        get => m_fxVolume;
        set
        {
            m_fxVolume = value;
            var sound = SoundManager.instance;
            if (sound.IsAlive())
                sound!.SetFxVolumeInPlaying(m_fxVolume);
            SaveFloat(SystemDefine.Config.FX_VOLUME, m_fxVolume);
        }
    }

    /// <summary>While off, vibration requests are dropped.</summary>
    public static bool Vibration
    {
        get => m_vibration;
        set
        {
            m_vibration = value;
            SaveInt(SystemDefine.Config.VIBRATION, m_vibration ? 1 : 0);
        }
    }

    /// <summary>A potion is used when health ÷ maximum health falls below this.</summary>
    public static float AutoHPPotionCondition
    {
        get => m_autoHPPotionCondition;
        set
        {
            m_autoHPPotionCondition = value;
            SaveFloat(SystemDefine.Config.AUTO_HP_POTION_CONDITION, m_autoHPPotionCondition);
        }
    }

    /// <summary>The character played last; −1 when none.</summary>
    public static long LastUsedCharacterNumber
    {
        get => m_LastUsedCharacterNumber;
        set
        {
            m_LastUsedCharacterNumber = value;
            // Written as text because the number is a long, wider than the int settings of the
            // store. The invariant culture matches the one used for parsing, so -1 reads back the
            // same whatever the device's language.
            SaveString(SystemDefine.Config.LAST_USED_CHAR_NUMBER, m_LastUsedCharacterNumber.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Expects the setting's field to hold the new value already. The handler list is the one that
    /// stood when the setter made the call, so a handler removed during the round is still called
    /// this time. The save comes last, and a handler that throws prevents it.
    /// </summary>
    private static void ApplyFlag(Action changed, string key, bool value)
    {
        changed();
        SaveInt(key, value ? 1 : 0);
    }

    /// <summary>
    /// Goes through the property so that a play type chosen in battle is saved as well, ready for
    /// the next Init to hand back to the model.
    /// </summary>
    private static void OnBattlePlayTypeChanged(BattlePlayType playType, ParameterType _) => AutoBattle = (int)playType;
}
