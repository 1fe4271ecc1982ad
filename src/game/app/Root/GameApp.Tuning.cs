using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Tuning values and developer switches that many subsystems read from the single instance.</summary>
public partial class GameApp
{
    public float m_dirWeightForFindingMob = 2f;
    public float m_playerPositionUpdateTime = 5f;
    public int m_playerPositionMarkCount = 20;
    public float PlayerAutoTargetRange = 30f;
    public float PlayerAutoInputInterval = 0.5f;
    public float PlayerAutoHPPotionInterval = 0.5f;
    public float m_monsterAIUpdateTime = 1f;
    public float m_zoneAIUpdateTime = 1f;
    public float cameraShakePower = 1f;
    public float returnCameraSpinSpeed = -60f;
    public float BlockRapidSoundDuration = 0.1f;
    public float m_characterCulledValue = 0.011f;
    public float fieldBossFuryAdjustMoveSpeed = 10f;

    /// <summary>Applied divided by 100.</summary>
    public float fieldBossFuryAdjustAttackSpeed = 300f;

    public int appearLoadingIndicatorCount = 40;

    /// <summary>Replaced at creation by the device model's settings row.</summary>
    public int m_netPlayerLoadCount = 8;

    public float m_dashSpeedFrom = 10f;
    public float m_dashSpeedTo = 30f;
    public float m_dashSpeedDuration = 0.15f;
    public Ease m_dashSpeedEase = Ease.InQuad;
    public float m_dashMaxTime = 2f;
    public float m_airborneTime = 0.28f;

    public OptionCollection_Skill m_SkillOption = new();

    public OptionCollection_BossBattleCamera m_bossBattleCameraOption = new();

    // Switches whose values the "Main" scene stores.
    public bool m_UseTool;
    public bool m_enableSceneRenderToTexture;
    public RawImage? m_ImageRenderedScene;
    // A render target is made at run time for the window's size; no scene can hold one.
    [NotAuthored]
    public RenderTarget? m_SceneRenderTexture;
    public bool m_netPlayerAsyncLoad;
    public int m_manualTargetReleaseDistance;
    public bool m_onDebugConsole;
    public bool m_PreviewVersion;
    public bool BlockRapidSound;
    public bool enableBlurBG;
    public static bool enableNewShop = true;
    public bool enableMissionTest;
    public bool enableLightProbeTest;
    public bool repeatMovieSceneIntro;

    [Authored]
    public class OptionCollection_Skill
    {
        /// <summary>Seconds a drawn attack volume stays visible when the caller gives no time.</summary>
        public float m_VisibleAttackBoundsTime = 0.3f;
        public bool m_VisibleProjectileCollider;
    }

    [Authored]
    public class OptionCollection_BossBattleCamera
    {
        public bool m_isDebug;
        public float m_Distance = 5f;
        public float m_RightDistance = -1f;
        public float m_HeightOffset;
        public float m_LookAtHeightOffset;

        /// <summary>Written by the camera each frame of a boss fight.</summary>
        public bool m_closeRange;

        public float m_CloseRangeDistance = 20f;
        public float m_distanceFactorInCloseRange = 0.2f;
        public float m_rightDistanceFactorInCloseRange = -0.2f;
        public float m_heightDistanceFactorInCloseRange = 0.01f;

        public bool IsDebug => false;
    }
}
