using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Creation, per-frame, pause and quit of the application object.</summary>
public partial class GameApp
{
    protected override void OnCreate()
    {
        m_enableSceneRenderToTexture = false;
        // Field scenes carry water materials: their shaders must be known before the first field archive is read.
        Ostrel.ImageEffect.WaterShaders.EnsureRegistered();
        if (!Main_Intro.Used && !TryLoadTables())
        {
            // Nothing below may run on tables that are not there: start-up begins again.
            CreationFailed = true;
            Scenes.Load(INTRO_SCENE);
            return;
        }
        if (UIManager.instance.IsAlive())
            UIManager.instance.ShowLoadingImage(true);
        Scenes.KeepAcrossLoads(SceneObject);
        EnsureNetworkManager();
        LoadSessionModels();
        MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;
        Configuration.Init();
        m_UseTool = false;
        m_netPlayerAsyncLoad = true;
        if (ClientConfigMobileModelTable.instance.Data is { } model)
            m_netPlayerLoadCount = model.VisiblePlayerPercent;
        powerManager.Initialize();
        vigorManager.Initialize();
        DirectionManager.Initialize();
        IndicatorManager.Place();
        MailManager.Place();
        PartyManager.Place();
        if (!SceneObject.GetComponent<TickingManager>().IsAlive())
            SceneObject.AddComponent<TickingManager>();
    }

    /// <summary>"Main" opened directly: the text tables are converted in place and every table loaded.</summary>
    private static bool TryLoadTables()
    {
        try
        {
            TableHelper.ConvertCsvToBinary(false);
            TableHelper.LoadPool();
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>
    /// The connection layer (the network manager and the connection state with its reconnection) and the scene
    /// loader live on the application object, so they survive scene loads with it.
    /// </summary>
    private void EnsureNetworkManager()
    {
        if (!NetworkManager.instance.IsAlive())
            SceneObject.AddComponent<NetworkManager>();
        if (!DisconnectHandler.instance.IsAlive())
            SceneObject.AddComponent<DisconnectHandler>();
        if (!ClientLoading.instance.IsAlive())
            SceneObject.AddComponent<ClientLoading>();
    }

    private static void LoadSessionModels()
    {
        UserDataStorage.CharacterSelectInfo.Value.LoadFromDataTable();
        UserDataStorage.WorldInfo.Value.LoadFromDataTable();
        UserDataStorage.WikiItemInfo.Value.LoadWikiData();
    }

    protected override void Start()
    {
        if (CreationFailed)
            return;
        if (SoundManager.instance.IsAlive())
            SoundManager.instance.RegisterBGMFromScene();
        if (!m_UseTool)
            StartTask(CoLogin());
    }

    protected override void Update()
    {
        if (!CreationFailed)
            powerManager.Update();
    }

    protected override void OnDestroy()
    {
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
    }

    public void OnApplicationPause(bool paused) => powerManager.OnApplicationPause(paused);

    /// <summary>The disconnect is ours, so its loss of connection must not read as a failure.</summary>
    public void OnApplicationQuit()
    {
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.Disconnect();
        DisconnectHandler.SetState(ServerConnectState.GameServer_TryDisconnect);
    }
}
