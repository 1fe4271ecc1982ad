using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The states the server has put on one actor, oldest first, with their expiry and stack count. Adding a state shows
/// its effects, turns crowd control into the passive components that lock the actor, and keeps shields among the
/// damage handlers; listeners hear of every addition, refresh and removal. Only the server removes a state.
/// </summary>
public partial class StateController
{
    public ControllerCollection m_Parent;

    public LinkedList<StateInfo> stateInfoList = new();

    public StateHandlerCollection stateHandlerCollection = new();

    public Dictionary<uint, List<GameObjectRequest>> effectResourceRequests = [];

    public UserTypes immuneTargetType;

    public event Action<StateInfo?, LinkedList<StateInfo>?> OnAddState = static (_, _) => { };

    public event Action<StateInfo?, LinkedList<StateInfo>?> OnRemoveState = static (_, _) => { };

    public event Action<StateInfo?, LinkedList<StateInfo>?> OnUpdateState = static (_, _) => { };

    public StateController(ControllerCollection parent) => m_Parent = parent;

    public LinkedList<StateInfo> StateInfoList => stateInfoList;

    private LivingObject? Owner => m_Parent.Owner;

    /// <summary>Expiry is measured on the device's local clock from the moment a message is handled.</summary>
    private static DateTime LocalNow => Time.WallTime.LocalDateTime;

    public void UpdateOrAddBuff(Share.StateInfo info)
    {
        if (GetStateListNode(info.spellUid) is not null)
            UpdateBuff(info.spellUid, info.spellIndex, info.expireMsec, info.stackCount);
        else
            AddBuff(info.spellUid, info.spellIndex, info.expireMsec, info.stackCount);
    }

    public void AddBuff(Share.StateInfo info) => AddBuff(info.spellUid, info.spellIndex, info.expireMsec, info.stackCount);

    public void UpdateBuff(Share.StateInfo info) => UpdateBuff(info.spellUid, info.spellIndex, info.expireMsec, info.stackCount);

    public void AddBuff(uint uid, uint stateIndex, uint remainTime_ms, byte stackCount)
    {
        var row = StateDataTable.instance.GetItemFromPool((int)stateIndex);
        if (row is null)
            return;
        var state = new StateInfo
        {
            Uid = uid,
            StateData = row,
            ExpireTime = LocalNow.AddMilliseconds(remainTime_ms),
            stackCount = stackCount,
        };
        if (row.WorkType == E_STATE_WORK.DAMAGE_REDUCE && Owner.IsAlive())
        {
            state.stateHandler = new DamageAbsorbeHandler(state, Owner);
            stateHandlerCollection.Add(state.stateHandler);
        }
        stateInfoList.AddLast(state);
        CreateEffect(uid, row);
        if (Owner.IsAlive())
            CharacterManager.CallOnStateAdded(row, Owner);
        AddState(state, remainTime_ms);
        UpdateStates();
    }

    /// <summary>A higher stack or a later expiry replays the state's effects; the work itself is not applied again.</summary>
    public void UpdateBuff(uint uid, uint stateIndex, uint remainTime_ms, byte stackCount)
    {
        var node = GetStateListNode(uid);
        if (node is null)
            return;
        var state = node.Value;
        var newExpire = LocalNow.AddMilliseconds(remainTime_ms);
        if (state.stackCount < stackCount || state.ExpireTime < newExpire)
        {
            RemoveEffect(uid);
            CreateEffect(uid, state.StateData);
            if (Owner.IsAlive())
                CharacterManager.CallOnStateAdded(state.StateData, Owner);
        }
        state.ExpireTime = newExpire;
        state.stackCount = stackCount;
        OnUpdateState(state, stateInfoList);
    }

    /// <summary>Passive components the state started are left to run out on their own.</summary>
    public void RemoveBuff(uint uid)
    {
        var node = GetStateListNode(uid);
        StateInfo? state = null;
        if (node is not null)
        {
            state = node.Value;
            stateInfoList.Remove(node);
            if (state.stateHandler is not null)
                stateHandlerCollection.Remove(state.stateHandler);
        }
        RemoveEffect(uid);
        if (state is not null)
        {
            state.OnRemove();
            OnRemoveState(state, stateInfoList);
        }
        UpdateStates();
    }

    public LinkedListNode<StateInfo>? GetStateListNode(uint uid)
    {
        for (var node = stateInfoList.First; node is not null; node = node.Next)
        {
            if (node.Value.Uid == uid)
                return node;
        }
        return null;
    }

    /// <summary>Whether some state matches one of the criteria given; a criterion of 0 is ignored.</summary>
    public bool Contains(int category, E_STATE_BUFF_TYPE type, int index)
    {
        foreach (var state in stateInfoList)
        {
            var row = state.StateData;
            if ((category != 0 && row.WorkCategory == category) || (type != E_STATE_BUFF_TYPE.NONE && row.BuffType == type) || (index != 0 && row.Index == index))
                return true;
        }
        return false;
    }

    public bool IsImmuneBy(UserTypes target) => ((int)target & (int)immuneTargetType) > 0;

    public void OnDamage(ref float damage, LivingObject? attacker) => stateHandlerCollection.OnDamage(ref damage, attacker);

    /// <summary>The states stay when the controller set is cleared: only the server removes them.</summary>
    public void Clear()
    {
    }

    private void UpdateStates()
    {
        immuneTargetType = UserTypes.None;
        foreach (var state in stateInfoList)
        {
            switch (state.StateData.WorkType)
            {
                case E_STATE_WORK.INVINCIBLE or E_STATE_WORK.INVINCIBLE_EVENT:
                    immuneTargetType = UserTypes.All;
                    break;
                case E_STATE_WORK.INVINCIBLE_PK:
                    immuneTargetType |= UserTypes.User;
                    break;
            }
        }
    }
}
