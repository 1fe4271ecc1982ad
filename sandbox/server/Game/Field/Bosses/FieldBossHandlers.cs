using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A field's boss as the server runs it: its players know it as a field boss, hear when a fight with it begins and
/// where, and see it carried back to its warp point when the fight is given up, rather than walking home.
/// </summary>
public sealed class FieldBossHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
    }

    public static bool IsFieldBoss(Roamer roamer) => CombatTables.Monster(roamer.Placement.MobIndex)?.Type == E_MOB_TYPE.FIELD_BOSS;

    /// <summary>A monster turned on a player; for a field boss the field hears that its battle began there.</summary>
    public void OnBattleBegun(FieldRoom room, Roamer boss)
    {
        if (!IsFieldBoss(boss))
            return;
        boss.BattleStartPos = boss.Position;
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
