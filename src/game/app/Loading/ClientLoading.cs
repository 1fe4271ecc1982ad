using System.Collections;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Every scene change after login: shows the loading screen, passes through the empty "TransitionScene", loads the
/// new scene and only then sends the reserved join, so that the server's answer finds the new scene ready.
/// </summary>
public partial class ClientLoading : SingletonBehaviour<ClientLoading>
{
    public const string TRANSITION_SCENE = "TransitionScene";

    private const string FlowLoadScene = "LoadScene";

    private static bool m_isLoading;

    private static int m_sceneIDToLoad;

    private bool m_isReserved;

    private QarnLib.Packet? m_reservePacket;

    private bool m_ReadyFadeOut;

    // Set by a reservation and taken by the next load started: a reservation that load did not take was made for a
    // load it overtook, and its join names a scene the client will not show.
    private bool m_reservedForNextLoad;

    // Counts the loads started; a load task whose number is no longer the last was overtaken by a newer load.
    private int m_loadCount;

    /// <summary>True from the start of a load until the new scene has loaded.</summary>
    public static bool IsLoading => m_isLoading;

    public bool IsReserved => m_isReserved;

    /// <summary>The transition scene is empty, so the application holds it rather than an archive.</summary>
    protected override void OnCreate()
    {
        if (!Scenes.Exists(TRANSITION_SCENE))
            Scenes.Register(TRANSITION_SCENE, static () => { });
    }

    public void StartLoading(int sceneIDToLoad)
    {
        m_isLoading = true;
        m_sceneIDToLoad = sceneIDToLoad;
        if (!m_reservedForNextLoad)
        {
            m_isReserved = false;
            m_reservePacket = null;
            m_ReadyFadeOut = false;
        }
        m_reservedForNextLoad = false;
        var sceneData = SceneDataTable.instance.Get(sceneIDToLoad);
        StartTask(CO_LoadScene(sceneData?.SceneFileName ?? "", sceneData, ++m_loadCount));
    }

    /// <summary>The scene manager reports a loaded scene other than "Intro" and the transition scene.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var screen = ui.Get<UI_LoadScene>();
        if (screen.IsAlive())
        {
            screen.OnEndLoad();
            ui.Delete<UI_LoadScene>();
        }
    }

    /// <summary>Sends the reserved join on the game-server connection, once.</summary>
    public void CheckAndSendReservePacket()
    {
        if (!m_isReserved)
            return;
        var network = NetworkManager.instance;
        if (m_reservePacket is not null && network.IsAlive())
            network.SendToGameServer(m_reservePacket);
        m_isReserved = false;
    }

    private IEnumerator CO_LoadScene(string sceneFileName, SceneData? sceneData, int load)
    {
        CrashReporter.BeginUserflow(FlowLoadScene);
        CrashReporter.LeaveBreadcrumb(FlowLoadScene + " : " + m_sceneIDToLoad);
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies.ForceEnd();
        var ui = UIManager.instance;
        var screen = ui.IsAlive() ? ui.GetOrNew<UI_LoadScene>() : null;
        if (screen.IsAlive())
            screen.OnStartLoad(m_sceneIDToLoad);

        Scenes.Load(TRANSITION_SCENE);
        yield return null;

        var loaded = false;
        yield return CoLoadNewScene(sceneFileName, ok => loaded = ok);
        // A load started meanwhile owns the loading flag, the fade and the reserved join: the join reserved for that
        // scene must not leave at the end of this one, before that scene is there to take the server's answer, and
        // a join reserved for this scene was dropped when that load started.
        if (load != m_loadCount)
            yield break;

        m_isLoading = false;
        ShowProgress(1f);
        if (m_ReadyFadeOut)
        {
            movies = MovieSceneManager.instance;
            if (movies.IsAlive())
                movies.SetToBlack();
            m_ReadyFadeOut = false;
        }
        yield return new WaitSeconds(0.1f);
        if (load != m_loadCount)
            yield break;

        var sound = SoundManager.instance;
        if (sound.IsAlive())
            sound.RegisterBGMFromScene();
        FinishLoad(loaded, sceneFileName, sceneData);
        yield return null;
    }

    /// <summary>A join for a scene that did not open would put the player on a map the client does not show.</summary>
    private void FinishLoad(bool loaded, string sceneFileName, SceneData? sceneData)
    {
        if (loaded)
        {
            CheckAndSendReservePacket();
            CrashReporter.EndUserflow(FlowLoadScene);
            return;
        }
        m_isReserved = false;
        m_reservePacket = null;
        Log.Error($"The scene '{sceneFileName}' of map {sceneData?.SceneID ?? m_sceneIDToLoad} could not be opened; no join was sent.");
        CrashReporter.FailUserflow(FlowLoadScene);
    }

    private IEnumerator CoLoadNewScene(string sceneFileName, Action<bool> done)
    {
        var collector = GameApp.assetBundleCollector;
        if (collector.IsUnloadScene)
        {
            yield return collector.AssetBundleCacheOrDownload
                ? collector.Co_LoadSceneCacheOrDownload(sceneFileName)
                : collector.Co_LoadScene(sceneFileName);
            done(collector.IsSceneLoaded);
            yield break;
        }
        if (!Scenes.Exists(sceneFileName))
        {
            done(false);
            yield break;
        }
        var load = Scenes.LoadAsync(sceneFileName);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
        done(load.Error is null);
    }

    private static void ShowProgress(float progress)
    {
        var ui = UIManager.instance;
        var screen = ui.IsAlive() ? ui.Get<UI_LoadScene>() : null;
        if (screen.IsAlive())
            screen.OnUpdateProgress(progress);
    }
}
