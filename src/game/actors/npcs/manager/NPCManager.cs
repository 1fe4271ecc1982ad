using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Navigation;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The NPCs of the scene: made for the map-object loader, kept by NPC index, with the list of those the player may
/// talk to now, the nearest of them as the talk button's target, a marker under it and the quest marks over them.
/// </summary>
[Authored]
public partial class NPCManager : SingletonBehaviour<NPCManager>
{
    public const string NPC_PREFAB_PATH = "NPC/Prefab/";
    public const string NPC_TARGETING_EFFECT = "FX_npctargeting";
    /// <summary>Metres: the radius of the sphere inside which the player may talk to an NPC.</summary>
    public const float NPC_TALK_RANGE = 6.0f;

    private readonly Dictionary<int, NPCObject> m_npcObjDic = [];
    private readonly List<NPCObject> m_talkableNpc = [];
    private NPCObject? m_targetNpc;
    private SceneObject? m_npcTargetingObject;
    private bool m_showNPCNameTag = true;
    private UI_PlayActionButtons? m_uiPlayActionButtons;

    public Dictionary<int, NPCObject> NPCObjectDic => m_npcObjDic;

    public NPCObject? TargetNPC => m_targetNpc;

    /// <summary>Whether talking is possible in this scene; set by the scene loader.</summary>
    public bool AllowNPCTalk { get; set; }

    public IReadOnlyList<NPCObject> TalkableNPCs => m_talkableNpc;

    protected override void Start()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        quests.OnEventQuestAccept += OnUpdateQuestTargetNPC;
        quests.OnEventQuestComplete += OnUpdateQuestTargetNPC;
        quests.OnEventQuestCancel += OnUpdateQuestTargetNPC;
    }

    protected override void Update()
    {
        if (AllowNPCTalk)
            UpdateNpcTargetUI();
    }

    /// <summary>The NPC of a row at a placement: its model, a carving obstacle, the talk sphere and its registration.</summary>
    public SceneObject? CreateNPC(int npcID, MapObjectData? mapObjectData)
    {
        var row = NPCDataTable.instance.GetItemFromPool(npcID);
        if (row is null)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NPC_ROW_MISSING_LOG, npcID));
            return null;
        }
        var template = GameResourceManager.LoadAsset<SceneObject>(NPC_PREFAB_PATH + row.PrefabFileName);
        if (!template.IsAlive())
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NPC_MODEL_MISSING_LOG, row.PrefabFileName, npcID));
            return null;
        }
        var created = EngineObject.Instantiate(template);
        AddNavMeshObstacle(created);
        var sphere = created.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = NPC_TALK_RANGE;
        // Touches are reported only where a body takes part; the player's character carries none, so the NPC does.
        var body = created.GetComponent<PhysicsBody>() ?? created.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Constraints = BodyFreeze.FreezeAll;
        var npc = created.AddComponent<NPCObject>();
        npc.InitData(row, mapObjectData);
        npc.SetQuestGroupDataList(QuestGroupDataTable.instance.GetQuestGroupListByNpc(npcID));
        m_npcObjDic[row.Index] = npc;
        UpdateNPCQuestMark(npc);
        return created;
    }

    /// <summary>An obstacle of the model's own collider, carving once it stands still; none without a collider.</summary>
    public void AddNavMeshObstacle(SceneObject target)
    {
        var capsule = target.GetComponent<CapsuleCollider>();
        var box = capsule.IsAlive() ? null : target.GetComponent<BoxCollider>();
        var obstacle = target.GetComponent<NavMeshObstacle>() ?? target.AddComponent<NavMeshObstacle>();
        if (capsule.IsAlive())
        {
            obstacle.Shape = NavMeshObstacleShape.Capsule;
            obstacle.Center = capsule.Center;
            obstacle.Radius = capsule.Radius;
            obstacle.Height = capsule.Height;
        }
        else if (box.IsAlive())
        {
            obstacle.Shape = NavMeshObstacleShape.Box;
            obstacle.Center = box.Center;
            obstacle.Size = box.Size;
        }
        else
            return;
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = true;
        obstacle.CarvingMoveThreshold = 2f;
        obstacle.CarvingTimeToStationary = 2f;
    }

    /// <summary>Loads the name tag in the background and hangs it under the NPC, if the NPC is still there.</summary>
    public void CreateNPCNameTag(NPCObject npc)
    {
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return;
        resources.LoadAsync<SceneObject>(NPCNameTag.TEMPLATE_PATH, LOAD_PRIORITY.CHARACTER, (_, loaded) =>
        {
            if (loaded is not SceneObject template || !template.IsAlive() || !npc.IsAlive())
                return;
            if (!template.GetComponent<NPCNameTag>().IsAlive())
                return;
            var copy = EngineObject.Instantiate(template);
            copy.Transform.SetParent(npc.Transform, worldPositionStays: false);
            var tag = copy.GetComponent<NPCNameTag>()!;
            npc.NPCNameTagObject = tag;
            tag.SetObject(npc);
            // The offer was worked out before the tag came, when there was no icon to show it on.
            tag.SetActiveIcon(npc.HasAcceptableQuest());
            copy.SetActive(npc.SceneObject.ActiveSelf);
        });
    }

    /// <summary>The registered NPC whose server field id is <paramref name="npcID"/>, or null.</summary>
    public NPCObject? GetNPC(uint npcID)
    {
        foreach (var npc in m_npcObjDic.Values)
        {
            if (npc.IsAlive() && npc.m_fieldIDInServer == npcID)
                return npc;
        }
        return null;
    }

    public void AddTalkableNPC(NPCObject? npc)
    {
        if (!npc.IsAlive() || npc.NPCData is null || npc.NPCData.NPCTalkable == NPCData.NPC_TALKABLE.NO)
            return;
        if (!m_talkableNpc.Contains(npc))
            m_talkableNpc.Add(npc);
    }

    public void RemoveTalkableNPC(NPCObject? npc)
    {
        if (npc is not null)
            m_talkableNpc.Remove(npc);
    }

    /// <summary>Shows or hides every name tag; cutscenes turn them off while they play.</summary>
    public bool ShowNPCNameTag
    {
        get => m_showNPCNameTag;
        set
        {
            if (m_showNPCNameTag == value)
                return;
            m_showNPCNameTag = value;
            foreach (var npc in m_npcObjDic.Values)
            {
                if (npc.IsAlive())
                    npc.ShowNameTag = value;
            }
        }
    }

    /// <summary>Asks for the marker that stands under the talk target; called once when the player's controller wakes.</summary>
    public void CreateNpcTargetObject()
    {
        var player = CharacterManager.Player;
        EffectManager.CreateEffectAsync(NPC_TARGETING_EFFECT, player.IsAlive() ? player : null, Transform, true, false, true, (_, made) =>
        {
            if (made is not SceneObject marker || !marker.IsAlive())
                return;
            m_npcTargetingObject = marker;
            marker.SetActive(false);
        }, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>Forgets the scene's NPCs without destroying them; the scene goes with them.</summary>
    public void ClearNPCs()
    {
        m_npcObjDic.Clear();
        m_talkableNpc.Clear();
        m_targetNpc = null;
        m_npcTargetingObject = null;
    }

    public const string NPC_ROW_MISSING_LOG = "NPCData is null. npcIndex : {0}";
    public const string NPC_MODEL_MISSING_LOG = "NPC model '{0}' of npc {1} is missing";
}
