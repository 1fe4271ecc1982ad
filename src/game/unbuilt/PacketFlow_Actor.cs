/*
 * Static handlers for actor packets: spawning and removal, movement, attacks, deaths, states,
 * effects, healing and damage. Each takes one packet and returns without reading it, and the class
 * holds no state, so handlers don't depend on one another.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Actor
{
    public static void SC_ActorSpawned(SC_ActorSpawn packet)
    {
    }

    /// <summary>
    /// Method and packet type share a name. As a parameter type it means the packet, but in an
    /// expression inside this class the bare name means the method.
    /// </summary>
    public static void SC_ActorRemove(SC_ActorRemove packet)
    {
    }

    public static void SC_ActorList(SC_ActorList packet)
    {
    }

    public static void SC_ActorMove(SC_ActorMove packet)
    {
    }

    public static void SC_ActorAttack(SC_ActorAttack packet)
    {
    }

    public static void SC_ActorDead(SC_ActorDead packet)
    {
    }

    /// <summary>
    /// PvP deaths have a packet type of their own, so they don't pass through SC_ActorDead.
    /// </summary>
    public static void SC_ActorPvPDead(SC_ActorPvPDead packet)
    {
    }

    public static void SC_ActorMovePathReq(SC_ActorMovePathReq packet)
    {
    }

    public static void SC_ActorOwnerChange(SC_ActorOwnerChange packet)
    {
    }

    public static void SC_ActorWarp(SC_ActorWarp packet)
    {
    }

    public static void SC_ActorClientState(SC_ActorClientState packet)
    {
    }

    public static void SC_BossBattlePos(SC_BossBattlePos packet)
    {
    }

    public static void SC_AttackRandomSeed(SC_AttackRandomSeed packet)
    {
    }

    public static void SC_ActorUseSkillResult(SC_ActorUseSkillResult packet)
    {
    }

    public static void SC_ActorStatus(SC_ActorStatus packet)
    {
    }

    /// <summary>
    /// Adding, deleting and changing a state are three packets with three handlers; a change to
    /// state handling has to cover them all.
    /// </summary>
    public static void SC_ActorStateAdd(SC_ActorStateAdd packet)
    {
    }

    public static void SC_ActorStateDel(SC_ActorStateDel packet)
    {
    }

    public static void SC_ActorStateChange(SC_ActorStateChange packet)
    {
    }

    public static void SC_ActorEffect(SC_ActorEffect packet)
    {
    }

    public static void SC_ActorHeal(SC_ActorHeal packet)
    {
    }

    public static void SC_ActorDamage(SC_ActorDamage packet)
    {
    }
}
