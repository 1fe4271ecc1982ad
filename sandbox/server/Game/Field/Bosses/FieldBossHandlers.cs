using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A field's boss as the server runs it: its players know it as a field boss, hear when a fight with it begins and
/// where, and see it carried back to its warp point when the fight is given up, rather than walking home. Its death
/// is announced and pays everyone who struck it by their share; it comes back by its rule and is announced again.
/// A player near it may call the others of the realm in the field for support, once per cool time.
/// </summary>
public sealed class FieldBossHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>Open support calls by caller, with the moment they can no longer be answered.</summary>
    private readonly Dictionary<long, DateTime> _calls = [];

    /// <summary>When each character may call again.</summary>
    private readonly Dictionary<long, DateTime> _nextCall = [];

    public override void Register()
    {
        OnPlayer<CS_RequestHelpToComeHere>(CSID.CS_RequestHelpToComeHere, OnRequestHelp);
        OnPlayer<CS_ResponseHelpToComeHere>(CSID.CS_ResponseHelpToComeHere, OnResponseHelp);
    }

    public static bool IsFieldBoss(Roamer roamer) => CombatTables.Monster(roamer.Placement.MobIndex)?.Type == E_MOB_TYPE.FIELD_BOSS;

    /// <summary>
    /// Whether the monster may turn on a player standing at <paramref name="at"/> within its notice range: any monster
    /// may, a field boss only inside its zone. Its players count as in its battle from the zone's inner radius on, so a
    /// fight begun beyond it (the boss at the edge of its round, the player at the edge of its notice) would give them
    /// no battle, no bar and no chase.
    /// </summary>
    public static bool MayNotice(FieldRoom room, Roamer monster, Pos3D at) =>
        !IsFieldBoss(monster) || MapZones.Covers(room.MapIndex, monster.Placement.ZoneId, at);

    /// <summary>
    /// A monster turned on <paramref name="target"/>; for a field boss the field hears that its battle began where the
    /// target stands, the ground the boss comes to fight it on. The clients move the boss's zone there, and a player counts
    /// as in that battle from within the zone's inner radius: the boss's own spot, up to its notice range away, would leave
    /// the fight at that radius's edge, and anyone who joined it there (a helper landing beside its caller) outside.
    /// </summary>
    public void OnBattleBegun(FieldRoom room, Roamer boss, Player target)
    {
        if (!IsFieldBoss(boss))
            return;
        boss.BattleStartPos = target.Position;
        Tell(room, new SC_BossBattlePos { actorId = boss.ActorId, isBattleState = true, battleStartPos = boss.BattleStartPos });
    }

    /// <summary>
    /// A monster gave its fight up. A field boss ends its battle and is warped to the warp point nearest its home,
    /// and true is returned; any other monster is left to walk home.
    /// </summary>
    public bool OnGaveUp(FieldRoom room, Roamer boss)
    {
        if (!IsFieldBoss(boss))
            return false;
        Tell(room, new SC_BossBattlePos { actorId = boss.ActorId, isBattleState = false, battleStartPos = boss.BattleStartPos });
        boss.Position = WarpPoint(room.MapIndex, boss.Placement.Home);
        Tell(room, new SC_ActorWarp { actorId = boss.ActorId, warpedPos = boss.Position });
        return true;
    }

    /// <summary>
    /// A monster died. For a field boss: every striker is paid and told their damage, rank and share, the field hears
    /// who felled it, and it comes back after its rule's time, announced; true is returned. Any other monster: false.
    /// </summary>
    public bool OnKilled(FieldRoom room, Roamer boss, Player killer)
    {
        if (!IsFieldBoss(boss) || CombatTables.Monster(boss.Placement.MobIndex) is not { } row)
            return false;
        PayStrikers(room, boss);
        Tell(room, new SC_Notice { notice = FieldBossRules.Slain(row.Name, killer.Character?.Nick ?? "") });
        Actor.Feature<RoamerHandlers>().ScheduleRespawn(room, boss, FieldBossRules.Reappearance,
            back => Tell(room, new SC_Notice { notice = FieldBossRules.Appeared(row.Name) }));
        return true;
    }

    // Every striker's share is kept before any of them is told of it.
    private void PayStrikers(FieldRoom room, Roamer boss)
    {
        long total = boss.DamageBy.Sum(pair => pair.Value);
        var told = new List<(Player Striker, SC_BossMobKillReward Reward)>();
        foreach (var (charNo, damage, rank) in FieldBossRules.Ranking(boss.DamageBy))
        {
            var striker = room.Players.Find(p => p.Character?.CharNo == charNo);
            if (striker?.Character is not { } character)
                continue;
            Accounts.Touch(character);
            var paid = GoalRewards.Pay(World, striker, character, E_REWARD_TYPE.COIN, 0, FieldBossRules.Gold(damage, total), E_REWARD_WHY.FIELD_BOSS);
            told.Add((striker, new SC_BossMobKillReward
            {
                eResult = E_RESULT.SUCCESSED,
                invenResult = paid,
                totalDamage = (int)Math.Min(total, int.MaxValue),
                damage = (int)Math.Min(damage, int.MaxValue),
                rank = (sbyte)Math.Min(rank, sbyte.MaxValue),
            }));
        }
        Accounts.Save();
        foreach (var (striker, reward) in told)
            striker.Session.Send(reward);
    }

    /// <summary>
    /// A call for support against the field's boss, allowed where the boss's rule invites and once per cool time. The
    /// caller hears when it may call again; the other players of its realm in the field hear the call.
    /// </summary>
    private void OnRequestHelp(Player player, CS_RequestHelpToComeHere request)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        var now = World.Clock.GetUtcNow().UtcDateTime;
        var boss = room.Roamers.Find(r => IsFieldBoss(r) && !r.IsDead);
        bool invites = boss is not null && FieldBossRules.Invites(boss.Placement.MobIndex);
        bool waiting = _nextCall.TryGetValue(character.CharNo, out var next) && next > now;
        if (!invites || waiting)
        {
            player.Session.Send(new SC_RequestHelpToComeHere { eResult = E_RESULT.FAILED, serverCoolTime = Epoch(waiting ? next : now) });
            return;
        }
        _nextCall[character.CharNo] = now + FieldBossRules.SupportCoolTime;
        _calls[character.CharNo] = now + FieldBossRules.SupportAnswerTime;
        player.Session.Send(new SC_RequestHelpToComeHere { eResult = E_RESULT.SUCCESSED, serverCoolTime = Epoch(_nextCall[character.CharNo]) });
        var call = new SC_RequestHelpToComeHereBroadCast { requestCharNo = character.CharNo, requestExpireServerTime = Epoch(_calls[character.CharNo]) };
        foreach (var other in room.Players)
        {
            if (other != player && other.User?.Realm == player.User?.Realm)
                other.Session.Send(call);
        }
    }

    /// <summary>An answer to an open call of a player still in the field moves the answerer beside the caller.</summary>
    private void OnResponseHelp(Player player, CS_ResponseHelpToComeHere request)
    {
        var now = World.Clock.GetUtcNow().UtcDateTime;
        var caller = player.Field?.Players.Find(p => p.Character?.CharNo == request.requestCharNo);
        bool open = _calls.TryGetValue(request.requestCharNo, out var until) && until > now;
        if (caller is null || !open || caller == player || caller.User?.Realm != player.User?.Realm)
        {
            player.Session.Send(new SC_ResponseHelpToComeHere { eResult = E_RESULT.FAILED, requestCharNo = request.requestCharNo });
            return;
        }
        player.Position = caller.Position;
        player.Session.Send(new SC_ResponseHelpToComeHere { eResult = E_RESULT.SUCCESSED, requestCharNo = request.requestCharNo, requestCharPos = caller.Position });
    }

    private static int Epoch(DateTime utc) => (int)new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The map's field-boss warp point nearest <paramref name="home"/>; the home itself on a map without one.</summary>
    public static Pos3D WarpPoint(uint mapIndex, Pos3D home)
    {
        var nearest = MapFiles.Rows<MapObjectData>(mapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX)
            .Where(row => row.MapObjectType == MapObjectData.DataType.FieldBossWarpPos)
            .MinBy(row => MathF.Pow(row.Position.X - home.fX, 2) + MathF.Pow(row.Position.Z - home.fZ, 2));
        return nearest is null ? home : new Pos3D { fX = nearest.Position.X, fY = nearest.Position.Y, fZ = nearest.Position.Z };
    }

    private static void Tell(FieldRoom room, Packet message)
    {
        foreach (var player in room.Players)
            player.Session.Send(message);
    }
}
