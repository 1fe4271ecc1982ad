using System.Collections;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The actor of a player character: the local player, other players, the lobby's and the screens' previews, arena
/// opponents and the intro tutorial's actors. Created and destroyed only by the character manager.
/// </summary>
public partial class CharacterObject : LivingObject
{
    /// <summary>Seconds after which the reconnection flag of the local player clears itself.</summary>
    public const float CLEAR_RECONNECTED_FLAG_TIME = 10.0f;

    /// <summary>Polling interval of the background build while it waits for a stage to finish.</summary>
    public const float UPDATE_PART_WAIT_TIME = 0.01f;

    /// <summary>Polling interval of the background build while it waits for a template to arrive.</summary>
    public const float LOAD_PART_PREFAB_WAIT_TIME = 0.005f;

    // The level whose screen height the application's cull value sets.
    private const int CULLED_LOD_LEVEL = 2;

    public CharacterTypes m_characterType;
    private CharacterObjectData? m_characterData = new();
    private uint m_KillerActorID;
    private bool m_DiedInConflictArea;
    // Real seconds since start-up when revival becomes possible.
    private float m_RevivalCooltime;
    private int m_areaID = -1;
    private bool m_PlayerReconnectFlagInField;

    public event Action<CharacterObject, Area?> OnAreaChangedEvent = static (_, _) => { };

    public event Action<CharacterObject> OnCharacterLoadEnd = static _ => { };

    /// <summary>The character's data; it is the account's list entry for the account's own characters.</summary>
    public CharacterObjectData CharacterData
    {
        get => m_characterData!;
        set => m_characterData = value;
    }

    /// <summary>The character's nickname, also where it is read as any actor's name.</summary>
    public override string Name
    {
        get => m_characterData?.CharacterNick ?? "";
        set => base.Name = value;
    }

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Character;

    public override UserTypes UserType => m_characterType switch
    {
        CharacterTypes.Player or CharacterTypes.NetPlayer or CharacterTypes.Preview or CharacterTypes.SkillPreview
            or CharacterTypes.SkillAnimationView or CharacterTypes.TutorialPlayer => UserTypes.User,
        _ => UserTypes.NonUser,
    };

    public override E_REALM Realm => (E_REALM)(m_characterData?.Record?.Realm ?? 0);

    /// <summary>A character waiting out a cutscene cannot be attacked.</summary>
    public override bool IsAttackable
    {
        get
        {
            var controller = m_Controllers?.NController;
            return !controller.IsAlive() || controller.m_aiState != AIStateTypes.MovieSceneWait;
        }
    }

    /// <summary>Hits flash the rim light only on players and the bots that look like them.</summary>
    public bool UseHitEffect => m_characterType is CharacterTypes.Player or CharacterTypes.NetPlayer or CharacterTypes.UserBotNormal;

    public RimEffectPropertyAdapter? HitEffectAdapter => m_hitEffectPropertyAdapter;

    public int AreaID => m_areaID;

    /// <summary>The current area is a camp of the character's own realm.</summary>
    public bool IsInCamp { get; set; }

    public uint KillerActorID => m_KillerActorID;

    public bool DiedInConflictArea => m_DiedInConflictArea;

    /// <summary>Seconds until revival, never below 0.</summary>
    public float RevivalCooltime => MathF.Max(0f, m_RevivalCooltime - Time.RealTime);

    /// <summary>Where the listener and overhead marks follow the character: its head dummy, else its own transform.</summary>
    public Transform HeadTransform => Appearance.CharacterData.PartGameObjectInfo?.HeadTransform ?? Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!m_LODGroup.IsAlive() || m_LODGroup.LodCount <= CULLED_LOD_LEVEL)
            return;
        var app = GameApp.instance;
        float culled = app.IsAlive() ? app.m_characterCulledValue : 0.011f;
        var lods = m_LODGroup.GetLods().ToArray();
        lods[CULLED_LOD_LEVEL] = lods[CULLED_LOD_LEVEL] with { ScreenRelativeTransitionHeight = culled };
        m_LODGroup.SetLods(lods);
    }

    protected override void OnDestroy()
    {
        PlayerReconnectFlagInField = false;
        base.OnDestroy();
    }

    public override void InitData(LivingObjectData data, bool updateChangeLevel)
    {
        m_characterData = data as CharacterObjectData;
        base.InitData(data, updateChangeLevel);
    }

    public override void InitDataFromActorInfoDetail(IActorInfoDetail actorInfoDetail) =>
        m_Controllers?.BattleStateController?.InitFromActorInfo(actorInfoDetail);

    /// <summary>Stores how the character died and when it may revive, and lets the result popup re-choose its buttons.</summary>
    public void SetRevivalInfo(bool isDeadInConflictArea, float revivalCooltime)
    {
        m_DiedInConflictArea = isDeadInConflictArea;
        m_RevivalCooltime = Time.RealTime + revivalCooltime;
        var ui = UIManager.instance;
        var popup = ui.IsAlive() ? ui.Get<UI_GameResult_Popup>() : null;
        if (popup.IsAlive())
            popup.UpdateReviveButtons();
    }

    /// <summary>Set when the local player came back into the field after a reconnection; it clears itself after a while.</summary>
    public bool PlayerReconnectFlagInField
    {
        get => m_PlayerReconnectFlagInField;
        set
        {
            m_PlayerReconnectFlagInField = value;
            CancelInvoke(ClearReconnectFlag);
            if (value)
                Invoke(ClearReconnectFlag, CLEAR_RECONNECTED_FLAG_TIME);
        }
    }

    private void ClearReconnectFlag() => m_PlayerReconnectFlagInField = false;

    public void ReconnectedInField_NetPlayer()
    {
        if (InFieldScene())
            PartyManager.UpdateMemberState(CharacterData.CharacterNumber, PartyMemberState.ONLINE);
    }

    public void DisconnectedInField_NetPlayer()
    {
        if (!InFieldScene())
            return;
        m_Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
        PartyManager.UpdateMemberState(CharacterData.CharacterNumber, PartyMemberState.OFFLINE);
    }

    private static bool InFieldScene()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes.IsFieldTypeScene();
    }

    /// <summary>Adds the buff row's component to the passive skills and tells the other clients.</summary>
    public override void ApplyBuff(int index)
    {
        var buff = BuffData.Create(index, this);
        if (buff is not null)
            m_Controllers?.PassiveSkillController?.Skills.Add(buff);
        CustomPacket.Send_ActorAddBuff(ActorID, index);
    }

    /// <summary>The hit rim follows the new materials, and light probes are applied to the new renderers.</summary>
    public override void MaterialChanged()
    {
        if (m_hitEffectPropertyAdapter.IsAlive())
            m_hitEffectPropertyAdapter.ConnectMaterial();
        ApplyUseLightProbe();
    }

    // Waits the given real seconds on this character; the wait ends with the object.
    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return new WaitSeconds(seconds);
        then();
    }
}
