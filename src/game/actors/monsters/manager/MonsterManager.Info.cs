using System.Collections;
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The server's monster information, and the questions the field asks of all its monsters.</summary>
public partial class MonsterManager
{
    public MonsterObject? GetMonsterByFieldObjectID(uint id)
    {
        var monster = m_MonstersByFieldObjectID.GetValueOrDefault(id);
        return monster.IsAlive() ? monster : null;
    }

    /// <summary>The live monster of table index <paramref name="id"/> nearest to the local player; the first found wins a tie.</summary>
    public MonsterObject? FindMonsterByFieldObjectID(int id)
    {
        var player = CharacterManager.Player;
        Vector3 from = player.IsAlive() ? player.Transform.Position : Vector3.Zero;
        MonsterObject? nearest = null;
        float best = float.MaxValue;
        foreach (var monster in m_MonstersByFieldObjectID.Values)
        {
            if (!monster.IsAlive() || monster.MonsterData?.ID != id || monster.AiState == AIStateTypes.Die)
                continue;
            float distance = Vector3.DistanceSquared(monster.Transform.Position, from);
            if (nearest is null || distance < best)
            {
                nearest = monster;
                best = distance;
            }
        }
        return nearest;
    }

    /// <summary>The scene clean-up: every live monster is cleared and forgotten.</summary>
    public void ClearMonsterList()
    {
        foreach (var monster in m_MonstersByFieldObjectID.Values)
            if (monster.IsAlive())
                monster.Clear();
        m_MonstersByFieldObjectID.Clear();
    }

    /// <summary>True when every live monster is dead, also when there is none.</summary>
    public bool CheckAllMonsterDie()
    {
        foreach (var monster in m_MonstersByFieldObjectID.Values)
            if (monster.IsAlive() && monster.AiState != AIStateTypes.Die)
                return false;
        return true;
    }

    public void DieAllMonster()
    {
        foreach (var monster in m_MonstersByFieldObjectID.Values.ToList())
            if (monster.IsAlive())
                monster.SetAiState(AIStateTypes.Die);
    }

    /// <summary>
    /// Applies one monster information to the monster of its field object index: kills, spawns or revives it to match
    /// its hit points, then takes its hit points, position, owner and client state. Information for a monster still
    /// playing its death is held back until its scene object is deactivated.
    /// </summary>
    public void UpdateMonsterInfo(MobInfo info, bool init, bool spawn)
    {
        var monster = GetMonsterByFieldObjectID(info.dwObjIndex);
        if (monster is null)
            return;
        var controller = monster.Controllers?.NController;
        bool hasController = controller.IsAlive();
        bool active = monster.SceneObject.ActiveSelf;
        if (info.nStatusHp <= 0)
        {
            if (hasController)
                controller!.m_stateChangedAsPresetByClient = false;
            if (init)
            {
                monster.SetActive(false);
                if (hasController)
                    controller!.m_aiState = AIStateTypes.Die;
                monster.m_ServerActivation = true;
            }
            else if (monster.AiState != AIStateTypes.Die)
                monster.SetAiState(AIStateTypes.Die);
        }
        else if (!active)
        {
            if (!init && spawn)
                monster.SpawnMonster(null);
            else if (!(hasController && controller!.m_stateChangedAsPresetByClient) && !spawn)
            {
                monster.SetAiState(AIStateTypes.Respawn);
                monster.SetActive(true);
            }
            if (init)
                monster.m_ServerActivation = true;
        }
        else if (monster.AiState == AIStateTypes.Die)
        {
            monster.AddMobInfoReservePacket(spawn, info);
            return;
        }
        else if (init)
            monster.m_ServerActivation = true;
        ApplyInfo(monster, info);
    }

    private static void ApplyInfo(MonsterObject monster, MobInfo info)
    {
        var data = monster.LivingData;
        if (data is not null)
        {
            data.MaxHealth.Value = info.maxHp;
            data.Health.Value = info.nStatusHp;
        }
        var controller = monster.Controllers?.NController;
        if (controller.IsAlive())
            controller.SetPositionFromServer(info.stPos, info.stPos, false);
        monster.OwnerCharacterNumber = info.ownerCharNo;
        if (controller.IsAlive())
            controller.SetStateFromServer((AIStateTypes)info.nClientState);
    }

    public void RunReservePacket(bool spawn, MobInfo info) => StartTask(CO_RunReservePacket(spawn, info));

    /// <summary>Applies held-back information once the frame in which it was released has ended.</summary>
    public IEnumerator CO_RunReservePacket(bool spawn, MobInfo info)
    {
        yield return WaitFrameEnd.Instance;
        UpdateMonsterInfo(info, false, spawn);
    }
}
