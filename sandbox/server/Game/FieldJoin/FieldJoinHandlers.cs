using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Characters join the fields of this server: the field of a map, or the very field of a character they follow,
/// beside it. The players already there and the joining one see each other, and the field's monsters appear.
/// </summary>
public sealed class FieldJoinHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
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
        EnterRoom(player, character, Actor.Room(request.dwMapIndex), E_FIELD_JOIN_TYPE.REALM);
    }

    /// <summary>
    /// Puts the character into <paramref name="room"/>, at the position given, else at the character's own spot of that
    /// map, else where the map starts it: the answer, then the attack seed, its status, its hit points,
    /// the field's state and its area states, and the players already there; those players see it spawn. Last, whether mail waits.
    /// A dungeon gives its own answer and state, and is not remembered as the character's field.
    /// </summary>
    internal void EnterRoom(Player player, CharacterRow character, FieldRoom room, E_FIELD_JOIN_TYPE joinType, Pos3D? position = null,
        FIELD_STATE state = FIELD_STATE.NORMAL, Action? answer = null)
    {
        Actor.LeaveField(player);
        player.ActorId = Actor.NextActorId();
        player.Position = position ?? (character.JoinSpot is { } spot && spot.MapIndex == room.MapIndex
            ? new Pos3D { fX = spot.X, fY = spot.Y, fZ = spot.Z }
            : SandboxRules.JoinPosition(room.MapIndex));
        // The client tells the area it stands in once it has placed its character.
        player.AreaIndex = 0;
        if (answer is null)
            character.LastFieldMapIndex = room.MapIndex;
        Accounts.Save();
        if (answer is not null)
            answer();
        else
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
        int seed = World.Seeds.FieldJoins.Next(1, int.MaxValue);
        player.DamageRandom.SetSeed(seed);
        player.Session.Send(new SC_AttackRandomSeed { randSeed = seed });
        player.Session.Send(new SC_CharacterStatusHost { charNo = character.CharNo, statusData = CharacterSheet.Status(character) });
        uint hp = (uint)CharacterSheet.MaxHp(character);
        player.Hp = hp;
        player.Session.Send(new SC_CharacterHP { charNo = character.CharNo, maxHP = hp, CurrentHP = hp });
        player.Session.Send(new SC_FieldInfo { state = state });
        AreaStateHandlers.Send(player, room);
        Actor.Feature<ConflictHandlers>().OnJoined(player, room);
        // The newcomer is made and written once for everyone already there.
        var now = World.UtcNow;
        Packet? spawn = null;
        foreach (var other in room.Players)
        {
            player.Session.Send(new SC_ActorSpawn { actorInfo = ActorOf(other, now) });
            other.Session.Send(spawn ??= WrittenPacket.Of(new SC_ActorSpawn { actorInfo = ActorOf(player, now) }));
        }
        Actor.Feature<WaveHandlers>().OnEnter(room);
        Actor.Feature<RoamerHandlers>().Spawn(player, room);
        Actor.Feature<HarvestHandlers>().Spawn(player, room);
        Actor.Feature<BotHandlers>().Spawn(player, room);
        room.Players.Add(player);
        player.Field = room;
        Actor.Feature<QuestHandlers>().StartQuestsOnJoin(player, room);
        Actor.Feature<BotHandlers>().Watch(player);
        QuestBoardHandlers.SendDailyQuestOffer(player);
        Actor.Feature<MailHandlers>().SendMailBoxStatus(player, character);
    }

    /// <summary>
    /// A player in a field as the other clients see it at <paramref name="now"/>: with the area it stands in and what is
    /// left of its attack state.
    /// </summary>
    public static ActorInfo ActorOf(Player player, DateTime now) =>
        ActorOf(player.User!, player.Character!, player.ActorId, player.Position, player.AttackStateHoldingSecs(now), player.AreaIndex);

    /// <summary>A character of <paramref name="user"/> standing at <paramref name="position"/> as the other clients of its field see it.</summary>
    public static ActorInfo ActorOf(RealmUserRow user, CharacterRow character, uint actorId, Pos3D position, byte attackStateHoldingSecs, int areaIndex)
    {
        uint hp = (uint)CharacterSheet.MaxHp(character);
        return new ActorInfo
        {
            actorId = actorId,
            pos = position,
            maxHp = hp,
            currHp = hp,
            status = CharacterSheet.Status(character),
            type = (byte)ActorInfo.Type.PLAYER,
            infoDetail = new PlayerActorInfo
            {
                userNo = user.UserNo,
                userNick = character.Nick,
                userRealm = (E_REALM)user.Realm,
                currTitleIdx = character.TitleIndex,
                attackStateHoldingSecs = attackStateHoldingSecs,
                areaIndex = areaIndex,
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
                    specializeSkill = SpecializeRules.Skills(character, (int)E_PRESET_TYPE.EXPLORATION),
                },
            },
        };
    }

    /// <summary>Tells the player where another user's character stands, so that it can follow it into that field.</summary>
    private void OnJoinFieldFollowReq(Player player, CS_JoinFieldFollowReq request)
    {
        var target = FollowTarget(request.destUserNo, request.destCharNo);
        player.Session.Send(new SC_JoinFieldFollowReq
        {
            result = target is null ? E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST : E_RESULT.SUCCESSED,
            destUserNo = request.destUserNo,
            destCharNo = request.destCharNo,
            mapIndex = target?.Field?.MapIndex ?? 0,
            fieldJoinType = request.fieldJoinType,
        });
    }

    /// <summary>
    /// Joins the selected character to the very field of the followed character, beside it. A character that is not the selected
    /// one, a target no longer in a field of this server, or a map that is not the target's is refused.
    /// </summary>
    private void OnJoinFieldFollow(Player player, CS_JoinFieldFollow request)
    {
        var target = FollowTarget(request.destUserNo, request.destCharNo);
        if (player.Character is not { } character || character.CharNo != request.charNo || target?.Field is not { } room
            || room.MapIndex != request.mapIndex || target == player)
        {
            player.Session.Send(new SC_JoinField { eResult = E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST, charNo = request.charNo, dwMapIndex = request.mapIndex });
            return;
        }
        if (request.fieldJoinType == E_FIELD_JOIN_TYPE.REVENGE && !PayRevenge(player, target))
        {
            player.Session.Send(new SC_JoinField { eResult = E_RESULT.FAILED_NOT_ENOUGH_COIN, charNo = request.charNo, dwMapIndex = request.mapIndex });
            return;
        }
        // Beside the followed character, a step to its side.
        var beside = new Pos3D { fX = target.Position.fX + SandboxRules.FOLLOW_JOIN_OFFSET, fY = target.Position.fY, fZ = target.Position.fZ };
        EnterRoom(player, character, room, request.fieldJoinType, beside);
    }

    /// <summary>A revenge trip follows a remembered target only, and costs its price in gold.</summary>
    private bool PayRevenge(Player player, Player target)
    {
        if (target.Character is not { } hunted || !Actor.Feature<RevengeHandlers>().IsRemembered(player, hunted.CharNo)
            || !Ledger.Charge(player, Money.Gold, RevengeHandlers.Price))
            return false;
        Ledger.PurseUpdate(player);
        Accounts.Save();
        return true;
    }

    // The online player of this server who plays that user's character in a field.
    private Player? FollowTarget(long userNo, long charNo) =>
        Actor.Players.FirstOrDefault(p => p.User?.UserNo == userNo && p.Character?.CharNo == charNo && p.Field is not null);
}
