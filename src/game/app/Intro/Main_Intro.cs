/*
 * Runs the start-up sequence as one coroutine, CoInit, which Start launches after OnCreate has
 * made the object outlive scene loads and wired the buttons. CoInit reads the server list once and
 * then loops: each step reports through its own args object, and a set Cancel sends the loop back
 * to its beginning. A pass in which no step cancels leaves the loop, loads the main scene and
 * destroys this object. Meanwhile Update handles the back key, which can close the message box
 * that CoInit is waiting on.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>
/// Drives the start-up scene: splash, platform start-up, server choice, then the slide show while the version is
/// checked and the archives and tables are patched, and finally the main scene. Any failed step shows its message and
/// the whole sequence starts again at the splash.
/// </summary>
[Authored]
public partial class Main_Intro : Behaviour
{
    public const string SERVER_INFORMATIONS_RESOURCE = "Intro/ServerInformations";
    public const string SLIDE_SHOW_RESOURCE = "Cutscene/IntroTutorial/TutorialIntro/TutorialIntroUI01";

    /// <summary>
    /// May be absent or already destroyed, so uses here test IsAlive first.
    /// </summary>
    [NotAuthored]
    public TweenUI_PlayerList? player;
    public bool m_AssetBundleCacheOrDownload;
    public PropertyCollection_Controls m_Controls = new();
    public PropertyCollection_ServerOptions m_ServerOptions = new();
    /// <summary>
    /// Static, so it keeps its value after this object is destroyed; CoInit sets it before its
    /// first wait.
    /// </summary>
    private static bool m_Used;
    public ServerInformations? m_ServerInfos;
    public Canvas? canvas;

    /// <summary>Whether the start-up sequence has begun in this run; the main scene then takes what it prepared.</summary>
    public static bool Used => m_Used;

    protected override void OnCreate()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        NDebugConsole.Destroy();
        // The object must outlive the loading of the main scene, which it starts itself.
        Scenes.KeepAcrossLoads(SceneObject);
        // OnDestroy calls the same method with add false, so a button listed in WireButtons is
        // both wired and released.
        WireButtons(add: true);
        SetActive(m_Controls.ButtonLog, false);
        SetActive(m_Controls.ButtonNext, false);
        SetActive(m_Controls.ButtonPrev, false);
    }

    protected override void Start()
    {
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            resources!.ClearResourcePoolAll();
        CrashReporter.ReportUnhandledExceptionsAsCrashes();
        StartTask(CoInit());
    }

    protected override void Update()
    {
        if (!Input.BackKeyDown)
            return;
        // An open message box takes the back key first: closing it raises OnClose, which ends the
        // wait in CoShowMessageBox and lets CoInit go on. Without a box the key goes to the
        // platform as a quit request.
        var box = SceneObject.FindComponent<UI_IntroMessageBox>();
        if (box.IsAlive())
            box!.btnClose_Click();
        else
            PlatformMipo.instance.OnAppQuitEvent();
    }

    protected override void OnDestroy() => WireButtons(add: false);

    public IEnumerator CoInit()
    {
        m_Used = true;
        var app = GameApp.instance;
        // When this scene is entered with an application object still alive, that object is
        // destroyed before the new sequence starts.
        if (app.IsAlive())
        {
            // The scene the application's previews staged their figures in is gone already: the preview ends before the
            // frame steps it over the figure's remains, which it would report lost.
            if (UIManager.instance.IsAlive())
            {
                UIManager.instance.PreviewSystem.Disable();
                CrashReporter.LeaveBreadcrumb("PreviewController.Disable : Main_Intro.CoInit");
            }
            Destroy(app!.SceneObject);
            yield return null;
        }

        SetActive(m_Controls.EventSystems, false);
        yield return null;
        SetActive(m_Controls.EventSystems, true);
        yield return null;

        // Stays outside the loop, so every retry works from the same server list.
        LoadServerInformations();

        // A continue below begins again at the splash. The args are created inside the loop so
        // that a Cancel from one pass cannot carry over into the next.
        while (true)
        {
            var splash = new SplashEventArgs();
            yield return CoSplash(splash);
            if (splash.Cancel)
                continue;

            // Comes before CoInitPlatform because a failure there may need the table for its text.
            LoadPlatformErrorCodes();
            var platform = new PlatformEventArgs();
            yield return CoInitPlatform(platform);
            if (platform.Cancel)
            {
                yield return UI_IntroMessageBox.CoShowMessageBox(platform.ErrorMessage, canvas);
                PlatformMipo.instance.Clear();
                continue;
            }
            yield return PlatformMipo.instance.CO_Permissions();

            var login = new LoginEventArgs();
            yield return CoLoginDev(login);
            if (login.Cancel)
                continue;

            StartSlideShow();

            var version = new VersionInfoEventArgs();
            yield return CoVersionInfo(version);
            if (version.Cancel)
            {
                yield return UI_IntroMessageBox.CoShowMessageBox(version.Message, canvas);
                StopSlideShow();
                // By now the message has been closed and the slide show stopped. The loop starts
                // over in this case too, once OnFailedClientVer returns.
                if (version.DownloadRequire)
                    PlatformMipo.instance.OnFailedClientVer();
                continue;
            }

            // Both patch steps below receive this object, so its version and file list have to be
            // filled in first.
            var tablePatchInfo = new TablePatchInfoEventArgs();
            yield return CoGetTablePatchInfo(tablePatchInfo);
            if (tablePatchInfo.Cancel)
            {
                yield return FailAfterSlideShow(tablePatchInfo.Message);
                continue;
            }

            // Funnel events are sent as the loop reaches them, so a retried pass sends the earlier
            // ones again.
            OfferwallHandler.instance.SendFunnelEvent("03_Download1_Start");
            var assetPatch = new PatchEventArgs(canvas);
            yield return CoPatchAssetBundle(assetPatch, tablePatchInfo);
            if (assetPatch.Cancel)
            {
                yield return FailAfterSlideShow(assetPatch.Message);
                continue;
            }

            OfferwallHandler.instance.SendFunnelEvent("04_Download1_Complete");
            OfferwallHandler.instance.SendFunnelEvent("05_Download2_Start");
            CrashReporter.BeginUserflow(USERFLOW_PATCH_TABLE);
            var tablePatch = new PatchEventArgs(canvas);
            yield return CoPatchTable(tablePatch, tablePatchInfo);
            // Ended before Cancel is looked at, so the userflow is closed after a failed patch
            // too.
            CrashReporter.EndUserflow(USERFLOW_PATCH_TABLE);
            if (tablePatch.Cancel)
            {
                yield return FailAfterSlideShow(tablePatch.Message);
                continue;
            }

            OfferwallHandler.instance.SendFunnelEvent("06_Download2_Complete");
            if (player.IsAlive())
                player!.OnPlayOpenEvent -= PlayOpenEvent;
            StopSlideShow();
            SetActive(m_Controls.EventSystems, false);
            yield return null;
            break;
        }

        // KeepAcrossLoads lets this object survive the load, so it must destroy itself afterwards;
        // that also runs OnDestroy, which unwires the buttons.
        yield return CoLoadMain();
        Destroy(SceneObject);
        yield return null;
    }

    public const string USERFLOW_PATCH_TABLE = "PatchTable";

    /// <summary>Without its error table the platform still starts; its failures then read as the plain error text.</summary>
    private static void LoadPlatformErrorCodes()
    {
        // Only file and format errors are logged and passed over; any other exception still
        // reaches CoInit.
        try
        {
            MipoErrorCodeDataTable.instance.LoadPool();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            Log.Warning("The platform error table cannot be loaded: " + e.Message);
        }
    }

    /// <summary>
    /// The slide show keeps running behind the message and stops once the box is closed. Being an
    /// iterator, this does nothing unless the caller yields it.
    /// </summary>
    private IEnumerator FailAfterSlideShow(string message)
    {
        yield return UI_IntroMessageBox.CoShowMessageBox(message, canvas);
        StopSlideShow();
    }

    /// <summary>Reads the built-in server list, and takes its server buttons when the scene itself set none.</summary>
    private void LoadServerInformations()
    {
        m_ServerInfos = SceneObject.GetComponent<ServerInformations>() ?? SceneObject.AddComponent<ServerInformations>();
        var file = ServerListFile.Read(ClientFolders.ServerListFile);
        file.ApplyTo(m_ServerInfos);
        // Buttons set in the scene win over those in the file. If the file cannot be read either,
        // the array stays empty.
        if (m_ServerOptions.LoginButtonInfos.Length == 0)
            m_ServerOptions.LoginButtonInfos = file.Buttons();
    }

    public void btnLog_Click() => NDebugConsole.SetVisible(true);

    public void btnNext_Click()
    {
        if (player.IsAlive())
            player!.NextPlay();
    }

    public void btnPrev_Click()
    {
        if (player.IsAlive())
            player!.PrevPlay();
    }

    public void PlayOpenEvent(int index)
    {
        Debug.Log("PlayOpenEvent : " + index);
        if (m_Controls.ListPoint.IsAlive())
            m_Controls.ListPoint!.TogglePointAlert(index);
    }

    private void WireButtons(bool add)
    {
        Wire(m_Controls.ButtonLog, btnLog_Click, add);
        Wire(m_Controls.ButtonNext, btnNext_Click, add);
        Wire(m_Controls.ButtonPrev, btnPrev_Click, add);
    }

    private static void Wire(Button? button, Action handler, bool add)
    {
        if (!button.IsAlive())
            return;
        if (add)
            button!.OnClick.AddListener(handler);
        else
            button!.OnClick.RemoveListener(handler);
    }

    /// <summary>
    /// Switches the whole scene object that holds the component, not just the component; a null or
    /// destroyed one is ignored.
    /// </summary>
    private static void SetActive(Component? component, bool active)
    {
        if (component.IsAlive())
            component!.SceneObject.SetActive(active);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj!.SetActive(active);
    }
}
