using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Roaming monsters notice the players who come near, are run by the client of the player they turn on, follow it
/// and give up far from home; the state reports of that client reach the others of the field.
/// </summary>
public sealed class MonsterAggroHandlers(GameActor actor) : GameFeature(actor)
{
    private ITimer? _aggroTimer;
    private uint _lastStateUid;

    public override void Register() => OnPlayer<CS_MobState>(CSID.CS_MobState, OnMobState);

    /// <summary>Starts looking, every little while, whether a monster notices, follows or gives up on a player.</summary>
    public void Start() =>
        _aggroTimer ??= World.Clock.CreateTimer(_ => WatchPlayers(), null, SandboxRules.AGGRO_INTERVAL, SandboxRules.AGGRO_INTERVAL);

    public void Stop()
    {
        _aggroTimer?.Dispose();
        _aggroTimer = null;
    }

    /// <summary>
    /// The client that simulates a fighting monster reports its state; the other players of the field see it. A
    /// report from any other client is ignored; one about a bot goes to the bots.
    /// </summary>
    private void OnMobState(Player player, CS_MobState request)
    {
        if (Actor.Feature<BotHandlers>().OnBotState(player, request))
            return;
        if (player.Field is not { } room || room.Roamers.Find(r => r.ActorId == request.actorId) is not { } roamer)
            return;
        if (roamer.OwnerCharNo == 0 || roamer.OwnerCharNo != player.Character?.CharNo)
            return;
        roamer.ClientState = request.nClientState;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new SC_ActorClientState { actorId = roamer.ActorId, clientState = request.nClientState });
        }
    }

    /// <summary>
    /// A roaming monster turns on the nearest player who comes within its notice range, is followed wherever that
    /// player goes, and gives up once the player leaves the field or draws it too far from home and out of its attacks.
    /// </summary>
    private void WatchPlayers()
    {
        lock (World.Sync)
        {
            foreach (var room in Actor.Fields)
                foreach (var roamer in room.Roamers)
                {
                    if (roamer.TargetActorId == 0)
                        Notice(room, roamer);
                    else
                        Follow(room, roamer);
                }
        }
    }

    private void Notice(FieldRoom room, Roamer roamer)
    {
        Player? nearest = null;
        float best = SandboxRules.NoticeRange(CombatTables.Monster(roamer.Placement.MobIndex));
        foreach (var player in room.Players)
        {
            float d = Distance(player.Position, roamer.Position);
            if (d <= best && player.Character is not null && FieldBossHandlers.MayNotice(room, roamer, player.Position))
                (best, nearest) = (d, player);
        }
        if (nearest is null)
            return;
        roamer.TargetActorId = nearest.ActorId;
        roamer.OwnerCharNo = nearest.Character!.CharNo;
        roamer.GuardUid = ++_lastStateUid;
        var guard = roamer.Guard();
        foreach (var player in room.Players)
        {
            player.Session.Send(new SC_ActorOwnerChange { actorId = roamer.ActorId, ownerUser = roamer.OwnerCharNo });
            player.Session.Send(new SC_ActorStateAdd { actorId = roamer.ActorId, info = guard });
        }
        Actor.Feature<FieldBossHandlers>().OnBattleBegun(room, roamer, nearest);
        TellChase(room, roamer, nearest);
    }

    private void Follow(FieldRoom room, Roamer roamer)
    {
        var target = room.Players.Find(p => p.ActorId == roamer.TargetActorId);
        if (target is null || (Distance(target.Position, roamer.Placement.Home) > SandboxRules.LEASH_RANGE && !FoughtLately(roamer)))
        {
            GiveUp(room, roamer);
            return;
        }
        if (Distance(target.Position, roamer.FollowedAt) >= SandboxRules.FOLLOW_STEP)
            TellChase(room, roamer, target);
    }

    private bool FoughtLately(Roamer roamer) =>
        roamer.AttackedAt is { } at && World.Clock.GetUtcNow().UtcDateTime - at <= SandboxRules.LEASH_HOLD;

    /// <summary>The monster goes towards its target and stops at its reach, round it beside the others that chase it.</summary>
    private static void TellChase(FieldRoom room, Roamer roamer, Player target)
    {
        roamer.FollowedAt = target.Position;
        var stand = ChaseRing.StandPoint(room, roamer, target.ActorId, target.Position);
        var move = new SC_ActorMove { actorId = roamer.ActorId, pos = roamer.Position, posTarget = stand, targetActorId = target.ActorId };
        foreach (var player in room.Players)
            player.Session.Send(move);
        roamer.Position = stand;
    }

    /// <summary>
    /// The monster goes home without an owner or a guard, and roams again from there: it walks, and a field boss is
    /// carried back.
    /// </summary>
    private void GiveUp(FieldRoom room, Roamer roamer)
    {
        var home = roamer.Placement.Home;
        foreach (var player in room.Players)
        {
            player.Session.Send(new SC_ActorStateDel { actorId = roamer.ActorId, stateUid = roamer.GuardUid });
            player.Session.Send(new SC_ActorOwnerChange { actorId = roamer.ActorId, ownerUser = 0 });
        }
        roamer.TargetActorId = 0;
        roamer.OwnerCharNo = 0;
        roamer.GuardUid = 0;
        roamer.AttackedAt = null;
        roamer.ChaseBearing = null;
        if (Actor.Feature<FieldBossHandlers>().OnGaveUp(room, roamer))
            return;
        foreach (var player in room.Players)
            player.Session.Send(new SC_ActorMove { actorId = roamer.ActorId, pos = roamer.Position, posTarget = home, targetActorId = 0 });
        roamer.Position = home;
    }

    private static float Distance(Pos3D a, Pos3D b)
    {
        float dx = a.fX - b.fX, dz = a.fZ - b.fZ;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
