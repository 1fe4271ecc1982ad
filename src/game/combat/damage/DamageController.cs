/*
 * Carries a hit from gate to aftermath. AttackProcessBegin has to be asked first, since
 * AttackProcess does not repeat its checks. AttackProcess then rolls the hit, lets the victim's
 * states change the amount, shows it through Present and settles it in ApplyDamage, which tests
 * for death before taking the health and then picks a death push or a reaction. DamageRandom is
 * static, so the rolls of all actors come from one sequence, and an extra or missing draw shifts
 * the later ones.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// Resolves the hits of one actor: whether a hit may land, the amount from both actors' current stats and the
/// server-seeded generator, the number shown, the damage (outside battle-server scenes), the reaction and the attack
/// event. The number, order and ranges of the draws are part of the protocol with the server.
/// </summary>
public partial class DamageController
{
    private readonly ControllerCollection m_Parent;

    /// <summary>
    /// The lowest float makes the first difference from the real time huge, so the first shake is
    /// not held back by its cool-down.
    /// </summary>
    private float m_lastTimeNormalAttackCamShake = float.MinValue;
    private float m_lastTimeCriticalAttackCamShake = float.MinValue;

    public DamageController(ControllerCollection parent) => m_Parent = parent;

    /// <summary>The client's only generator whose draws agree with the server; the seed message replaces its seed.</summary>
    public static SyncRandom DamageRandom { get; } = new(0);

    /// <summary>
    /// The damage passed is the whole number left after truncation, not the rolled amount.
    /// </summary>
    public delegate void AttackEventHandler(LivingObject attacker, LivingObject target, float damage);

    /// <summary>Raised at the end of every hit that reached the damage step.</summary>
    public event AttackEventHandler? OnAttackEvent;

    private LivingObject Owner => m_Parent.Owner;

    /// <summary>Records the fight both ways, then says whether this actor may resolve a hit on the target.</summary>
    public bool AttackProcessBegin(LivingObject target, Transform? targetLink)
    {
        // Comes before every refusal, so an attack that is turned away or misses still enters both
        // histories.
        Owner.Controllers?.AggroController?.AddEnemyHistory(target);
        target.Controllers?.AggroController?.AddEnemyHistory(Owner);
        if (IsNetworkPlayer())
            return false;
        // The pattern groups as (Monster or Bot) and not player-owned: a player-owned bot passes,
        // other bots are refused.
        if (Owner.LivingObjectType is LivingObjectTypes.Monster or LivingObjectTypes.Bot && !Owner.IsPlayerOwnerObject())
            return false;
        if (IsImmune(target))
        {
            EffectManager.CreateEffectDamage(0f, Owner, target, targetLink, UI_Damage.EffectType.IMMUNE);
            return false;
        }
        // An Unbeatable skill level protects only while the target is in a skill state; this
        // refusal shows nothing, unlike immunity.
        return !(IsInSkillState(target) && CurrentSkillLevel(target) is { ArmorType: ArmorTypes.Unbeatable });
    }

    private bool IsImmune(LivingObject target)
    {
        var controllers = target.Controllers;
        var states = controllers?.StateController;
        if (states != null && states.IsImmuneBy(Owner.UserType))
            return true;
        // CanAttack returning true counts as immune here; it is asked with the attacker's user
        // type.
        var passives = controllers?.PassiveSkillController;
        return passives != null && passives.Skills.TryGetSkill<PassiveSkillComponentImmunity>(out var immunity)
               && immunity!.CanAttack(Owner.UserType);
    }

    /// <summary>Resolves one hit on a target the gate admitted.</summary>
    public void AttackProcess(LivingObject target, Skill? skill, SkillLevelData? skillLevelData, SkillTrigger? skillTrigger, Impact impact,
        DeathImpact? deathImpact, float damageRatio, float stopMotionTime, bool halfMovingSpeed, float halfMovingSpeedTime, Transform? targetLink)
    {
        var attacker = Owner;
        if (attacker.LivingData is not { } a || target.LivingData is not { } t)
            return;
        var skills = attacker.Controllers?.ActiveSkillController;
        // DefenceFactor and LevelCoefficient are passed as functions, so their config lookups run
        // only if the formula calls them. OwnSkill compares references: an equal copy of the skill
        // does not count.
        var modifiers = new DamageFormula.Modifiers
        {
            SkillDamage = skillLevelData?.Damage ?? 0,
            DamageRatio = damageRatio,
            OwnSkill = skill is not null && skills is not null && skills.Skills.Exists(own => ReferenceEquals(own, skill)),
            ZeroAccuracy = a.ZeroAccuracy.IsLock,
            KindBonus = KindBonus(a.StatusCurrent, target),
            KindResistance = KindResistance(t.StatusCurrent, attacker),
            PvpRate = IsCharacterOrBot(attacker) && IsCharacterOrBot(target) ? PvpRate(attacker) : 1f,
            DefenceFactor = static () => CommonConfigDataTable.instance.GetItemFromPool("DamageDefenceFactor").FloatValue,
            LevelCoefficient = () => LevelBandCoefficient(attacker, target),
        };
        var roll = DamageFormula.Resolve(DamageRandom, a.StatusCurrent, t.StatusCurrent, modifiers);
        if (!roll.Hit)
        {
            // A miss ends here: no trigger effects, steal roll, damage or attack event.
            EffectManager.CreateEffectDamage(0f, attacker, target, targetLink, UI_Damage.EffectType.EVASION);
            return;
        }
        float hit = roll.Amount;
        bool critical = roll.Critical;

        // Passed by reference: the victim's states may change the amount, and steal, number and
        // damage all follow the changed value.
        target.Controllers?.StateController?.OnDamage(ref hit, attacker);

        // Taken before truncation: 12.6 at a rate of 0.4 gives 5.04 and heals 5, while 12 would
        // give 4.8 and heal 4.
        float steal = hit * Get(a.StatusCurrent, StatusData.StatusTypes.HPSteal);
        hit = MathF.Truncate(hit);

        Present(target, skillLevelData, skillTrigger, skill, targetLink, hit, critical);

        // Present has already run when a victim that cannot take damage stops the hit; the steal
        // roll in ApplyDamage is then not made.
        if (target.Controllers?.DamageController is { } targetDamage && !targetDamage.CanReceiveDamage())
            return;

        ApplyDamage(target, skillLevelData, impact, deathImpact, stopMotionTime, hit, steal);
    }

    private void Present(LivingObject target, SkillLevelData? skillLevelData, SkillTrigger? skillTrigger, Skill? skill, Transform? targetLink,
        float hit, bool critical)
    {
        var attacker = Owner;
        bool showable = !IsDead(target) && !IsPresentationState(target);
        if (!IsNetworkPlayer() && showable)
            EffectManager.CreateEffectDamage(hit, attacker, target, targetLink, critical ? UI_Damage.EffectType.CRITICAL : UI_Damage.EffectType.NONE);

        var knock = target.Controllers?.AnimationEventControllerEffect;
        if (knock != null)
            knock.OnKnockStart(new Hearth.Animation.AnimationEvent());

        PlayTriggerEffects(target, skillLevelData, skillTrigger, skill, targetLink);

        if (IsPlayer() && showable)
        {
            CamShakeOnAttackIfConditionMeets(critical);
            UI_Combo_Calculator.AddPlayerHit();
        }
    }

    private void PlayTriggerEffects(LivingObject target, SkillLevelData? skillLevelData, SkillTrigger? skillTrigger, Skill? skill, Transform? targetLink)
    {
        var effects = skillTrigger?.Effects;
        if (effects is null)
        {
            // The first field is 1 for a missing trigger and 2 for a trigger without effects; -1
            // stands for an absent skill or level.
            CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "DamageController.AttackProcess. skillTrigger == null. [{0} {1} {2} {3}]",
                skillTrigger is null ? 1 : 2, target.IsAlive() ? target.Name : "", skill?.Index ?? -1, skillLevelData?.Index ?? -1));
            return;
        }
        var player = Owner.Controllers?.AnimationEventController;
        int playerType = (int)SkillTriggerEffect.ConvertToEffectPlayerType(Owner);
        foreach (var effect in effects)
            if (effect.RaiseType == EffectRaiseTypes.AttackProcess && ((int)effect.PlayerType).HasFlag(playerType) && player != null)
                player.PlayEffectTarget(effect, target, targetLink);
    }

    private void ApplyDamage(LivingObject target, SkillLevelData? skillLevelData, Impact impact, DeathImpact? deathImpact, float stopMotionTime,
        float hit, float steal)
    {
        // The roll is asked for without looking at the scene or at the size of the steal, so the
        // draws stay in step even where RewardHP does nothing.
        if (DamageFormula.RollsSteal(DamageRandom))
            RewardHP(steal);
        // Has to precede SendDamage, which can lower the health: with 100 health and a hit of 60,
        // asking afterwards would compare 40 with 60 and call it a kill.
        bool kills = WillBeDie(target, hit);
        SendDamage(target, hit, false);
        // A surviving character struck by a character gets no reaction; with a bot on either side
        // SendImpact still runs.
        if (kills)
            SendDeathImpact(target, deathImpact, stopMotionTime);
        else if (!(Owner.LivingObjectType == LivingObjectTypes.Character && target.LivingObjectType == LivingObjectTypes.Character))
            SendImpact(target, impact, skillLevelData?.AttackType ?? AttackTypes.None, ReactionArmor(target), stopMotionTime);
        OnAttackEvent?.Invoke(Owner, target, hit);
    }

    /// <summary>The victim's armour, or that of the skill level it is using while in a skill state.</summary>
    private static ArmorTypes ReactionArmor(LivingObject target)
    {
        var armor = target.LivingData?.ArmorType ?? ArmorTypes.None;
        // The level's armour replaces the victim's own even when it is weaker.
        if (IsInSkillState(target) && CurrentSkillLevel(target) is { } level)
            armor = level.ArmorType;
        return armor;
    }

    private static float Get(StatusCollection status, StatusData.StatusTypes type) => DamageFormula.Get(status, type);

    private static bool IsCharacterOrBot(LivingObject actor) => actor.LivingObjectType is LivingObjectTypes.Character or LivingObjectTypes.Bot;

    private static E_MOB_TYPE? MonsterType(LivingObject actor) =>
        actor.LivingObjectType == LivingObjectTypes.Monster && actor is MonsterObject monster ? monster.MonsterData?.Record?.Type : null;

    /// <summary>
    /// Characters and bots share the PvP stat; BOSS reads the elite stat and FIELD_BOSS the raid
    /// stat, and other monsters add nothing.
    /// </summary>
    private static float KindBonus(StatusCollection attacker, LivingObject target)
    {
        if (IsCharacterOrBot(target))
            return Get(attacker, StatusData.StatusTypes.PVPDamage);
        return MonsterType(target) switch
        {
            E_MOB_TYPE.BOSS => Get(attacker, StatusData.StatusTypes.EliteDamage),
            E_MOB_TYPE.FIELD_BOSS => Get(attacker, StatusData.StatusTypes.RaidDamage),
            _ => 0f,
        };
    }

    /// <summary>
    /// Mirrors KindBonus for the attacker's kind, but answers null for other monsters, which keeps
    /// having no such resistance apart from a resistance of 0.
    /// </summary>
    private static float? KindResistance(StatusCollection target, LivingObject attacker)
    {
        if (IsCharacterOrBot(attacker))
            return Get(target, StatusData.StatusTypes.PVPDamageResist);
        return MonsterType(attacker) switch
        {
            E_MOB_TYPE.BOSS => Get(target, StatusData.StatusTypes.EliteDamageResist),
            E_MOB_TYPE.FIELD_BOSS => Get(target, StatusData.StatusTypes.RaidDamageResist),
            _ => null,
        };
    }

    /// <summary>
    /// Read from the attacker's own data; a missing record gives 1.
    /// </summary>
    private static float PvpRate(LivingObject attacker) => attacker switch
    {
        CharacterObject character => character.CharacterData.Record?.PVPDamageRate ?? 1f,
        BotObject bot => bot.BotData?.PVPDamageRate ?? 1f,
        _ => 1f,
    };

    /// <summary>The coefficient between the local player and a monster, by how the player's ratings sit in the monster's band.</summary>
    private static float LevelBandCoefficient(LivingObject attacker, LivingObject target)
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player.LivingData is not { } data)
            return 1f;
        int attack = data.TotalAttack;
        int defence = data.TotalDefence;
        string? key = null;
        if (attacker.ActorID == player.ActorID)
        {
            if (target is MonsterObject { MonsterData.Record: { } record })
                key = DamageFormula.LevelBandKey(true, attack, defence, record);
        }
        else if (target.ActorID == player.ActorID && attacker is MonsterObject { MonsterData.Record: { } record })
        {
            key = DamageFormula.LevelBandKey(false, attack, defence, record);
        }
        // The key stays null when the pair is not the local player and a monster, as when the
        // local player strikes a bot.
        return key is null ? 1f : CommonConfigDataTable.instance.GetItemFromPool(key).FloatValue;
    }
}
