using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

public sealed class PresenceHandlers(GameActor actor) : GameFeature(actor)
{
    private MovePace? _pace;

    /// <summary>What holds the characters' reported moves to their speed.</summary>
    internal MovePace Pace => _pace ??= new MovePace(World.Clock);

    public override void Register()
    {
        OnPlayer<CS_CharacterMove>(CSID.CS_CharacterMove, OnCharacterMove);
        OnPlayer<CS_CharacterRegion>(CSID.CS_CharacterRegion, OnCharacterRegion);
    }

    /// <summary>
    /// A player reports where its character stands and heads; the others of the field see it move. A move farther than
    /// the character could have gone since its last report is held to the point it could have reached, where it then
    /// stands and heads for the others.
    /// </summary>
    private void OnCharacterMove(Player player, CS_CharacterMove request)
    {
        if (player.Field is not { } room || player.Character is not { } character || character.CharNo != request.charNo)
            return;
        var from = player.Position;
        var to = Pace.Take(character.CharNo, from, request.stPos, MovePace.Speed(character), out bool held);
        var heading = held ? to : request.stPosTarget;
        if (held)
            Actor.Refusals.Note($"{character.Nick} reported a move of {CombatReferee.Distance(from, request.stPos):0} m; held to {CombatReferee.Distance(from, to):0} m");
        player.Position = to;
        Actor.Feature<BotHandlers>().Watch(player);
        // Written once for the whole field: each of the others only copies and enciphers it.
        var move = WrittenPacket.Of(new SC_CharacterMove { charNo = request.charNo, stPos = to, stPosTarget = heading });
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(move);
        }
    }

    /// <summary>
    /// The others of the field learn which area or zone a player's character entered or left; the server keeps the
    /// area, which the record of the character that a newcomer is sent carries. A player entering a zone
    /// sees its living monsters again, since its client makes a zone's monsters only while it is near; a repeated entry
    /// only shows them once more.
    /// </summary>
    private void OnCharacterRegion(Player player, CS_CharacterRegion request)
    {
        if (player.Field is not { } room || player.Character?.CharNo != request.charNo)
            return;
        if (request.regionType == E_REGION_TYPE.ZONE && request.regionAction == E_REGION_ACTION.ENTER)
        {
            int zone = (int)(request.regionIndex % SandboxRules.FIELD_OBJECT_INDEX_BASE);
            foreach (var roamer in room.Roamers)
                if (roamer.Placement.ZoneId == zone && !roamer.IsDead)
                    player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
            Actor.Feature<HarvestHandlers>().ShowZone(player, room, zone);
            Actor.Feature<BotHandlers>().ShowZone(player, room, zone);
        }
        if (request.regionType == E_REGION_TYPE.AREA)
        {
            if (request.regionAction == E_REGION_ACTION.ENTER)
                player.AreaIndex = (int)request.regionIndex;
            else if (request.regionAction == E_REGION_ACTION.EXIT && player.AreaIndex == (int)request.regionIndex)
                player.AreaIndex = 0;
        }
        Actor.Feature<ConflictHandlers>().OnRegion(player, request);
        var region = WrittenPacket.Of(new SC_CharacterRegion { charNo = request.charNo, regionType = request.regionType, regionIndex = request.regionIndex, regionAction = request.regionAction });
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(region);
        }
    }
}
