/*
 * Holds program-wide switches and the shared asset bundle collector, and starts coroutines for
 * other code.
 */
using System.Collections;
using Hearth;

namespace Ostrel;

public class GameApp : SingletonBehaviour<GameApp>
{
    public static bool enableNewShop;

    public bool enableBlurBG;

    public bool m_onDebugConsole;

    public static bool IsPlayMode() => true;

    public static AssetBundleCollector assetBundleCollector = new();

    /// <summary>
    /// Lets callers that cannot start tasks themselves run one on this object; StartTask does the
    /// work and its FrameTask is returned.
    /// </summary>
    public FrameTask RequestStartCoroutine(IEnumerator task) => StartTask(task);

    public static void LoadFieldBySceneID(int sceneID)
    {
    }

    public static void StartGame()
    {
    }
}
