/*
 * Feeds server actor messages straight into the static PacketFlow_Actor handlers and checks what
 * they do to actors held by ActorManager. A test registers its actors under fixed ids, sends one
 * or more messages, and then reads health, hits, spawn counts, ownership or active state from the
 * actors, or the text that was logged. The handlers find actors only by id, so registration has to
 * come before the message. Several tests also send an id that nobody registered, which must pass
 * without an exception.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>The game server's actor messages as the registry resolves them.</summary>
public sealed class ActorMessageFlowTests : EngineTest
{
    /// <summary>
    /// The registry is one shared instance while xUnit builds a new test object for each test, so
    /// clearing it here keeps actors of an earlier test from answering to the same ids.
    /// </summary>
    public ActorMessageFlowTests() => ActorManager.instance.Clear();

    /// <summary>
    /// The id is set before Add because the registry files the actor under it, and InitData comes
    /// before the health values because it supplies LivingData. Maximum health is 100 here, unlike
    /// the 120 in Info.
    /// </summary>
    private static T Registered<T>(string name, uint actorId, float health = 100) where T : LivingObject
    {
        var actor = new SceneObject(name).AddComponent<T>();
        actor.ActorID = actorId;
        actor.InitData(new LivingObjectData(), false);
        actor.LivingData!.MaxHealth.Value = 100;
        actor.LivingData.Health.Value = health;
        ActorManager.instance.Add(actor);
        return actor;
    }

    /// <summary>
    /// The 120 and 80 differ from the 100 that Registered gives an actor, so a test can tell
    /// whether the record's health was taken over.
    /// </summary>
    private static ActorInfo Info(uint actorId, ActorInfo.Type type, IActorInfoDetail? detail, uint currHp = 80) => new()
    {
        actorId = actorId,
        maxHp = 120,
        currHp = currHp,
        type = (byte)type,
        infoDetail = detail,
        pos = new Pos3D { fX = 1, fY = 2, fZ = 3 },
    };

    /// <summary>
    /// Filters the log anew on each read, so it shows the errors logged up to that moment.
    /// </summary>
    private List<string> Errors => [.. Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    [Fact]
    public void AnAttackSetsTheVictimsHealthAndShowsTheDifferenceButSparesHarvestNodes()
    {
        var wolf = Registered<TestMonster>("Wolf", 1, health: 90);
        var bot = Registered<TestBot>("Bot", 2);
        var node = Registered<HarvestObject>("Herb", 3, health: 50);

        // The message carries the remaining health, not the damage. The hit is worked out from the
        // old value: 90 - 60 = 30. The old health must therefore be read before the new one is
        // written.
        PacketFlow_Actor.SC_ActorAttack(new SC_ActorAttack { attackerActorId = 2, victimActorId = 1, remainHp = 60 });
        // A harvest node is a living object too, but its health stays at 50 although the message
        // says 0.
        PacketFlow_Actor.SC_ActorAttack(new SC_ActorAttack { attackerActorId = 2, victimActorId = 3, remainHp = 0 });
        PacketFlow_Actor.SC_ActorAttack(new SC_ActorAttack { attackerActorId = 2, victimActorId = 404, remainHp = 0 });

        Assert.Equal(60, wolf.LivingData!.Health.Value);
        Assert.Equal([(bot, 30f)], wolf.Hits.Select(h => (h.Attacker as TestBot, h.Damage)));
        Assert.Equal(50, node.LivingData!.Health.Value);
    }

    [Fact]
    public void HealsAndDamageSetHealthAndOnlyDamageCountsAsAHit()
    {
        var wolf = Registered<TestMonster>("Wolf", 1, health: 40);

        // 40 + 30 = 70, so the healed amount and the health sent agree. A heal raises health
        // without being recorded as a hit.
        PacketFlow_Actor.SC_ActorHeal(new SC_ActorHeal { actorId = 1, healHp = 30, currentHp = 70 });
        Assert.Equal(70, wolf.LivingData!.Health.Value);
        Assert.Empty(wolf.Hits);

        PacketFlow_Actor.SC_ActorDamage(new SC_ActorDamage { actorId = 1, damage = 25, currentHp = 45 });
        Assert.Equal(45, wolf.LivingData.Health.Value);
        // 70 - 25 = 45. The damage message names no attacker, so the hit is recorded with null.
        Assert.Equal([(null, 25f)], wolf.Hits);

        PacketFlow_Actor.SC_ActorDamage(new SC_ActorDamage { actorId = 9, damage = 25, currentHp = 45 });
    }

    [Fact]
    public void ADeathShowsTheLastBlowUnlessAMonsterStruckIt()
    {
        var wolf = Registered<TestMonster>("Wolf", 1);
        var bot = Registered<TestBot>("Bot", 2, health: 35);
        var other = Registered<TestBot>("Other", 3, health: 20);

        // The killer is the registered monster, so the death adds no hit of its own to the bot.
        PacketFlow_Actor.SC_ActorDead(new SC_ActorDead { actorId = 2, killerActorId = 1, revivalCooltime = 3000 });
        // No actor has id 0, so the killer is not a monster and the health that was left, 20, is
        // shown as a last hit without an attacker.
        PacketFlow_Actor.SC_ActorDead(new SC_ActorDead { actorId = 3, killerActorId = 0 });

        Assert.Empty(bot.Hits);
        Assert.Equal([(null, 20f)], other.Hits);
        Assert.Contains(Logged, e => e.Message == "[Reconnect Packet]SC_ActorDead actorId  : 2, killerActorId : 1");
        Assert.Empty(wolf.Hits);
    }

    [Fact]
    public void ARemovedMonsterIsToldItLeftAndStaysWhereItIs()
    {
        var wolf = Registered<TestMonster>("Wolf", 1);

        // Removal only notifies the actor through Left. It stays active and registered, so later
        // lookups by its id still find it.
        PacketFlow_Actor.SC_ActorRemove(new SC_ActorRemove { actorId = 1 });
        PacketFlow_Actor.SC_ActorRemove(new SC_ActorRemove { actorId = 77 });

        Assert.Equal(1, wolf.Left);
        Assert.True(wolf.SceneObject.ActiveSelf);
        Assert.Same(wolf, ActorManager.instance.Get(1));
    }

    [Fact]
    public void TheReconnectListHidesOmittedMonstersAndLeavesPlayersAndBotsAlone()
    {
        var listed = Registered<TestMonster>("Listed", 1);
        var omitted = Registered<TestMonster>("Omitted", 2);
        var bot = Registered<TestBot>("Bot", 3);
        var character = Registered<CharacterObject>("Player", 4);
        // The index ends in the placement's number: 10010003 is reported below as map object 3.
        var record = Info(1, ActorInfo.Type.MOB, new MobActorInfo { fieldObjIndex = 10010003 });
        var gone = Info(5, ActorInfo.Type.MOB, new MobActorInfo { fieldObjIndex = 10010099 });
        // Switched off beforehand, so that the last checks can show whether the skipped record
        // touched it.
        listed.SceneObject.SetActive(false);
        // A field has its monster manager; without one a monster record is passed over before its placement is sought.
        new SceneObject("Monsters").AddComponent<MonsterManager>();

        PacketFlow_Actor.SC_ActorList(new SC_ActorList { infoCount = 2, actorInfo = [record, gone] });

        // Id 2 is in neither record, so this monster is hidden. The bot and the player are missing
        // from the list as well, yet stay active, because only monsters are hidden for being left
        // out.
        Assert.False(omitted.SceneObject.ActiveSelf);
        Assert.True(bot.SceneObject.ActiveSelf);
        Assert.True(character.SceneObject.ActiveSelf);
        Assert.Contains(Logged, e => e.Message == "[Reconnect Packet]SC_ActorList infoCount : 2");
        // The placement of the listed monster is not found, so its record is skipped and it stays as it was.
        Assert.False(listed.SceneObject.ActiveSelf);
        Assert.Contains("MapObjectData is null. mapObjectID : 3, fieldObjectIndex : 10010003", Errors);
    }

    [Fact]
    public void ARegisteredBotSpawnsFromItsRecordAndADeadOneDoesNot()
    {
        var bot = Registered<TestBot>("Bot", 5);
        // The bot starts inactive so that its activation can only come from the spawn message.
        bot.SceneObject.SetActive(false);
        var dead = Registered<TestBot>("Dead", 6);

        PacketFlow_Actor.SC_ActorSpawned(new SC_ActorSpawn { actorInfo = Info(5, ActorInfo.Type.BOT, new BotActorInfo { botIndex = 1, ownerUser = 42 }) });
        // A current health of 0 marks the record as dead: the actor is registered, but its spawn
        // is not run and no error is logged.
        PacketFlow_Actor.SC_ActorSpawned(new SC_ActorSpawn { actorInfo = Info(6, ActorInfo.Type.BOT, new BotActorInfo { botIndex = 1 }, currHp: 0) });

        Assert.True(bot.SceneObject.ActiveSelf);
        Assert.Equal(1, bot.Spawned);
        Assert.Equal(42, bot.OwnerCharacterNumber);
        Assert.Equal((120f, 80f), (bot.LivingData!.MaxHealth.Value, bot.LivingData.Health.Value));
        Assert.Equal(0, dead.Spawned);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The record's type decides which detail is expected, and a field boss shares the monster's
    /// kind of detail. A mismatch must give one error, no actor and no registry entry.
    /// </summary>
    [Theory]
    [InlineData(ActorInfo.Type.PLAYER, "PlayerActorInfo is null. Actor ID : 7")]
    [InlineData(ActorInfo.Type.MOB, "MobActorInfo is null. Actor ID : 7")]
    [InlineData(ActorInfo.Type.FIELD_BOSS, "MobActorInfo is null. Actor ID : 7")]
    [InlineData(ActorInfo.Type.BOT, "BotActorInfo is null. Actor ID : 7")]
    [InlineData(ActorInfo.Type.HARVEST, "HarvestActorInfo is null. Actor ID : 7")]
    public void ARecordWithADetailOfAnotherKindIsLoggedAndSkipped(ActorInfo.Type type, string error)
    {
        // Harvest details are wrong for the other four types, so only the harvest row needs a
        // different wrong detail.
        IActorInfoDetail wrong = type == ActorInfo.Type.HARVEST ? new MobActorInfo() : new HarvestActorInfo();

        PacketFlow_Actor.RefreshLivingObject(Info(7, type, wrong), out var actor);

        Assert.Null(actor);
        Assert.Equal([error], Errors);
        Assert.Empty(ActorManager.instance.Actors);
    }

    [Fact]
    public void ARecordOfAnUnknownKindMakesNothingAndSaysNothing()
    {
        // The detail is null here too, but with a type that has no case of its own the detail is
        // not examined, so no "is null" error appears.
        PacketFlow_Actor.RefreshLivingObject(Info(7, (ActorInfo.Type)5, null), out var actor);

        Assert.Null(actor);
        Assert.Empty(Errors);
    }

    [Fact]
    public void OwnerAndStatusMessagesReachTheRegisteredActor()
    {
        var wolf = Registered<TestMonster>("Wolf", 1);

        PacketFlow_Actor.SC_ActorOwnerChange(new SC_ActorOwnerChange { actorId = 1, ownerUser = 9001 });
        // The status array is taken over whole and in order. The owner message after it names an
        // unregistered id and must leave the wolf's owner at 9001.
        PacketFlow_Actor.SC_ActorStatus(new SC_ActorStatus { actorId = 1, statusData = new StatusList { statArr = [12f, 3f] } });
        PacketFlow_Actor.SC_ActorOwnerChange(new SC_ActorOwnerChange { actorId = 2, ownerUser = 1 });

        Assert.Equal(9001, wolf.OwnerCharacterNumber);
        Assert.Equal([12f, 3f], wolf.LivingData!.StatusValue);
    }

    /// <summary>
    /// Null means there is no text to show. A general failure and a success both give it, so
    /// callers must be ready for a missing text id.
    /// </summary>
    [Theory]
    [InlineData(E_RESULT.FAILED_SKILL_FAILED_SYSTEM, 8002801)]
    [InlineData(E_RESULT.FAILED_SKILL_FAILED_STATE, 8002802)]
    [InlineData(E_RESULT.FAILED_SKILL_FAILED_NO_TARGET, 8002805)]
    [InlineData(E_RESULT.FAILED, null)]
    [InlineData(E_RESULT.SUCCESSED, null)]
    public void OnlyTheFiveSkillFailuresHaveAText(E_RESULT result, int? textID) =>
        Assert.Equal(textID, PacketFlow_Actor.SkillFailureText(result));
}
