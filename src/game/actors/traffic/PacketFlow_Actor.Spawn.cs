using Hearth;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

public static partial class PacketFlow_Actor
{
    public const string PLAYER_DETAIL_NULL_LOG = "PlayerActorInfo is null. Actor ID : {0}";
    public const string MOB_DETAIL_NULL_LOG = "MobActorInfo is null. Actor ID : {0}";
    public const string BOT_DETAIL_NULL_LOG = "BotActorInfo is null. Actor ID : {0}";
    public const string HARVEST_DETAIL_NULL_LOG = "HarvestActorInfo is null. Actor ID : {0}";
    public const string MAP_OBJECT_NULL_LOG = "MapObjectData is null. mapObjectID : {0}, fieldObjectIndex : {1}";
    public const string MONSTER_MISSING_LOG = "FieldObjectID '{0}' monster doesn't exist";
    public const string HARVEST_MISSING_LOG = "FieldObjectID '{0}' harvest doesn't exist";
    public const string BOT_DATA_NULL_LOG = "BotData is null. botIndex : {0}";

    /// <summary>
    /// Finds or makes the actor of one server record and brings it up to date: owner, registration, hit points and
    /// server position. <paramref name="livingObject"/> is null when nothing could be made; the reason is logged.
    /// </summary>
    public static void RefreshLivingObject(ActorInfo actorInfo, out LivingObject? livingObject)
    {
        livingObject = null;
        long? owner;
        switch ((ActorInfo.Type)actorInfo.type)
        {
            case ActorInfo.Type.PLAYER:
                livingObject = RefreshPlayer(actorInfo);
                owner = null;
                break;
            case ActorInfo.Type.MOB:
                if (actorInfo.infoDetail is not MobActorInfo mob)
                {
                    Debug.LogError(Format(MOB_DETAIL_NULL_LOG, actorInfo.actorId));
                    return;
                }
                livingObject = FindOrPlaceMonster(mob.fieldObjIndex);
                owner = mob.ownerUser;
                break;
            case ActorInfo.Type.BOT:
                if (actorInfo.infoDetail is not BotActorInfo bot)
                {
                    Debug.LogError(Format(BOT_DETAIL_NULL_LOG, actorInfo.actorId));
                    return;
                }
                livingObject = FindOrCreateBot(actorInfo, bot);
                owner = bot.ownerUser;
                break;
            case ActorInfo.Type.HARVEST:
                livingObject = RefreshHarvest(actorInfo);
                owner = null;
                break;
            case ActorInfo.Type.FIELD_BOSS:
                if (actorInfo.infoDetail is not FieldBossActorInfo boss)
                {
                    Debug.LogError(Format(MOB_DETAIL_NULL_LOG, actorInfo.actorId));
                    return;
                }
                livingObject = RefreshFieldBoss(boss);
                owner = boss.ownerUser;
                break;
            default:
                return;
        }
        if (!livingObject.IsAlive())
        {
            livingObject = null;
            return;
        }
        if (owner is long ownerUser)
            livingObject.OwnerCharacterNumber = ownerUser;
        RegisterAndRefresh(livingObject, actorInfo);
    }

    private static CharacterObject? RefreshPlayer(ActorInfo actorInfo)
    {
        if (actorInfo.infoDetail is not PlayerActorInfo detail)
        {
            Debug.LogError(Format(PLAYER_DETAIL_NULL_LOG, actorInfo.actorId));
            return null;
        }
        var character = CharacterManager.GetCharacterObject(detail.character.charNo);
        if (!character.IsAlive())
        {
            var data = CharacterManager.CreateCharacterObjectData(detail);
            character = CharacterManager.CreateCharacter(data, CharacterTypes.NetPlayer, false);
        }
        if (!character.IsAlive())
            return null;
        if (character != CharacterManager.Player)
        {
            var areas = AreaManager.instance;
            var area = areas.IsAlive() ? areas!.GetArea((int)(detail.areaIndex % FIELD_OBJECT_INDEX_BASE)) : null;
            if (area.IsAlive())
                areas!.AreaEntrance?.OnEnterArea(area!, character);
        }
        return character;
    }

    /// <summary>The monster of a field object index, placing it from the current map's object file when it is missing.</summary>
    private static MonsterObject? FindOrPlaceMonster(int fieldObjIndex)
    {
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return null;
        var monster = monsters.GetMonsterByFieldObjectID((uint)fieldObjIndex);
        if (monster.IsAlive())
            return monster;
        if (!PlaceMapObject(fieldObjIndex))
            return null;
        monster = monsters.GetMonsterByFieldObjectID((uint)fieldObjIndex);
        if (!monster.IsAlive())
        {
            Debug.LogError(Format(MONSTER_MISSING_LOG, fieldObjIndex));
            return null;
        }
        MapEventManager.instance?.LoadMonsterMapEvent(monster);
        return monster;
    }

    /// <summary>Adds the map object of the placement a field object index names; false (logged) when the map lacks it.</summary>
    private static bool PlaceMapObject(int fieldObjIndex)
    {
        uint mapObjectID = (uint)fieldObjIndex % FIELD_OBJECT_INDEX_BASE;
        var mapObjects = MapObjectManager.instance;
        var record = mapObjects.IsAlive() ? mapObjects.MapObjectDataFile?.Get((int)mapObjectID) : null;
        if (record is null)
        {
            Debug.LogError(Format(MAP_OBJECT_NULL_LOG, mapObjectID, fieldObjIndex));
            return false;
        }
        mapObjects!.AddMapObject(record);
        return true;
    }

    private static BotObject? FindOrCreateBot(ActorInfo actorInfo, BotActorInfo detail)
    {
        var bot = Actors.Get<BotObject>(actorInfo.actorId);
        if (bot.IsAlive())
            return bot;
        var botData = BotDataTable.instance.Get(detail.botIndex);
        if (botData is null)
        {
            Debug.LogError(Format(BOT_DATA_NULL_LOG, detail.botIndex));
            return null;
        }
        bot = BotManager.instance.CreateBotObject(actorInfo.actorId, botData);
        if (!bot.IsAlive())
            return null;
        var controller = bot.Controllers?.NController;
        if (controller.IsAlive())
            controller.API_SetPosition(UtilCode.Pos3DToVector3(actorInfo.pos));
        return bot;
    }

    private static HarvestObject? RefreshHarvest(ActorInfo actorInfo)
    {
        if (actorInfo.infoDetail is not HarvestActorInfo detail)
        {
            Debug.LogError(Format(HARVEST_DETAIL_NULL_LOG, actorInfo.actorId));
            return null;
        }
        var harvest = HarvestManager.instance?.GetHarvestByFieldObjectID((uint)detail.fieldObjIndex);
        if (harvest.IsAlive())
            return harvest;
        if (!PlaceMapObject(detail.fieldObjIndex))
            return null;
        harvest = HarvestManager.instance?.GetHarvestByFieldObjectID((uint)detail.fieldObjIndex);
        if (!harvest.IsAlive())
        {
            Debug.LogError(Format(HARVEST_MISSING_LOG, detail.fieldObjIndex));
            return null;
        }
        return harvest;
    }

    /// <summary>An existing boss only takes the battle state; a missing one is placed like any monster.</summary>
    private static MonsterObject? RefreshFieldBoss(FieldBossActorInfo detail)
    {
        var monster = MonsterManager.instance?.GetMonsterByFieldObjectID((uint)detail.fieldObjIndex);
        if (!monster.IsAlive())
            return FindOrPlaceMonster(detail.fieldObjIndex);
        if (monster.Controllers?.NController is NetObjectController controller && controller.IsAlive())
            controller.SetBattleState(detail.isBattleState, UtilCode.Pos3DToVector3(detail.battleStartPos));
        return monster;
    }

    private static void RegisterAndRefresh(LivingObject livingObject, ActorInfo actorInfo)
    {
        if (actorInfo.infoDetail is not null)
            livingObject.InitDataFromActorInfoDetail(actorInfo.infoDetail);
        if (!Actors.Get(actorInfo.actorId).IsAlive())
        {
            livingObject.ActorID = actorInfo.actorId;
            Actors.Add(livingObject);
        }
        var data = livingObject.LivingData;
        if (data is not null)
        {
            data.MaxHealth.Value = actorInfo.maxHp;
            data.Health.Value = actorInfo.currHp;
        }
        var controller = livingObject.Controllers?.NController;
        if (controller.IsAlive())
            controller.SetPositionFromServer(actorInfo.pos, actorInfo.pos, true);
    }

    /// <summary>
    /// An actor enters the client's view: it is made, shown, revived or left dead, given its buffs and placed. The
    /// field's boss counts as standing on the server from its spawn on.
    /// </summary>
    public static void SC_ActorSpawned(SC_ActorSpawn packet)
    {
        var info = packet.actorInfo;
        // A target the player chose before this spawn is dropped below; one chosen while the spawn made the actor
        // (a revenge trip targets its foe as its character is created) is the player's new choice and stays.
        var chosenBefore = LocalPlayerController()?.m_targetManual;
        RefreshLivingObject(info, out var actor);
        if (!actor.IsAlive())
            return;
        if (!actor.SceneObject.ActiveSelf)
            actor.SceneObject.SetActive(true);
        if (actor is MonsterObject monster)
        {
            // The field's boss is brought out by its spawn when the field is already normal, before the spawn's own
            // state, so that it stands in the spawn's state as one the field's return to normal brought out.
            var field = FieldManager.instance;
            if (field.IsAlive())
                field!.OnFieldBossSpawned(monster);
            monster.SpawnMonster(null);
            KeepServerHealth(monster, info);
        }
        else if (info.currHp != 0)
        {
            SetAiState(actor, AIStateTypes.Respawn);
            actor.OnSpawn();
        }
        else
            SetAiState(actor, AIStateTypes.Die);
        ApplyStates(actor, info, info.stateCount);
        PlaceAt(actor, info.pos);
        if (ReferenceEquals(chosenBefore, actor))
            ClearManualTargetIf(actor);
    }

    /// <summary>
    /// The server's whole list after a reconnection: listed actors are revived or killed to match their hit points,
    /// and every unlisted actor other than players and bots dies and is hidden.
    /// </summary>
    public static void SC_ActorList(SC_ActorList packet)
    {
        Debug.Log("[Reconnect Packet]SC_ActorList infoCount : " + packet.infoCount);
        var listed = new HashSet<uint>();
        int count = Math.Min(Math.Max((int)packet.infoCount, 0), packet.actorInfo.Length);
        for (int i = 0; i < count; i++)
        {
            var info = packet.actorInfo[i];
            listed.Add(info.actorId);
            RefreshLivingObject(info, out var actor);
            if (!actor.IsAlive())
                continue;
            if (info.currHp != 0)
            {
                if (!actor.SceneObject.ActiveSelf)
                {
                    actor.SceneObject.SetActive(true);
                    PlaceAt(actor, info.pos);
                }
                if (AiState(actor) == AIStateTypes.Die)
                {
                    SetAiState(actor, AIStateTypes.Respawn);
                    KeepServerHealth(actor, info);
                }
            }
            else if (actor.SceneObject.ActiveSelf && AiState(actor) != AIStateTypes.Die)
                SetAiState(actor, AIStateTypes.Die);
            ApplyStates(actor, info, info.StateList.Length);
        }
        // Killing an actor may run code that touches the registry, so the walk goes over a copy.
        foreach (var actor in Actors.Actors.ToList())
        {
            if (!actor.IsAlive() || actor is CharacterObject or BotObject || AiState(actor) == AIStateTypes.Die)
                continue;
            if (listed.Contains(actor.ActorID))
                continue;
            SetAiState(actor, AIStateTypes.Die);
            actor.SceneObject.SetActive(false);
            ClearManualTargetIf(actor);
        }
    }

    /// <summary>An actor leaves: players are destroyed and bots removed; monsters and harvest nodes stay where they are.</summary>
    public static void SC_ActorRemove(SC_ActorRemove packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive())
            return;
        if (ClearManualTargetIf(actor))
            ReleasePlayerReservation();
        ClearTracingIf(actor);
        actor.OnLeave();
        switch (actor)
        {
            case CharacterObject character:
                CharacterManager.DestroyCharacter(character.SceneObject);
                break;
            case BotObject:
                BotManager.instance.Remove(packet.actorId);
                break;
        }
    }

    public static void SC_ActorOwnerChange(SC_ActorOwnerChange packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (actor.IsAlive())
            actor.OwnerCharacterNumber = packet.ownerUser;
    }

    /// <summary>The server moved an actor (a field boss): it stands at the new place, facing the nearest boss warp point.</summary>
    public static void SC_ActorWarp(SC_ActorWarp packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive())
            return;
        var controller = actor.Controllers?.NController;
        var position = UtilCode.Pos3DToVector3(packet.warpedPos);
        if (controller.IsAlive())
        {
            controller.SetPositionFromServer(packet.warpedPos, packet.warpedPos, true);
            controller.API_SetPosition(position);
        }
        var mapObjects = MapObjectManager.instance;
        var warpPoint = mapObjects.IsAlive() ? mapObjects.GetNearestFieldBossWarpPosData(position) : null;
        if (warpPoint is not null)
            actor.Transform.EulerAngles = warpPoint.Angle;
        if (controller is NetObjectController netObject && netObject.IsAlive())
        {
            netObject.SetMoveToFromServer(position, position, 0);
            var movies = MovieSceneManager.instance;
            if (movies.IsAlive())
                movies.ShowUp_ConflictFieldBoss(actor);
        }
    }

    /// <summary>
    /// A monster's respawn fills its hit points, which suits a monster coming back on its own; one the server brings
    /// back shows the hit points of its record, as a wounded boss spawned again for a player stepping back into its
    /// zone must.
    /// </summary>
    private static void KeepServerHealth(LivingObject actor, ActorInfo info)
    {
        if (actor.LivingData is { } data)
            data.Health.Value = info.currHp;
    }

    private static void ApplyStates(LivingObject actor, ActorInfo info, int count)
    {
        var states = actor.Controllers?.StateController;
        if (states is null)
            return;
        count = Math.Min(count, info.StateList.Length);
        for (int i = 0; i < count; i++)
            states.UpdateOrAddBuff(info.StateList[i]);
    }

    private static void PlaceAt(LivingObject actor, Pos3D pos)
    {
        var controller = actor.Controllers?.NController;
        if (controller.IsAlive())
            controller.API_SetPosition(UtilCode.Pos3DToVector3(pos));
    }
}
