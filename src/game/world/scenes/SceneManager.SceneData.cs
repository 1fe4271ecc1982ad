/*
 * Replaces the previous scene's state with that of the scene named by m_loadSceneID.
 * LoadCurrentSceneData first empties the pools and object lists, then switches m_curSceneData to
 * the new row, and for battle scenes has LoadBattleSceneData read the minimap frame, create the
 * player and load the scene's objects. The frame fields filled here are the ones the minimap
 * conversions scale by. The scene's own objects must already exist, since the frame is found by
 * name among them.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Putting the previous scene's data away and loading the current one's.</summary>
public partial class SceneManager
{
    public const string MINIMAP_POINT_NAME = "Minimap_point";

    public const string CHARACTER_PREFAB_PATH = "Character/Prefab/";

    private void LoadCurrentSceneData()
    {
        ClearPreviousSceneData();
        // Has to come before the assignment below, which overwrites the outgoing row. On the first
        // load there is no such row and nothing is recorded.
        if (m_curSceneData is not null)
            Sequence.AddPrevScene(m_curSceneData);
        // An unknown id throws with the old scene's objects already cleared and m_curSceneData
        // still the old row; LoadScene checks the id before it starts a load.
        m_curSceneData = Singleton<SceneDataTable>.instance.Get(m_loadSceneID)
            ?? throw new InvalidOperationException("not found scene_id : " + m_loadSceneID);
        m_isEnablePalyerBattleModeScene = IsFieldTypeScene(m_curSceneData);
        if (IsBattleScene(m_curSceneData))
            LoadBattleSceneData(m_curSceneData);
        // TutorialIntro is not a battle type, so LoadBattleSceneData has not set up the effects
        // for it.
        if (IsTutorialIntroScene(m_curSceneData))
            InitEffects();
        BuildSceneControllers();
        Configuration.ApplyLocalConfig();
        var app = GameApp.instance;
        if (app.IsAlive())
            app.PowerManager.ForceApply();
        AllowNPCTalkInScene(m_curSceneData);
        if (IsCreateCharacterScene(m_curSceneData))
            InitEffects();
    }

    /// <summary>
    /// LoadScene has already cleared the bots once; clearing them again here also drops those added
    /// while the load ran.
    /// </summary>
    private void ClearPreviousSceneData()
    {
        EffectManager.ClearPool();
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.ClearPool();
        var areas = AreaManager.instance;
        if (areas.IsAlive())
            areas!.ClearAreas();
        ZoneManager.instance?.ClearZones();
        var monsters = MonsterManager.instance;
        if (monsters.IsAlive())
            monsters.ClearMonsterList();
        BotManager.instance.Clear();
        HarvestManager.instance?.Clear();
        var npcs = NPCManager.instance;
        if (npcs.IsAlive())
            npcs.ClearNPCs();
        CharacterManager.ClearCharacterList();
        MapEventManager.instance?.ClearMapEvents();
        ConflictManager.ClearConflictObjects();
        ReturnCampAreaServerIndex = 0;
    }

    private static void InitEffects()
    {
        EffectManager.InitPool();
        EffectManager.InitEventDelegate();
    }

    private void LoadBattleSceneData(SceneData sceneData)
    {
        // Effects come first because CreatePlayerCharacter preloads the character's effects
        // through EffectManager.
        InitEffects();
        m_useLightProbe = sceneInfoObject.IsAlive() && sceneInfoObject!.useLightProbes;
        // A realm conflict's field needs its frame as much as any field: the conflict radar cuts its picture by it.
        if (IsFieldTypeScene(sceneData) || IsRvRScene(sceneData))
            ReadMinimapFrame();
        CreatePlayerCharacter();
        LoadSceneObjects(sceneData);
        Singleton<WayPointManager>.instance.OnLevelWasLoaded_FromSceneManager();
    }

    /// <summary>
    /// Every field scene of any kind and every realm-battle scene is authored with "Minimap_point" and its corners
    /// "Point_A" and "Point_B"; a scene without them is reported and keeps a zero frame rather than stopping its build.
    /// </summary>
    private void ReadMinimapFrame()
    {
        var frame = SceneObject.Find(MINIMAP_POINT_NAME);
        var a = frame.IsAlive() ? frame!.Transform.Find("Point_A") : null;
        var b = frame.IsAlive() ? frame!.Transform.Find("Point_B") : null;
        if (!a.IsAlive() || !b.IsAlive())
        {
            Log.Error($"The scene '{Scenes.Active.Name}' has no {MINIMAP_POINT_NAME} with Point_A and Point_B.");
            // Zeroed so that the last scene's corner and size do not carry over into this one.
            m_miniMapStartPos = Vector3.Zero;
            m_worldWidth = m_worldHeight = 0f;
            return;
        }
        m_miniMapStartPos = a!.Position;
        // Signed differences, so Point_B has to lie at the larger X and Z for a positive size.
        // With A at (-100, 0, -50) and B at (300, 0, 150) the frame is 400 by 200, and
        // GetMinimapPosition puts world point (100, 0, 50) at (128, 128) on a 256 by 256 picture.
        m_worldWidth = b!.Position.X - m_miniMapStartPos.X;
        m_worldHeight = b.Position.Z - m_miniMapStartPos.Z;
    }

    private static void CreatePlayerCharacter()
    {
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        // No selected character gives a null player, so the one check below covers both a missing
        // selection and a failed creation. Either way only the preloading is skipped; the caller
        // goes on to load the scene's objects.
        var player = selected is null ? null : CharacterManager.CreateCharacter(selected, CharacterTypes.Player, true);
        if (!player.IsAlive())
        {
            Log.Error(string.Format("Can't load character {0}", CHARACTER_PREFAB_PATH + (selected?.PrefabFileName ?? "")));
            return;
        }
        EffectManager.PreLoadCharacterEffects(LOAD_PRIORITY.EFFECT);
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            resources!.PreLoadCharacterResources(player!, LOAD_PRIORITY.EFFECT);
    }

    private static void LoadSceneObjects(SceneData sceneData)
    {
        var areas = AreaManager.instance;
        if (areas.IsAlive())
            areas!.LoadAreas(sceneData);
        ZoneManager.instance?.LoadZones(sceneData);
        var mapObjects = MapObjectManager.instance;
        if (mapObjects.IsAlive())
            mapObjects!.LoadMapObject(sceneData);
        MapEventManager.instance?.LoadMapEvents(sceneData);
        ConflictManager.LoadConflictObjects(sceneData);
        // The monster indexes and, last, the portal links are built only after the zones, map
        // objects, events and conflict objects above have been loaded; keep new loads ahead of
        // these two passes.
        ZoneManager.instance?.CreateMonsterIndexsOfZone();
        if (mapObjects.IsAlive())
            mapObjects!.CreatePortalLinkMapInfo();
    }

    /// <summary>NPCs talk only to a player whose realm may enter the scene.</summary>
    private static void AllowNPCTalkInScene(SceneData sceneData)
    {
        // With no realm selected the flag keeps its earlier value.
        if (UserDataStorage.AccountInfo.Value?.SelectedRealm is not { } realm)
            return;
        var npcs = NPCManager.instance;
        if (npcs.IsAlive())
            npcs.AllowNPCTalk = sceneData.CanEnterRealm == Share.E_REALM.NONE || (int)sceneData.CanEnterRealm == realm.m_Index;
    }

    /// <summary>World position of the minimap's first corner.</summary>
    public Vector3 MiniMapStartPos => m_miniMapStartPos;
}
