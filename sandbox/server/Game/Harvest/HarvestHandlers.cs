using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The harvest nodes of the fields of this server, placed from their maps' object files: shown to a player joining
/// the field and again on entering a node's zone, gathered by one character at a time, judged by their kind's rate
/// when the gathering's hit is reported, and grown back after their zone's respawn delay.
/// </summary>
public sealed class HarvestHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The gathered nodes waiting to grow back, with the timer that brings each back.</summary>
    private readonly Dictionary<HarvestNode, ITimer> _regrowing = [];

    // Gathering arrives as a targeted skill use and a skill hit, which the skill and combat features hand over.
    public override void Register()
    {
    }

    /// <summary>The nodes of a field, placed the first time a field of that map is entered while the server roams.</summary>
    public List<HarvestNode> Of(FieldRoom room)
    {
        if (Actor.Feature<RoamerHandlers>().Roaming && !room.HarvestsPlaced)
        {
            room.HarvestsPlaced = true;
            foreach (var placement in HarvestRules.Of(room.MapIndex))
                room.Harvests.Add(new HarvestNode(Actor.NextActorId(), placement, room.MapIndex));
        }
        return room.Harvests;
    }

    /// <summary>Shows the player entering <paramref name="room"/> its standing nodes.</summary>
    public void Spawn(Player player, FieldRoom room)
    {
        foreach (var node in Of(room))
            if (node.Alive)
                player.Session.Send(new SC_ActorSpawn { actorInfo = node.Info() });
    }

    /// <summary>A player entering a zone sees its standing nodes again, since its client makes them only while near.</summary>
    public void ShowZone(Player player, FieldRoom room, int zoneId)
    {
        foreach (var node in Of(room))
            if (node.Alive && node.Placement.ZoneId == zoneId)
                player.Session.Send(new SC_ActorSpawn { actorInfo = node.Info() });
    }

    /// <summary>The node of an actor id in the player's field, or null.</summary>
    public HarvestNode? Find(Player player, uint actorId) =>
        player.Field is { } room ? Of(room).Find(node => node.ActorId == actorId) : null;

    /// <summary>
    /// A character starts gathering a node with its gathering skill: refused while the node is gone, out of reach or
    /// gathered by another character whose gathering has not run out; otherwise the node is this character's until
    /// the gathering ends.
    /// </summary>
    public void BeginGather(Player player, CS_ActorUseTargetSkill request, HarvestNode node)
    {
        if (player.Character is not { } character)
            return;
        var now = World.Clock.GetUtcNow().UtcDateTime;
        E_RESULT result = E_RESULT.SUCCESSED;
        if (!node.Alive || !HarvestRules.IsGatherSkill(node, request.skillLevelIndex))
            result = E_RESULT.FAILED_SKILL_FAILED_NO_TARGET;
        else if (!HarvestRules.WithinReach(player.Position, node.Placement.Position))
            result = E_RESULT.FAILED_SKILL_FAILED_NO_TARGET;
        else if (node.GathererCharNo != 0 && node.GathererCharNo != character.CharNo && !Expired(node, now))
            result = E_RESULT.FAILED_SKILL_FAILED_STATE;
        if (result == E_RESULT.SUCCESSED)
        {
            node.GathererCharNo = character.CharNo;
            node.GatherUid = request.skillUid;
            node.GatherStartedAt = now;
        }
        player.Session.Send(new SC_ActorUseSkillResult { userActorId = player.ActorId, skillUid = request.skillUid, result = result });
    }

    /// <summary>
    /// The hit that ends a gathering: only the gatherer's own, under the uid it started with, once the gathering's time
    /// has passed and still within reach. By the kind's rate the node is gathered (it falls for the whole field, its
    /// yield joins the bag and harvest quests count it) or stays for another try.
    /// </summary>
    public void EndGather(Player player, CS_ActorAttackSkill request, HarvestNode node)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        if (!node.Alive || node.GathererCharNo != character.CharNo || node.GatherUid != request.skillUid)
        {
            Actor.Ignore(player, "reported the end of a gathering it had not started");
            return;
        }
        var now = World.Clock.GetUtcNow().UtcDateTime;
        if (now - node.GatherStartedAt + HarvestRules.GATHER_TIME_SLACK < HarvestRules.GatherTime(node))
        {
            Actor.Ignore(player, "reported a gathering sooner than it takes");
            node.EndGathering();
            return;
        }
        node.EndGathering();
        if (!HarvestRules.WithinReach(player.Position, node.Placement.Position) || HarvestRules.Yield(node.Placement.HarvestIndex) is not { } yield)
            return;
        if (World.Seeds.Gathering.Next(100) >= yield.SuccessPercent)
            return;
        node.Alive = false;
        var dead = new SC_ActorDead { actorId = node.ActorId, killerActorId = player.ActorId };
        foreach (var other in room.Players)
            other.Session.Send(dead);
        GiveYield(player, character, yield.ItemIndex, yield.Amount);
        Actor.Feature<QuestHandlers>().CountQuestHarvest(player, node.Placement.HarvestIndex);
        _regrowing[node] = World.Clock.CreateTimer(_ => Regrow(room, node), null, HarvestRules.Regrow(room.MapIndex, node), Timeout.InfiniteTimeSpan);
        Accounts.Save();
    }

    public void Stop()
    {
        lock (World.Sync)
        {
            foreach (var timer in _regrowing.Values)
                timer.Dispose();
            _regrowing.Clear();
        }
    }

    // A gatherer who walked away or lost its connection does not hold the node for ever.
    private static bool Expired(HarvestNode node, DateTime now) =>
        now - node.GatherStartedAt > HarvestRules.GatherTime(node) + HarvestRules.GATHER_TIME_SLACK * 4;

    // The yield is kept before the gatherer hears of it.
    private void GiveYield(Player player, CharacterRow character, uint itemIndex, int amount)
    {
        var received = Bag.TakeLoot(World.Accounts, character, new KillLoot.Loot(0, [(itemIndex, amount)]));
        if (received.Count == 0)
            return;
        Accounts.Save();
        player.Session.Send(new SC_ItemUpdateSlot
        {
            rewardWhy = E_REWARD_WHY.NONE,
            charNo = character.CharNo,
            invenItemArr = [.. received.Select(taken => CharacterSheet.Item(character, taken.Item))],
        });
    }

    private void Regrow(FieldRoom room, HarvestNode node)
    {
        lock (World.Sync)
        {
            if (_regrowing.Remove(node, out var timer))
                timer.Dispose();
            if (node.Alive || !room.Harvests.Contains(node))
                return;
            node.Alive = true;
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorSpawn { actorInfo = node.Info() });
        }
    }
}
