using Hearth;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>
/// A character of the map data for the player to talk to. Not a server actor: the server knows it only by its field
/// id. It shows or hides itself by the quest progress its row names, and keeps the quest groups it could give now.
/// </summary>
public partial class NPCObject : LivingObject, ITriggerHandler
{
    public NPCData? m_npcData;
    public MapObjectData? m_mapObjectData;

    /// <summary>Placement id + 10000 × scene id: what quest answers to this NPC name.</summary>
    public uint m_fieldIDInServer;

    private NPCNameTag? m_npcMark;
    private List<QuestGroupData> m_questGroupDataList = [];
    private readonly List<QuestGroupData> m_acceptableQuestList = [];

    /// <summary>The NPC's area for the quest system's same-area tests; -1 for none.</summary>
    public int m_areaID = -1;

    // Whether this NPC listens to the quest system, so that destruction undoes only what it did.
    private QuestManager? m_subscribedQuests;

    public NPCData? NPCData => m_npcData;

    public NPCNameTag? NPCNameTagObject
    {
        get => m_npcMark;
        set => m_npcMark = value;
    }

    public List<QuestGroupData> AcceptableQuestGroupList => m_acceptableQuestList;

    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.NPC;

    public override E_REALM Realm => m_npcData is null ? E_REALM.NONE : (E_REALM)m_npcData.Realm;

    /// <summary>An NPC takes no blows.</summary>
    public override bool IsAttackable => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        var manager = NPCManager.instance;
        if (manager.IsAlive())
            manager.CreateNPCNameTag(this);
    }

    protected override void Start()
    {
        base.Start();
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            m_subscribedQuests = quests;
            quests.CompletedMainQuestGroupIndex.AddListenerDelegate(OnProcessQuestInfoChanged, true, ParameterType.None);
            quests.OnEventQuestAccept += OnProcessQuestInfoChanged;
            quests.OnEventQuestComplete += OnProcessQuestInfoChanged;
            quests.OnEventQuestCancel += OnProcessQuestInfoChanged;
            quests.OnActiveQuestChanged += OnActiveQuestChanged;
        }
        OnUpdateNPCViewFilter();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!GameApp.instance.IsAlive())
            return;
        if (m_subscribedQuests.IsAlive())
        {
            m_subscribedQuests.CompletedMainQuestGroupIndex.RemoveListenerDelegate(OnProcessQuestInfoChanged);
            m_subscribedQuests.OnEventQuestAccept -= OnProcessQuestInfoChanged;
            m_subscribedQuests.OnEventQuestComplete -= OnProcessQuestInfoChanged;
            m_subscribedQuests.OnEventQuestCancel -= OnProcessQuestInfoChanged;
            m_subscribedQuests.OnActiveQuestChanged -= OnActiveQuestChanged;
        }
        m_subscribedQuests = null;
        var manager = NPCManager.instance;
        if (manager.IsAlive())
            manager.RemoveTalkableNPC(this);
    }

    public void InitData(NPCData? npcData, MapObjectData? mapObjectData)
    {
        m_npcData = npcData;
        m_mapObjectData = mapObjectData;
        if (mapObjectData is null)
            return;
        var scenes = SceneManager.instance;
        int sceneID = scenes.IsAlive() ? scenes.GetLoadSceneID() : 0;
        m_fieldIDInServer = (uint)(mapObjectData.ID + 10000 * sceneID);
    }

    public void SetQuestGroupDataList(List<QuestGroupData> list)
    {
        m_questGroupDataList = list;
        var quests = QuestManager.instance;
        OnProcessQuestInfoChanged(quests.IsAlive() ? quests.CompletedMainQuestGroupIndex.Value : 0, ParameterType.None);
    }

    /// <summary>Rebuilds the groups the player could accept now, given the last completed main quest group.</summary>
    public void OnProcessQuestInfoChanged(int questGroupIndex, ParameterType parameter)
    {
        m_acceptableQuestList.Clear();
        var quests = QuestManager.instance;
        foreach (var group in m_questGroupDataList)
        {
            if (questGroupIndex >= group.ConditionQuestGroup && !IsTakenOrDone(quests, group))
                m_acceptableQuestList.Add(group);
        }
        if (m_npcMark.IsAlive())
            m_npcMark.SetActiveIcon(HasAcceptableQuest());
        if (quests.IsAlive())
            quests.UpdateAcceptableNpcList();
    }

    /// <summary>
    /// A group the player plays now, has taken, or has completed for good is no offer: an NPC would otherwise point
    /// at it, and send the player's automatic play to it, forever.
    /// </summary>
    private static bool IsTakenOrDone(QuestManager? quests, QuestGroupData group) =>
        quests.IsAlive() && (quests.ActiveQuestGroupDic.ContainsKey(group.QuestGroupIndex)
            || quests.AcceptedQuestGroupDic.ContainsKey(group.QuestGroupIndex) || quests.IsCompletedQuestGroup(group.QuestGroupIndex));

    /// <summary>
    /// The active quests changed: the completed groups may have been replaced too (a list of them changes no other
    /// quest state), so the offer is looked at again.
    /// </summary>
    private void OnActiveQuestChanged()
    {
        var quests = QuestManager.instance;
        OnProcessQuestInfoChanged(quests.IsAlive() ? quests.CompletedMainQuestGroupIndex.Value : 0, ParameterType.None);
    }

    public void OnProcessQuestInfoChanged(QuestProcess quest)
    {
        OnUpdateNPCViewFilter();
        var quests = QuestManager.instance;
        OnProcessQuestInfoChanged(quests.IsAlive() ? quests.CompletedMainQuestGroupIndex.Value : 0, ParameterType.None);
    }

    public bool IsActiveNPC() => SceneObject.ActiveSelf;

    public bool HasAcceptableQuest() => m_acceptableQuestList.Count > 0;

    public void ShowDefaultEventSay()
    {
        var says = EventSayManager.instance;
        if (says.IsAlive() && m_npcData is not null)
            says.ShowEventSay(m_npcData.DefaultEventSayIndex);
    }

    public bool ShowNameTag
    {
        set
        {
            if (m_npcMark.IsAlive() && m_npcMark.SceneObject.ActiveSelf != value)
                m_npcMark.SceneObject.SetActive(value);
        }
    }

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        var manager = NPCManager.instance;
        if (IsSameRealmPlayer(other) && manager.IsAlive())
            manager.AddTalkableNPC(this);
    }

    void ITriggerHandler.OnTriggerExit(Collider other)
    {
        var manager = NPCManager.instance;
        if (IsSameRealmPlayer(other) && manager.IsAlive())
            manager.RemoveTalkableNPC(this);
    }

    private bool IsSameRealmPlayer(Collider other)
    {
        var player = CharacterManager.Player;
        return other.IsAlive() && player.IsAlive() && other.SceneObject == player.SceneObject && player.Realm == Realm;
    }
}
