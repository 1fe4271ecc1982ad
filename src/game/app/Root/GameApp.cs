using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The root object of the scene "Main": finishes the start-up work that needs the tables, starts the login and
/// enters the first field. It survives scene loads until start-up runs again and destroys it.
/// </summary>
[Authored]
public partial class GameApp : SingletonBehaviour<GameApp>
{
    public const int MAIN_SCENE_ID = 1;

    /// <summary>The scene that start-up begins from; a failure here returns to it.</summary>
    public const string INTRO_SCENE = "Intro";

    /// <summary>While true the log also goes to the debug console and the desktop log file.</summary>
    public static bool m_isDebugLog;

    private static AssetBundleCollector m_assetBundleCollector = new();

    private readonly PowerManager powerManager = new();

    private readonly VigorManager vigorManager = new();

    private Camera? m_CurMainCamera;

    /// <summary>The one asset-archive collector of the process; tests put a fresh one in place.</summary>
    public static AssetBundleCollector assetBundleCollector
    {
        get => m_assetBundleCollector;
        set => m_assetBundleCollector = value;
    }

    public PowerManager PowerManager => powerManager;

    public VigorManager VigorManager => vigorManager;

    public int NetPlayerAsyncLoadCount
    {
        get => m_netPlayerLoadCount;
        set => m_netPlayerLoadCount = value;
    }

    public int ManualTargetReleaseDistance => m_manualTargetReleaseDistance;

    /// <summary>True once the tables failed to load; creation stopped and the client is on its way to "Intro".</summary>
    public bool CreationFailed { get; private set; }

    public static bool IsPlayMode() => true;

    /// <summary>Runs a frame-stepped task on the application object, which lives for the whole session.</summary>
    public FrameTask RequestStartCoroutine(IEnumerator task) => StartTask(task);

    public Camera? GetMainCamera() => m_CurMainCamera;

    public void OnMainCameraChanged(Camera camera) => m_CurMainCamera = camera;
}
