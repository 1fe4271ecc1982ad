/*
 * Applies the server's buff, effect, AI-state and boss-battle messages to the actor they name.
 * Handlers look the actor up by id and change nothing when it, or the controller they need, is
 * missing, so a message that comes before its actor is registered is lost, not kept for later. The
 * buff handlers share StatesOf for this lookup.
 */
using Hearth;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

public static partial class PacketFlow_Actor
{
    public static void SC_ActorStateAdd(SC_ActorStateAdd packet) =>
        StatesOf(packet.actorId)?.AddBuff(packet.info.spellUid, packet.info.spellIndex, packet.info.expireMsec, packet.info.stackCount);

    public static void SC_ActorStateChange(SC_ActorStateChange packet) =>
        StatesOf(packet.actorId)?.UpdateBuff(packet.info.spellUid, packet.info.spellIndex, packet.info.expireMsec, packet.info.stackCount);

    public static void SC_ActorStateDel(SC_ActorStateDel packet) => StatesOf(packet.actorId)?.RemoveBuff(packet.stateUid);

    private static StateController? StatesOf(uint actorId)
    {
        var actor = Actors.Get(actorId);
        // Null stands for an unknown or dead actor as well as one without controllers; the
        // callers' ?. then skips the buff call.
        return actor.IsAlive() ? actor.Controllers?.StateController : null;
    }

    /// <summary>An effect the server plays on an actor, linked to it.</summary>
    public static void SC_ActorEffect(SC_ActorEffect packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive())
            return;
        EffectManager.CreateEffectAsync((int)packet.effectIndex, actor, actor.Transform, true, false, false, null, LOAD_PRIORITY.EFFECT);
    }

    public static void SC_ActorClientState(SC_ActorClientState packet)
    {
        var actor = Actors.Get(packet.actorId);
        var controller = actor.IsAlive() ? actor.Controllers?.NController : null;
        if (controller.IsAlive())
            controller.SetStateFromServer((AIStateTypes)packet.clientState);
    }

    public static void SC_BossBattlePos(SC_BossBattlePos packet)
    {
        // Logged before the lookup, so the message shows even when no monster takes it.
        Debug.Log("SC_BossBattlePos/" + packet.actorId + "/" + packet.isBattleState + "/" + packet.battleStartPos);
        // RefreshFieldBoss sets the same battle state from an actor record when the boss already
        // exists.
        if (Actors.Get(packet.actorId) is MonsterObject monster && monster.Controllers?.NController is NetObjectController controller && controller.IsAlive())
            controller.SetBattleState(packet.isBattleState, UtilCode.Pos3DToVector3(packet.battleStartPos));
    }
}
