using Hearth;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

public static partial class PacketFlow_Actor
{
    /// <summary>The skill-use failures that have a text: the text id is this minus the result code.</summary>
    public const int SKILL_FAILURE_TEXT_BASE = 8000000;

    public const string DEAD_LOG = "[Reconnect Packet]SC_ActorDead actorId  : {0}, killerActorId : {1}";

    /// <summary>An attack landed: both sides remember each other, and the victim takes its remaining hit points.</summary>
    public static void SC_ActorAttack(SC_ActorAttack packet)
    {
        var attacker = Actors.Get(packet.attackerActorId);
        var victim = Actors.Get(packet.victimActorId);
        if (victim is HarvestObject)
            return;
        if (attacker.IsAlive() && victim.IsAlive())
        {
            attacker.Controllers?.AggroController?.AddEnemyHistory(victim);
            victim.Controllers?.AggroController?.AddEnemyHistory(attacker);
            if (attacker is CharacterObject && victim is CharacterObject)
            {
                RefreshBattle(attacker);
                RefreshBattle(victim);
            }
        }
        if (!victim.IsAlive() || victim.LivingData is not { } data)
            return;
        float before = data.Health.Value;
        data.Health.Value = packet.remainHp;
        victim.OnHit(attacker, before - packet.remainHp);
    }

    private static void RefreshBattle(LivingObject character)
    {
        var battle = character.Controllers?.BattleStateController;
        if (battle is null)
            return;
        battle.RefreshBattleTime();
        battle.RefreshBattleState(false);
    }

    public static void SC_ActorDead(SC_ActorDead packet)
    {
        Debug.Log(Format(DEAD_LOG, packet.actorId, packet.killerActorId));
        ActorDead(Actors.Get(packet.actorId), Actors.Get(packet.killerActorId), packet.resurrectCount, packet.revivalCooltime * 0.001f);
    }

    /// <summary>A player killed by a player: the death, then the kill feed.</summary>
    public static void SC_ActorPvPDead(SC_ActorPvPDead packet)
    {
        var victim = Actors.Get(packet.actorId);
        var killer = Actors.Get(packet.killerActorId);
        ActorDead(victim, killer, packet.resurrectCount, packet.revivalCooltime * 0.001f);
        UI_KillIndicator.Show(killer as CharacterObject, victim as CharacterObject, packet.continuousKillCount);
    }

    /// <summary>
    /// One actor's death: the last blow is shown unless the local player or a monster struck it, the local player
    /// takes its revival figures, and the targets, traces and bots that followed it let go.
    /// </summary>
    public static void ActorDead(LivingObject? livingObject, LivingObject? killerObject, uint resurrectCount, float revivalCooltime)
    {
        if (!livingObject.IsAlive())
            return;
        if (!killerObject.IsAlive() || (killerObject != CharacterManager.Player && killerObject is not MonsterObject))
            livingObject.OnHit(killerObject, livingObject.LivingData?.Health.Value ?? 0f);
        if (livingObject == CharacterManager.Player && livingObject is CharacterObject player)
        {
            var quests = QuestManager.instance;
            if (quests.IsAlive())
            {
                quests.ClearUserTargetQuest();
                quests.LastUserTargetQuestGroupIndex = 0;
            }
            UserDataStorage.BattleInfo.ContinuelyReviveCount.Value = (int)resurrectCount;
            player.SetRevivalInfo(ConflictManager.IsPlayerInConflictArea(), revivalCooltime);
        }
        livingObject.OnDead(killerObject);
        if (ClearManualTargetIf(livingObject))
            ReleasePlayerReservation();
        ClearTracingIf(livingObject);
        BotManager.instance.NotifyActorDead(livingObject);
    }

    /// <summary>New server status values: the actor's data recalculates, and a character's manager hears of it.</summary>
    public static void SC_ActorStatus(SC_ActorStatus packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive() || actor.LivingData is not { } data)
            return;
        data.StatusValue = [.. packet.statusData.statArr ?? []];
        data.CalcStatusCurrent();
        if (actor is CharacterObject character)
            CharacterManager.OnRecv_SC_ActorStatus(character);
    }

    public static void SC_ActorHeal(SC_ActorHeal packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive() || actor.LivingData is not { } data)
            return;
        data.Health.Value = packet.currentHp;
        EffectManager.CreateEffectDamage(packet.healHp, null, actor, null, UI_Damage.EffectType.Heal);
    }

    public static void SC_ActorDamage(SC_ActorDamage packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive() || actor.LivingData is not { } data)
            return;
        data.Health.Value = packet.currentHp;
        actor.OnHit(null, packet.damage);
        EffectManager.CreateEffectDamage(packet.damage, null, actor, null);
    }

    /// <summary>
    /// The server's answer to a skill use: the local player sees why a use failed, and a refused gathering stops; the
    /// skill is released either way.
    /// </summary>
    public static void SC_ActorUseSkillResult(SC_ActorUseSkillResult packet)
    {
        var user = Actors.Get(packet.userActorId);
        if (!user.IsAlive())
            return;
        bool success = packet.result == E_RESULT.SUCCESSED;
        if (!success && user == CharacterManager.Player && SkillFailureText(packet.result) is int textID)
        {
            var alarm = UIManager.instance.IsAlive() ? UIManager.instance.GetLoadedUI<UI_Alarm_Message>() : null;
            if (alarm.IsAlive())
                alarm.AddMessage(TextDataTable.instance.GetText(textID), true);
        }
        user.Controllers?.ActiveSkillController?.OnRecvActorUseSkill(packet.skillUid, success);
        var harvests = HarvestManager.instance;
        if (!success && user == CharacterManager.Player && harvests.IsAlive())
            harvests.OnGatherStartRefused(packet.skillUid);
    }

    /// <summary>The text id of a skill failure that has a text, else null.</summary>
    public static int? SkillFailureText(E_RESULT result) => result switch
    {
        E_RESULT.FAILED_SKILL_FAILED_SYSTEM or E_RESULT.FAILED_SKILL_FAILED_STATE or E_RESULT.FAILED_SKILL_FAILED_NO_SKILL
            or E_RESULT.FAILED_SKILL_FAILED_NO_COOLDOWN or E_RESULT.FAILED_SKILL_FAILED_NO_TARGET => SKILL_FAILURE_TEXT_BASE - (int)result,
        _ => null,
    };

    public static void SC_AttackRandomSeed(SC_AttackRandomSeed packet) => DamageController.DamageRandom.SetSeed(packet.randSeed);
}
