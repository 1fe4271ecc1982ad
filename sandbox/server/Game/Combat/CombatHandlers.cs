using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The fights of the fields, computed on the clients under the server's authority: the server checks each reported
/// hit and bite against reach and rate, works it out with the same generator and rows, tells the field the hit points
/// and deaths, and pays the killer of a monster.
/// </summary>
public sealed class CombatHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>Seconds a hit between two characters holds both in their attack state; the clients count the same.</summary>
    public static readonly TimeSpan ATTACK_STATE_HOLD = TimeSpan.FromSeconds(10);

    /// <summary>The damage percentage of a skill level the sandbox has no row for: the level as it stands.</summary>
    private const float DEFAULT_SKILL_DAMAGE = 100f;

    private CombatReferee? _referee;

    public override void Register() => OnPlayer<CS_ActorAttackSkill>(CSID.CS_ActorAttackSkill, OnActorAttackSkill);

    /// <summary>What checks the clients' combat reports.</summary>
    internal CombatReferee Referee => _referee ??= new CombatReferee(World.Clock);

    /// <summary>
    /// A character's skill hit monsters: the server works out each hit with the same generator and rows as the client,
    /// and every player of the field hears the victims' remaining hit points and deaths. A report for another actor
    /// than the sender's own is ignored; afterwards the generator follows the seed the client reported.
    /// </summary>
    private void OnActorAttackSkill(Player player, CS_ActorAttackSkill request)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        if (request.attackerActorId != player.ActorId)
        {
            OnMonsterAttackSkill(player, room, character, request);
            return;
        }
        // The end of a gathering reports a hit of the gathering skill on the node, without a seed.
        if (request.victimCount > 0 && request.attackSyncRandSeed == 0 && Actor.Feature<HarvestHandlers>().Find(player, request.victimActorIdArr[0]) is { } node)
        {
            Actor.Feature<HarvestHandlers>().EndGather(player, request, node);
            return;
        }
        if (UngrantedSkill(player, request) is { } ungranted)
        {
            Actor.Ignore(player, ungranted);
            FollowSeed(player, request);
            return;
        }
        var sheet = CharacterSheet.Status(character);
        var attackerStats = StatusCollection.Create([.. sheet.statArr]);
        if (Referee.JudgeHit(character.CharNo, request.skillLevelIndex, request.skillUid,
                DamageFormula.Get(attackerStats, StatusData.StatusTypes.AttackSpeedRatio),
                DamageFormula.Get(attackerStats, StatusData.StatusTypes.CooltimeRatio)) is { } wrong)
        {
            Actor.Ignore(player, wrong);
            FollowSeed(player, request);
            return;
        }
        int count = Math.Min(request.victimCount, request.victimActorIdArr.Length);
        for (int i = 0; i < count; i++)
        {
            var roamer = room.Roamers.Find(r => r.ActorId == request.victimActorIdArr[i]);
            if (roamer is null)
            {
                StrikePlayer(player, room, attackerStats, request.victimActorIdArr[i], request.skillLevelIndex);
                continue;
            }
            StrikeInReach(player, room, sheet, attackerStats, roamer, request.skillLevelIndex, "reported a hit on");
        }
        FollowSeed(player, request);
    }

    /// <summary>
    /// What is wrong with the skill a hit names, or null when it may be judged by it: a hit of a skill is believed only
    /// under the use of that very skill level that the server granted the character under the hit's uid, so that its
    /// reach and cooldown are those of a skill the character has; a hit that names no skill is a plain blow.
    /// </summary>
    private string? UngrantedSkill(Player player, CS_ActorAttackSkill request)
    {
        if (CombatTables.SkillLevel(request.skillLevelIndex) is null)
            return null;
        return Actor.Feature<SkillHandlers>().GrantedSkillUse(player, request.skillUid) switch
        {
            null => $"reported a hit of skill level {request.skillLevelIndex} under a use {request.skillUid} it was not granted",
            { } granted when granted.LevelIndex != request.skillLevelIndex =>
                $"reported a hit of skill level {request.skillLevelIndex} under a use {request.skillUid} granted for level {granted.LevelIndex}",
            _ => null,
        };
    }

    /// <summary>
    /// A granted use of a skill whose targets the server picks: each hitting function of the skill's triggers strikes
    /// the monsters and enemy characters in its area, drawn from where the user says it stands and faces, or the
    /// actor the player picked; the level's damage and the function's ratio decide the hits, worked out with the
    /// user's generator. Only victims within the skill's reach of where the server holds the user are struck.
    /// </summary>
    public void StrikeServerTargets(Player player, SkillRules.SkillLevel level, Pos3D userPos, Pos3D userDirection, uint selectedActorId)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        uint levelIndex = (uint)level.LevelIndex;
        var sheet = CharacterSheet.Status(character);
        var attackerStats = StatusCollection.Create([.. sheet.statArr]);
        float skillDamage = CombatTables.SkillLevel(levelIndex)?.Damage ?? level.DamagePercent;
        foreach (var hit in SkillAreas.Of(level.SkillIndex))
        {
            bool Struck(Pos3D at, uint actorId) => hit.Shape == SkillAreas.Shape.PickedTarget
                ? actorId == selectedActorId && CombatReferee.WithinReach(userPos, at, levelIndex)
                : SkillAreas.Inside(hit, userPos, userDirection, at);

            foreach (var roamer in room.Roamers.Where(r => !r.IsDead && Struck(r.Position, r.ActorId)).ToList())
            {
                // An earlier hit of the same use may have felled it.
                if (room.Roamers.Contains(roamer))
                    StrikeInReach(player, room, sheet, attackerStats, roamer, levelIndex, "aimed a skill at", skillDamage, hit.DamageRatio);
            }
            foreach (var victim in room.Players.Where(p => p != player && p.Hp > 0 && PlayerKillHandlers.AreEnemies(player, p) && Struck(p.Position, p.ActorId)).ToList())
                StrikePlayer(player, room, attackerStats, victim.ActorId, levelIndex, skillDamage, hit.DamageRatio);
        }
    }

    /// <summary>
    /// Strikes a live monster that stands within the skill's reach of where the server holds the character and that
    /// the character may fight; a monster out of reach is logged as <paramref name="what"/> one that far away.
    /// </summary>
    private void StrikeInReach(Player player, FieldRoom room, StatusList sheet, StatusCollection attackerStats, Roamer roamer,
        uint skillLevelIndex, string what, float skillDamage = DEFAULT_SKILL_DAMAGE, float damageRatio = 1f)
    {
        if (roamer.IsDead || CombatTables.Monster(roamer.Placement.MobIndex) is not { } row)
            return;
        // A roaming monster may be anywhere on its way to the corner the server last sent it to.
        float drift = roamer.TargetActorId == 0 ? 2 * roamer.Placement.Range : 0;
        if (!CombatReferee.WithinReach(player.Position, roamer.Position, skillLevelIndex, drift))
        {
            Actor.Ignore(player, $"{what} a monster {CombatReferee.Distance(player.Position, roamer.Position):0} m away");
            return;
        }
        if (!Actor.Feature<ConflictHandlers>().MayStrike(player, room, roamer))
            return;
        string band = DamageFormula.LevelBandKey(true, (int)sheet.totalAttackPoint, (int)sheet.totalDefencePoint, row);
        Strike(player, room, roamer, attackerStats, CombatTables.MonsterStats(row), CombatTables.Setting(band), skillDamage, damageRatio);
    }

    // The generator follows the client's seed even past an ignored report, so that the next honest hits agree.
    private static void FollowSeed(Player player, CS_ActorAttackSkill request)
    {
        if (request.attackSyncRandSeed != 0)
            player.DamageRandom.SetSeed(request.attackSyncRandSeed);
    }

    /// <summary>
    /// A monster that the sender's client simulates hit characters of the field: the server works each hit out with the
    /// sender's generator, the monster's row and the skill level it used, and every player hears the victims' remaining
    /// hit points and deaths. A report for a monster that another client simulates, or that is dead, is ignored.
    /// </summary>
    private void OnMonsterAttackSkill(Player player, FieldRoom room, CharacterRow character, CS_ActorAttackSkill request)
    {
        var roamer = room.Roamers.Find(r => r.ActorId == request.attackerActorId);
        if (roamer is null || roamer.IsDead || roamer.OwnerCharNo != character.CharNo || CombatTables.Monster(roamer.Placement.MobIndex) is not { } row)
            return;
        if (!Referee.MayBite(roamer.ActorId))
        {
            Actor.Ignore(player, "reported a monster biting faster than it bites");
            FollowSeed(player, request);
            return;
        }
        // Judged by the monster's own skill, never by one the client names for it.
        if (CombatReferee.BiteLevel(row, request.skillLevelIndex) is not { } biteLevel)
        {
            Actor.Ignore(player, $"reported a monster using skill level {request.skillLevelIndex}, which it does not have");
            FollowSeed(player, request);
            return;
        }
        roamer.AttackedAt = World.Clock.GetUtcNow().UtcDateTime;
        var monsterStats = CombatTables.MonsterStats(row);
        float skillDamage = CombatTables.SkillLevel(biteLevel)?.Damage ?? DEFAULT_SKILL_DAMAGE;
        int count = Math.Min(request.victimCount, request.victimActorIdArr.Length);
        for (int i = 0; i < count; i++)
        {
            var victim = room.Players.Find(p => p.ActorId == request.victimActorIdArr[i]);
            if (victim?.Character is not { } victimCharacter || victim.Hp == 0)
                continue;
            if (!CombatReferee.WithinReach(roamer.Position, victim.Position, biteLevel))
            {
                Actor.Ignore(player, $"reported a monster biting a character {CombatReferee.Distance(roamer.Position, victim.Position):0} m away");
                continue;
            }
            var sheet = CharacterSheet.Status(victimCharacter);
            var victimStats = StatusCollection.Create([.. sheet.statArr]);
            string band = DamageFormula.LevelBandKey(false, (int)sheet.totalAttackPoint, (int)sheet.totalDefencePoint, row);
            Bite(player, room, roamer, victim, monsterStats, victimStats, skillDamage, CombatTables.Setting(band));
        }
        FollowSeed(player, request);
    }

    /// <summary>
    /// A character's hit on a character of the other realm in the same field, with the kind bonus and resistance of
    /// fights between players and the attacker class's rate; a killing hit is a player kill. A hit that lands holds
    /// both in their attack state, which the records of them that others are sent carry.
    /// </summary>
    private void StrikePlayer(Player player, FieldRoom room, StatusCollection attackerStats, uint victimActorId, uint skillLevelIndex,
        float skillDamage = DEFAULT_SKILL_DAMAGE, float damageRatio = 1f)
    {
        var victim = room.Players.Find(p => p.ActorId == victimActorId);
        if (victim?.Character is not { } victimCharacter || victim == player || victim.Hp == 0 || !PlayerKillHandlers.AreEnemies(player, victim))
            return;
        if (!CombatReferee.WithinReach(player.Position, victim.Position, skillLevelIndex))
        {
            Actor.Ignore(player, $"reported a hit on a character {CombatReferee.Distance(player.Position, victim.Position):0} m away");
            return;
        }
        var victimStats = StatusCollection.Create([.. CharacterSheet.Status(victimCharacter).statArr]);
        uint hp = victim.Hp;
        bool killed = Land(room, player.DamageRandom, attackerStats, victimStats, new DamageFormula.Modifiers
        {
            SkillDamage = skillDamage,
            DamageRatio = damageRatio,
            KindBonus = DamageFormula.Get(attackerStats, StatusData.StatusTypes.PVPDamage),
            KindResistance = DamageFormula.Get(victimStats, StatusData.StatusTypes.PVPDamageResist),
            PvpRate = ItemRules.Class(player.Character!.CharIndex)?.PVPDamageRate ?? 1f,
            DefenceFactor = static () => CombatTables.Setting("DamageDefenceFactor"),
        }, player.ActorId, victim.ActorId, ref hp, out bool hit, announceDeath: false);
        victim.Hp = hp;
        if (hit)
            player.AttackStateEnds = victim.AttackStateEnds = World.UtcNow + ATTACK_STATE_HOLD;
        if (killed)
            Actor.Feature<PlayerKillHandlers>().OnKilled(room, player, victim);
    }

    private static void Bite(Player player, FieldRoom room, Roamer roamer, Player victim, StatusCollection monsterStats, StatusCollection victimStats,
        float skillDamage, float levelCoefficient)
    {
        uint hp = victim.Hp;
        Land(room, player.DamageRandom, monsterStats, victimStats, new DamageFormula.Modifiers
        {
            SkillDamage = skillDamage,
            OwnSkill = true,
            KindBonus = DamageFormula.Get(monsterStats, StatusData.StatusTypes.PVPDamage),
            DefenceFactor = static () => CombatTables.Setting("DamageDefenceFactor"),
            LevelCoefficient = () => levelCoefficient,
        }, roamer.ActorId, victim.ActorId, ref hp, out _);
        victim.Hp = hp;
    }

    private void Strike(Player player, FieldRoom room, Roamer roamer, StatusCollection attackerStats, StatusCollection victimStats,
        float levelCoefficient, float skillDamage = DEFAULT_SKILL_DAMAGE, float damageRatio = 1f)
    {
        uint hp = roamer.Hp;
        uint before = hp;
        bool killed = Land(room, player.DamageRandom, attackerStats, victimStats, new DamageFormula.Modifiers
        {
            SkillDamage = skillDamage,
            DamageRatio = damageRatio,
            KindResistance = DamageFormula.Get(victimStats, StatusData.StatusTypes.PVPDamageResist),
            DefenceFactor = static () => CombatTables.Setting("DamageDefenceFactor"),
            LevelCoefficient = () => levelCoefficient,
        }, player.ActorId, roamer.ActorId, ref hp, out _);
        roamer.Hp = hp;
        if (before > hp && player.Character is { } striker)
            roamer.AddDamage(striker.CharNo, before - hp);
        if (!killed)
            return;
        room.Roamers.Remove(roamer);
        if (!Actor.Feature<WaveHandlers>().OnKilled(room, roamer) && !Actor.Feature<FieldBossHandlers>().OnKilled(room, roamer, player))
            Actor.Feature<RoamerHandlers>().ScheduleRespawn(room, roamer);
        GrantKillReward(player, roamer);
        Actor.Feature<ConflictHandlers>().OnKilled(player, room);
        Actor.Feature<FieldPointHandlers>().OnMonsterKilled(player, room);
        Actor.Feature<QuestHandlers>().CountQuestKill(player, roamer.Placement.MobIndex);
        Actor.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.KILL_MOB, roamer.Placement.MobIndex, 1));
    }

    /// <summary>
    /// Resolves one hit with the generator the attacker's client shares, lowers the victim's hit points and tells the
    /// field the remaining hit points and, at 0, the death unless the caller announces it; whether the hit killed, and
    /// in <paramref name="hit"/> whether it landed at all.
    /// </summary>
    private static bool Land(FieldRoom room, SyncRandom random, StatusCollection attackerStats, StatusCollection victimStats,
        DamageFormula.Modifiers modifiers, uint attackerId, uint victimId, ref uint hp, out bool hit, bool announceDeath = true)
    {
        var roll = DamageFormula.Resolve(random, attackerStats, victimStats, modifiers);
        hit = roll.Hit;
        if (!roll.Hit)
            return false;
        DamageFormula.RollsSteal(random);
        uint damage = (uint)MathF.Truncate(roll.Amount);
        hp = damage >= hp ? 0 : hp - damage;
        var attack = new SC_ActorAttack { attackerActorId = attackerId, victimActorId = victimId, damage = damage, remainHp = hp };
        foreach (var other in room.Players)
            other.Session.Send(attack);
        if (hp != 0)
            return false;
        if (!announceDeath)
            return true;
        var dead = new SC_ActorDead { actorId = victimId, killerActorId = attackerId };
        foreach (var other in room.Players)
            other.Session.Send(dead);
        return true;
    }

    /// <summary>
    /// The killer of a monster is paid what its row grants (gold, and the items of a package, which join the bag while
    /// it has room) and experience by its level; the purse is kept with the account. The items arrive ahead of the
    /// reward message, which names them and the monster by its field object index, how the client finds it again.
    /// All of it is kept before the killer is told.
    /// </summary>
    private void GrantKillReward(Player player, Roamer roamer)
    {
        if (player.Character is not { } character || CombatTables.Monster(roamer.Placement.MobIndex) is not { } row)
            return;
        var loot = KillLoot.Of(row, character.CharIndex);
        int exp = SandboxRules.KillExp(row);
        var received = Bag.TakeLoot(World.Accounts, character, loot);
        if (loot.Coin == 0 && exp == 0 && received.Count == 0)
            return;
        Ledger.Pay(player, Money.Gold, loot.Coin);
        bool levelled = CharacterGrowth.Earn(character, exp);
        // Kept before the killer hears of it, so that a reward it was told of outlives a kill of the server.
        Accounts.Save();
        if (received.Count > 0)
        {
            player.Session.Send(new SC_ItemUpdateSlot
            {
                rewardWhy = E_REWARD_WHY.FIELD_MOB,
                charNo = character.CharNo,
                invenItemArr = [.. received.Select(taken => CharacterSheet.Item(character, taken.Item))],
            });
        }
        var rewards = new Reward[KILL_REWARD_SLOTS];
        for (int i = 0; i < rewards.Length; i++)
            rewards[i] = i < received.Count
                ? new Reward { type = E_REWARD_TYPE.ITEM, refIndex = received[i].Item.ItemIndex, amount = (uint)received[i].Added }
                : new Reward();
        player.Session.Send(new SC_KillMobReward
        {
            dwFieldMobIndex = (uint)roamer.FieldObjIndex,
            type = KillMobRewardType.NORMAL,
            nRewardCoin = loot.Coin,
            nRewardExp = exp,
            pReward = rewards,
        });
        if (levelled)
            CharacterGrowth.Announce(player, character);
    }

    /// <summary>The reward message names at most this many items.</summary>
    private const int KILL_REWARD_SLOTS = 5;
}
