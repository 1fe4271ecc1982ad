using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class DisconnectHandler
{
    /// <summary>Freezes every actor and the player while the connection is being restored.</summary>
    public void Lock()
    {
        foreach (var actor in ActorManager.instance.Actors)
            LockStun(actor, true);
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        LockStun(player, true);
        var actions = player.Controllers?.NController;
        if (actions.IsAlive())
            actions.SetActionCancelable(true);
        var utility = player.Controllers?.LivingObjectUtilityController;
        if (utility is not null)
            utility.SetAiState(AIStateTypes.Stun, false, false);
        if (FieldManager.instance.IsAlive())
            FieldManager.instance.ClearTracing();
        if (utility is not null)
            utility.ClearTarget();
    }

    /// <summary>
    /// Thaws what <see cref="Lock"/> froze. A player still in the stun the freeze put it in stands idle again: nothing
    /// else ends that stun, and a player left in it could neither walk nor fight after the connection came back.
    /// </summary>
    public void Unlock()
    {
        foreach (var actor in ActorManager.instance.Actors)
            LockStun(actor, false);
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        LockStun(player, false);
        var ai = player.Controllers?.NController;
        var utility = player.Controllers?.LivingObjectUtilityController;
        if (ai.IsAlive() && ai!.m_aiState == AIStateTypes.Stun && utility is not null)
            utility.SetAiState(AIStateTypes.Idle, false, false);
    }

    private static void LockStun(LivingObject actor, bool locked)
    {
        if (actor.LivingData is not { } data)
            return;
        if (locked)
        {
            data.ActionLock.Lock(LivingObjectData.ActionLockType.Stun);
            data.MoveLock.Lock(LivingObjectData.MoveLockType.Stun);
        }
        else
        {
            data.ActionLock.Unlock(LivingObjectData.ActionLockType.Stun);
            data.MoveLock.Unlock(LivingObjectData.MoveLockType.Stun);
        }
    }
}
