/*
 * Turns each engine scene load into a playable scene. The engine's load event leads to
 * OnLevelFinishedLoading, which tells the managers, creates the object groups, reads the scene's
 * data, tells the managers again with that data and then raises OnSceneLoaded. It also sets
 * m_newSceneLoaded, which the next Update consumes to black out a battle scene. The order matters,
 * because the later steps use m_curSceneData without a null check.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>Building a scene once the engine has loaded it.</summary>
public partial class SceneManager
{
    /// <summary>
    /// Paired with OnDisable: a handler left on the engine's event would go on building scenes for
    /// a disabled manager.
    /// </summary>
    protected override void OnEnable() => Scenes.SceneLoaded += OnEngineSceneLoaded;

    protected override void OnDisable() => Scenes.SceneLoaded -= OnEngineSceneLoaded;

    /// <summary>A scene opened directly, without the start-up sequence, is built too.</summary>
    protected override void Start()
    {
        // The load event of a directly opened scene is not relied on here; once the intro has been
        // used, building is left to that event alone.
        if (!Main_Intro.Used)
            OnLevelFinishedLoading();
    }

    private void OnEngineSceneLoaded(Scene scene) => OnLevelFinishedLoading();

    /// <summary>Builds the scene just loaded; the start-up and transition scenes build nothing.</summary>
    public void OnLevelFinishedLoading()
    {
        // Goes by the active scene, not by the scene the event carried, which the handler drops.
        var active = Scenes.Active.Name;
        if (active == GameApp.INTRO_SCENE || active == ClientLoading.TRANSITION_SCENE)
            return;
        // Comes before LoadCurrentSceneData, so these hooks get no scene row; work that needs one
        // belongs in TellManagersSceneLoaded.
        TellManagersLevelLoaded();
        CreateSceneObjectGroups();
        var info = SceneObject.Find(SCENE_INFO_OBJECT_NAME);
        // Replaced on each build, and null when the scene has no such object, so users must check
        // it.
        sceneInfoObject = info.IsAlive() ? info!.GetComponent<SceneInfoObject>() : null;
        m_stageState = StageState.Playing;
        LoadCurrentSceneData();
        SetLight();
        TellManagersSceneLoaded(m_curSceneData!);
        // Only marks the load; the fade waits for Update, after everything below has run.
        m_newSceneLoaded = true;
        var network = NetworkManager.instance;
        m_useNetwork = network.IsAlive() && network!.Enabled;
        // Raised after the managers have taken the scene, so subscribers find the field state and
        // the screens already told.
        OnSceneLoaded(m_curSceneData!);
        RememberLinkedLobby(m_curSceneData!);
        var cheats = CheatManager.instance;
        if (cheats.IsAlive())
            cheats!.OnCheatSceneLoad_FromSceneManager();
        Configuration.SceneQualitySetting();
        if (IsFieldTypeScene())
            OfferwallHandler.instance.RequestPlacementInField();
    }

    /// <summary>
    /// Managers that do not exist are skipped, so a scene opened with only some of them still
    /// builds.
    /// </summary>
    private static void TellManagersLevelLoaded()
    {
        var loader = ClientLoading.instance;
        if (loader.IsAlive())
            loader!.OnLevelWasLoaded_FromSceneManager();
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.OnLevelWasLoaded_FromSceneManager();
        var monsters = MonsterManager.instance;
        if (monsters.IsAlive())
            monsters.OnLevelWasLoaded_FromSceneManager();
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies!.OnLevelWasLoaded_FromSceneManager();
        var mapObjects = MapObjectManager.instance;
        if (mapObjects.IsAlive())
            mapObjects!.OnLevelWasLoaded_FromSceneManager();
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.OnLevelWasLoaded_FromSceneManager();
        HarvestManager.instance?.OnLevelWasLoaded_FromSceneManager();
    }

    /// <summary>
    /// Gathers the areas, zones, map events and other objects under one new root for each build.
    /// Parenting with worldPositionStays false keeps each group's local placement relative to that
    /// root.
    /// </summary>
    private void CreateSceneObjectGroups()
    {
        m_sceneObjects = new SceneObject(SCENE_OBJECT_ROOT_NAME);
        var root = m_sceneObjects.Transform;
        var areas = AreaManager.instance;
        if (areas.IsAlive())
            areas!.CreateAreaGroup().Transform.SetParent(root, worldPositionStays: false);
        // Both the manager and the group it returns may be null; the root then simply lacks that
        // child.
        ZoneManager.instance?.CreateZoneGroup()?.Transform.SetParent(root, worldPositionStays: false);
        MapEventManager.instance?.CreateEventObjectGroup()?.Transform.SetParent(root, worldPositionStays: false);
        m_otherObjects = new SceneObject(OTHER_OBJECTS_NAME);
        m_otherObjects.Transform.SetParent(root, worldPositionStays: false);
    }

    /// <summary>The arena, the field state, the screens (which open the scene's page) and the equip suggestions, in that order.</summary>
    private static void TellManagersSceneLoaded(SceneData sceneData)
    {
        ArenaManager.OnSceneLoaded(sceneData);
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.OnSceneLoaded(sceneData);
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.OnSceneLoaded(sceneData);
        EquipDirectlyManager.instance?.OnSceneLoaded(sceneData);
    }

    /// <summary>
    /// Stores the lobby to return to for the selected realm; without a selected realm nothing
    /// changes.
    /// </summary>
    private static void RememberLinkedLobby(SceneData sceneData)
    {
        if (UserDataStorage.AccountInfo.Value?.SelectedRealm is not { } realm)
            return;
        // Realm index 2 reads the Alliance column, and any other index the Empire one. A column of
        // 0 keeps the lobby remembered earlier: after a scene linked to 10, a scene with 0 still
        // leaves 10.
        var lobby = realm.m_Index == 2 ? sceneData.LinkedLobbyAlliance : sceneData.LinkedLobbyEmpire;
        if (lobby != 0)
            UserDataStorage.AccountLocalInfo.LastLinkedLobby = lobby;
    }

    /// <summary>The first frame after a load: a battle scene starts black until the join answer fades it in.</summary>
    protected override void Update()
    {
        // Runs ahead of UpdateStageState, so the blackout is requested before the stage state
        // advances in that frame.
        if (m_newSceneLoaded)
            OnFirstFrameAfterLoad();
        UpdateStageState();
    }

    private void OnFirstFrameAfterLoad()
    {
        // Cleared before the early returns, so a scene that needs no fade is not examined again
        // each frame.
        m_newSceneLoaded = false;
        if (!IsBattleScene() || IsToolMode())
            return;
        var movies = MovieSceneManager.instance;
        if (!movies.IsAlive())
            return;
        // A missing fader skips only the blackout; an arena still starts its intro below.
        movies!.m_screenFader?.SetFadeToBlack(FIRST_FRAME_FADE_TIME, 1f, FIRST_FRAME_BLACK_SAFETY_TIME);
        if (IsArenaScene())
            movies.StartPlayIntro();
    }

    private static bool IsToolMode()
    {
        var app = GameApp.instance;
        return app.IsAlive() && app!.m_UseTool;
    }

    private const float FIRST_FRAME_FADE_TIME = 0.01f;

    // After this long in black the fader clears itself, should the join answer never come.
    private const float FIRST_FRAME_BLACK_SAFETY_TIME = 5f;
}
