using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private readonly Dictionary<uint, FieldRoom> _fields = [];

    /// <summary>The fields this server runs, for the features that act on everyone in them.</summary>
    internal IEnumerable<FieldRoom> Fields => _fields.Values;
    private long _lastFieldSn = 500000;
    private uint _lastActorId = 1000;

    private void RegisterJoin()
    {
        OnPlayer<CS_JoinField>(CSID.CS_JoinField, OnJoinField);
        OnPlayer<CS_JoinFieldFollowReq>(CSID.CS_JoinFieldFollowReq, OnJoinFieldFollowReq);
        OnPlayer<CS_JoinFieldFollow>(CSID.CS_JoinFieldFollow, OnJoinFieldFollow);
    }

    /// <summary>Puts the selected character into the field of that map; only the character that was selected may join.</summary>
    private void OnJoinField(Player player, CS_JoinField request)
    {
        if (player.Character is not { } character || character.CharNo != request.charNo || request.dwMapIndex == 0)
        {
            player.Session.Send(new SC_JoinField { eResult = E_RESULT.FAILED_NOT_CURRENT_CHARACTER, charNo = request.charNo, dwMapIndex = request.dwMapIndex });
            return;
        }
        EnterRoom(player, character, Room(request.dwMapIndex), E_FIELD_JOIN_TYPE.REALM);
    }

    /// <summary>
    /// Puts the character into <paramref name="room"/>, where the map starts it unless a position is given: the answer, then the attack seed, its status, its hit points,
    /// the field's state and its area states, and the players already there; those players see it spawn.
    /// </summary>
    private void EnterRoom(Player player, CharacterRow character, FieldRoom room, E_FIELD_JOIN_TYPE joinType, Pos3D? position = null)
    {
        LeaveField(player);
        player.ActorId = ++_lastActorId;
        player.Position = position ?? SandboxRules.JoinPosition(room.MapIndex);
        character.LastFieldMapIndex = room.MapIndex;
        World.Accounts.Save();
        player.Session.Send(new SC_JoinField
        {
            eResult = E_RESULT.SUCCESSED,
            fieldSn = room.FieldSn,
            dwMapIndex = room.MapIndex,
            charNo = character.CharNo,
            actorId = player.ActorId,
            startPos = player.Position,
            fieldJoinType = joinType,
            returnCampAreaIndex = SandboxRules.ReturnCampAreaIndex(room.MapIndex),
        });
        int seed = Random.Shared.Next(1, int.MaxValue);
        player.DamageRandom.SetSeed(seed);
        player.Session.Send(new SC_AttackRandomSeed { randSeed = seed });
        player.Session.Send(new SC_CharacterStatusHost { charNo = character.CharNo, statusData = CharacterSheet.Status(character) });
        uint hp = (uint)CharacterSheet.MaxHp(character);
        player.Hp = hp;
        player.Session.Send(new SC_CharacterHP { charNo = character.CharNo, maxHP = hp, CurrentHP = hp });
        player.Session.Send(new SC_FieldInfo { state = FIELD_STATE.NORMAL });
        SendAreaStates(player, room);
        foreach (var other in room.Players)
        {
            player.Session.Send(new SC_ActorSpawn { actorInfo = ActorOf(other) });
            other.Session.Send(new SC_ActorSpawn { actorInfo = ActorOf(player) });
        }
        Feature<WaveHandlers>().OnEnter(room);
        Feature<RoamerHandlers>().Spawn(player, room);
        room.Players.Add(player);
        player.Field = room;
        Feature<QuestHandlers>().StartQuestsOnJoin(player, room);
        QuestBoardHandlers.SendDailyQuestOffer(player);
    }

    /// <summary>A new actor id of this server, for a player or a monster entering a field.</summary>
    internal uint NextActorId() => ++_lastActorId;

    private FieldRoom Room(uint mapIndex)
    {
        if (!_fields.TryGetValue(mapIndex, out var room))
            _fields[mapIndex] = room = new FieldRoom(++_lastFieldSn, mapIndex);
        return room;
    }

    /// <summary>A player in a field as the other clients see it.</summary>
    private static ActorInfo ActorOf(Player player)
    {
        var character = player.Character!;
        uint hp = (uint)CharacterSheet.MaxHp(character);
        return new ActorInfo
        {
            actorId = player.ActorId,
            pos = player.Position,
            maxHp = hp,
            currHp = hp,
            status = CharacterSheet.Status(character),
            type = (byte)ActorInfo.Type.PLAYER,
            infoDetail = new PlayerActorInfo
            {
                userNo = player.User!.UserNo,
                userNick = character.Nick,
                userRealm = (E_REALM)player.User.Realm,
                character = new FieldCharacter
                {
                    charNo = character.CharNo,
                    dwCharacterIndex = character.CharIndex,
                    pForm = [.. character.Form],
                    nLv = character.Level,
                    i64Exp = character.Exp,
                    status = CharacterSheet.Status(character),
                    pInvenItem = CharacterSheet.Worn(character),
                    skillPreset = SkillBuildRules.Presets(character)[(int)E_PRESET_TYPE.EXPLORATION],
                    specializeSkill = [],
                },
            },
        };
    }
}
