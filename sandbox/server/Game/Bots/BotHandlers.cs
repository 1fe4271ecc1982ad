using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The bots of the fields of this server. An escort step's bot waits at its start point until its character comes
/// there, then walks to its end point beside the character, halting whenever the character has
/// fallen behind; when it arrives the step is done and the bot leaves. Owners' clients report the zones and areas
/// their bots cross and the states their bots are thrown into; the field's other clients hear of both, and a player
/// entering a zone sees the bots standing in it.
/// </summary>
public sealed class BotHandlers(GameActor actor) : GameFeature(actor)
{
    private ITimer? _walkTimer;

    /// <summary>The escorts that arrived, with the timer that takes each out of its field.</summary>
    private readonly Dictionary<FieldBot, ITimer> _leaving = [];

    public override void Register() => OnPlayer<CS_BotRegion>(CSID.CS_BotRegion, OnBotRegion);

    /// <summary>Shows the player entering <paramref name="room"/> its bots.</summary>
    public void Spawn(Player player, FieldRoom room)
    {
        foreach (var bot in room.Bots)
            player.Session.Send(new SC_ActorSpawn { actorInfo = bot.Info() });
    }

    /// <summary>A player entering a zone sees the bots standing in it again, since its client makes them only while near.</summary>
    public void ShowZone(Player player, FieldRoom room, int zoneId)
    {
        foreach (var bot in room.Bots)
            if (bot.ZoneId == zoneId && bot.Owner != player)
                player.Session.Send(new SC_ActorSpawn { actorInfo = bot.Info() });
    }

    /// <summary>
    /// Called when the character stands somewhere new, enters a field or sees its escort arrive: a character at the
    /// start point of its meeting step, or at the end point of its closing step, finishes that step, and a character
    /// whose walking step has no bot in this field gets one at the start.
    /// </summary>
    public void Watch(Player player)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        CountArrivals(player, character, room, BotRules.IsEscortStart, route => route.Start);
        foreach (var row in character.Quests.ToList())
        {
            if (QuestRules.Step(row.QuestIndex) is not { } step || !BotRules.IsEscortMove(step) || BotRules.Route(step, room.MapIndex) is not { } route)
                continue;
            if (!room.Bots.Exists(bot => bot.Owner == player && bot.QuestIndex == row.QuestIndex))
                BeginEscort(player, room, step, route);
        }
        CountArrivals(player, character, room, BotRules.IsEscortEnd, route => route.End);
    }

    private void CountArrivals(Player player, CharacterRow character, FieldRoom room, Func<QuestData, bool> kind, Func<EscortRoute, Pos3D> point)
    {
        foreach (var row in character.Quests.ToList())
        {
            if (QuestRules.Step(row.QuestIndex) is not { } step || !kind(step) || BotRules.Route(step, room.MapIndex) is not { } route)
                continue;
            if (BotRules.Distance(player.Position, point(route)) <= BotRules.ArriveDistancePlayer)
                Actor.Feature<QuestHandlers>().CountQuestStep(player, row.QuestIndex);
        }
    }

    private void BeginEscort(Player player, FieldRoom room, QuestData step, EscortRoute route)
    {
        var bot = new FieldBot(Actor.NextActorId(), route.Row, player, route.Start) { Route = route, QuestIndex = step.QuestIndex };
        room.Bots.Add(bot);
        var spawn = new SC_ActorSpawn { actorInfo = bot.Info() };
        foreach (var other in room.Players)
            other.Session.Send(spawn);
        player.Session.Send(new SC_QuestHint { questIndex = (uint)step.QuestIndex, targetType = step.TargetType, actorId = bot.ActorId });
        _walkTimer ??= World.Clock.CreateTimer(_ => Walk(), null, BotRules.ESCORT_INTERVAL, BotRules.ESCORT_INTERVAL);
    }

    /// <summary>
    /// Each escort takes its next stride while its character keeps up; one whose character left the field leaves
    /// with it, and one that reached its end finishes the step and leaves a little later.
    /// </summary>
    private void Walk()
    {
        lock (World.Sync)
        {
            foreach (var room in Actor.Fields)
                foreach (var bot in room.Bots.ToList())
                {
                    if (bot.Route is not { } route || bot.Arrived)
                        continue;
                    if (!room.Players.Contains(bot.Owner) || bot.Owner.Field != room || !HasStep(bot))
                    {
                        Remove(room, bot);
                        continue;
                    }
                    if (BotRules.Distance(bot.Owner.Position, bot.Position) > BotRules.EscortLeash(bot.Row))
                        continue;
                    var next = BotRules.NextStop(bot.Position, route.End, bot.Row);
                    var move = new SC_ActorMove { actorId = bot.ActorId, pos = bot.Position, posTarget = next, targetActorId = 0 };
                    foreach (var player in room.Players)
                        player.Session.Send(move);
                    bot.Position = next;
                    if (BotRules.Distance(next, route.End) > BotRules.ArriveDistanceBot)
                        continue;
                    bot.Arrived = true;
                    Actor.Feature<QuestHandlers>().CountQuestStep(bot.Owner, bot.QuestIndex);
                    Watch(bot.Owner);
                    _leaving[bot] = World.Clock.CreateTimer(_ => Leave(room, bot), null, BotRules.ESCORT_FAREWELL, Timeout.InfiniteTimeSpan);
                }
        }
    }

    /// <summary>The bots of a character that left the field leave with it.</summary>
    public void OnLeft(Player player, FieldRoom room)
    {
        foreach (var bot in room.Bots.Where(bot => bot.Owner == player).ToList())
        {
            if (_leaving.Remove(bot, out var timer))
                timer.Dispose();
            Remove(room, bot);
        }
    }

    private static bool HasStep(FieldBot bot) => bot.Owner.Character?.Quests.Exists(row => row.QuestIndex == bot.QuestIndex) == true;

    private void Leave(FieldRoom room, FieldBot bot)
    {
        lock (World.Sync)
        {
            if (_leaving.Remove(bot, out var timer))
                timer.Dispose();
            Remove(room, bot);
        }
    }

    private void Remove(FieldRoom room, FieldBot bot)
    {
        if (!room.Bots.Remove(bot))
            return;
        var remove = new SC_ActorRemove { actorId = bot.ActorId };
        foreach (var player in room.Players)
            player.Session.Send(remove);
        if (room.Bots.Count == 0 && Actor.Fields.All(field => field.Bots.Count == 0))
        {
            _walkTimer?.Dispose();
            _walkTimer = null;
        }
    }

    /// <summary>
    /// The owner's client reports a bot of its own entering or leaving a zone or area; only the character that owns the
    /// bot may, and the field's other players hear of it.
    /// </summary>
    private void OnBotRegion(Player player, CS_BotRegion request)
    {
        if (player.Field is not { } room || player.Character is not { } character || character.CharNo != request.ownerCharNo)
            return;
        var bot = room.Bots.Find(b => b.ActorId == request.botActorId);
        if (bot is null || bot.OwnerCharNo != character.CharNo)
        {
            Actor.Ignore(player, "reported the region of a bot it does not own");
            return;
        }
        if (BotRules.LocalRegion(request.regionIndex, room.MapIndex) is not { } local)
        {
            Actor.Ignore(player, "reported a region of another map for its bot");
            return;
        }
        bool enter = request.regionAction == E_REGION_ACTION.ENTER;
        if (request.regionType == E_REGION_TYPE.ZONE)
            bot.ZoneId = enter ? local : bot.ZoneId == local ? -1 : bot.ZoneId;
        else if (request.regionType == E_REGION_TYPE.AREA)
            bot.AreaId = enter ? local : bot.AreaId == local ? -1 : bot.AreaId;
        var relay = new SC_BotRegion
        {
            ownerCharNo = request.ownerCharNo, botActorId = request.botActorId, regionType = request.regionType,
            regionIndex = request.regionIndex, regionAction = request.regionAction,
        };
        foreach (var other in room.Players)
            if (other != player)
                other.Session.Send(relay);
    }

    /// <summary>
    /// The owner's client reports the state its bot was thrown into (hit, knocked back or down); the field's other
    /// players see it. False when the actor is no bot of the player's field, so that another kind may take it.
    /// </summary>
    public bool OnBotState(Player player, CS_MobState request)
    {
        if (player.Field is not { } room || room.Bots.Find(b => b.ActorId == request.actorId) is not { } bot)
            return false;
        if (bot.OwnerCharNo != player.Character?.CharNo)
        {
            Actor.Ignore(player, "reported the state of a bot it does not own");
            return true;
        }
        var state = new SC_ActorClientState { actorId = bot.ActorId, clientState = request.nClientState };
        foreach (var other in room.Players)
            if (other != player)
                other.Session.Send(state);
        return true;
    }

    public void Stop()
    {
        lock (World.Sync)
        {
            _walkTimer?.Dispose();
            _walkTimer = null;
            foreach (var timer in _leaving.Values)
                timer.Dispose();
            _leaving.Clear();
        }
    }
}
