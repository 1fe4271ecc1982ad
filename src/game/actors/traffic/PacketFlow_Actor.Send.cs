/*
 * Builds the client's skill, attack, dash and AI-state messages for the game server. Each CS_
 * method fills one packet from its arguments and hands it to Send, which the path answer in
 * CS_ActorMovePathRes goes through too. Messages that carry a list of actor ids fill the packet's
 * own array through CopyIds, and its return value becomes the count sent. Nothing here waits for a
 * reply; the answer to a skill use arrives separately in SC_ActorUseSkillResult.
 */
using Hearth;
using System.Numerics;
using QarnLib;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

public static partial class PacketFlow_Actor
{
    private static void Send(Packet packet)
    {
        var network = NetworkManager.instance;
        // Without a live network manager the packet is dropped: it is not queued, and the caller
        // gets no sign of it.
        if (network.IsAlive())
            network.SendToGameServer(packet);
    }

    public static void CS_ActorUseSkill(uint actorId, uint skillLevelIndex, uint skillUid) =>
        Send(new CS_ActorUseSkill { userActorId = actorId, skillLevelIndex = skillLevelIndex, skillUid = skillUid });

    /// <summary>A skill used on chosen targets; at most the message's capacity of targets is sent.</summary>
    public static void CS_ActorUseTargetSkill(uint actorId, uint skillLevelIndex, uint skillUid, byte targetCount, uint[] targetActorIdArr)
    {
        var packet = new CS_ActorUseTargetSkill { userActorId = actorId, skillLevelIndex = skillLevelIndex, skillUid = skillUid };
        // The count sent is the number really copied, not the one asked for, so it can't claim
        // more ids than the packet holds.
        packet.targetCount = CopyIds(targetActorIdArr, targetCount, packet.targetActorIdArr);
        Send(packet);
    }

    public static void CS_ActorUseServerTargetSkill(uint userActorId, uint skillLevelIndex, uint skillUid, Vector3 position, Vector3 direction, uint selectActorId) =>
        Send(new CS_ActorUseServerTargetSkill
        {
            userActorId = userActorId,
            userPos = UtilCode.Vector3ToPos3D(position),
            userDirection = UtilCode.Vector3ToPos3D(direction),
            skillUid = skillUid,
            skillLevelIndex = skillLevelIndex,
            selActorId = selectActorId,
        });

    /// <summary>A hit report with the victims and the shared random seed it was rolled with.</summary>
    public static void CS_ActorAttackSkill(uint attackerActorId, int attackSyncRandSeed, ushort skillFunctionIndex, uint skillLevelIndex,
        ushort skillTriggerIndex, uint skillUid, byte victimCount, uint[] victimActorIdArr)
    {
        var packet = new CS_ActorAttackSkill
        {
            attackerActorId = attackerActorId,
            attackSyncRandSeed = attackSyncRandSeed,
            skillFunctionIndex = skillFunctionIndex,
            skillLevelIndex = skillLevelIndex,
            skillTriggerIndex = skillTriggerIndex,
            skillUid = skillUid,
        };
        packet.victimCount = CopyIds(victimActorIdArr, victimCount, packet.victimActorIdArr);
        Send(packet);
    }

    public static void CS_ActorUseTargetDash(uint userActorId, uint targetActorId) =>
        Send(new CS_ActorUseTargetDash { userActorId = userActorId, targetActorId = targetActorId });

    /// <summary>
    /// The state travels as its enum number, and SC_ActorClientState casts such a number back, so
    /// renumbering AIStateTypes changes the message.
    /// </summary>
    public static void CS_ActorClientState(uint actorId, AIStateTypes aiState) =>
        Send(new CS_ActorClientState { actorId = actorId, clientState = (int)aiState });

    /// <summary>Copies up to <paramref name="count"/> ids, no more than both arrays hold; returns how many were copied.</summary>
    private static byte CopyIds(uint[] source, byte count, uint[] target)
    {
        // With a count of 5, 3 source ids and room for 8, n is 3. It can't exceed count, itself a
        // byte, so the cast below loses nothing. A null source throws here even when count is 0.
        int n = Math.Min(count, Math.Min(source.Length, target.Length));
        Array.Copy(source, target, n);
        return (byte)n;
    }
}
