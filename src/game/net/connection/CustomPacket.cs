/*
 * Packs what local actors do into fixed-size binary records and sends them through the game
 * server. Each sender opens a record with NewRecord, pushes its fields in a set order and passes
 * it to Send_PN_RelayAll; SendIdPair and SendBuff do this for the types that share a layout.
 * Nothing in a record labels its fields, so the push order, the pop order in the matching reader
 * and the size in BodySize form one contract and must change together. Senders do not check that
 * the actor is simulated here; that is up to the caller.
 */
using Hearth;
using System.Numerics;
using Ostrel.DataTypes;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// Tells the other clients of the field what the actors this client simulates do, in small relay records that the
/// server passes on inside <see cref="CS_RelayAll"/>, and applies the records other clients send.
/// </summary>
public static partial class CustomPacket
{
    /// <summary>Header of every record: u16 body size, u16 relay type.</summary>
    public const int HEADER_SIZE = 4;

    /// <summary>
    /// The numbers travel in the record header as 16 bits, so renumbering a member would make
    /// clients with the old numbers run the wrong reader.
    /// </summary>
    public enum PacketType
    {
        /// <summary>
        /// Has no body size, so a receiver drops a record of this type.
        /// </summary>
        None = 0,
        PlayerActionToActor = 1,
        BotActionToActor = 2,
        PlayerWarp = 3,
        MonsterIdleMove = 4,
        MonsterActionToCharacter = 5,
        MonsterActionToMonster = 6,
        MonsterActionToBot = 7,
        BotActionToCharacter = 8,
        BotActionToMonster = 9,
        BotActionToBot = 10,
        CharacterReturn = 11,
        ActorAddBuff = 12,
        ActorRemoveBuff = 13,
    }

    /// <summary>The body size of each relay type, in the order of <see cref="PacketType"/>.</summary>
    public static ushort BodySize(PacketType type) => type switch
    {
        PacketType.PlayerActionToActor => 44,
        PacketType.BotActionToActor => 40,
        PacketType.PlayerWarp => 32,
        PacketType.MonsterIdleMove => 28,
        PacketType.MonsterActionToCharacter => 16,
        PacketType.MonsterActionToMonster => 12,
        PacketType.MonsterActionToBot => 12,
        PacketType.BotActionToCharacter => 16,
        PacketType.BotActionToMonster => 12,
        PacketType.BotActionToBot => 12,
        PacketType.CharacterReturn => 12,
        PacketType.ActorAddBuff => 8,
        PacketType.ActorRemoveBuff => 8,
        _ => 0,
    };

    /// <summary>
    /// Pushes 8 + 4 + 4 + 12 + 4 + 12 = 44 bytes, the size BodySize gives. A size set too high
    /// would make receivers drop the record as cut short.
    /// </summary>
    public static void Send_CP_PlayerActionToActor(long characterNumber, AIStateTypes state, uint tartetActorID, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        var pack = NewRecord(PacketType.PlayerActionToActor);
        pack.Push(characterNumber);
        pack.Push((int)state);
        pack.Push(tartetActorID);
        PushVector(pack, forward);
        // Goes between the vectors, although the parameter list has it last; the reader expects it
        // here.
        pack.Push((int)afterActionState);
        PushVector(pack, position);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// The player layout with a 4-byte id in front: 4 + 4 + 4 + 12 + 4 + 12 = 40 bytes.
    /// </summary>
    public static void Send_CP_BotActionToActor(uint botID, AIStateTypes state, uint tartetActorID, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        var pack = NewRecord(PacketType.BotActionToActor);
        pack.Push(botID);
        pack.Push((int)state);
        pack.Push(tartetActorID);
        PushVector(pack, forward);
        pack.Push((int)afterActionState);
        PushVector(pack, position);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// Carries 8 + 12 + 12 = 32 bytes. Position and angle have the same shape, so swapping them
    /// would pass the length check and put the character in the wrong place.
    /// </summary>
    public static void Send_CP_CharacterWarp(long characterNumber, Vector3 position, Vector3 angle)
    {
        var pack = NewRecord(PacketType.PlayerWarp);
        pack.Push(characterNumber);
        PushVector(pack, position);
        PushVector(pack, angle);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// Receivers use only the target, but the current position is part of the 28-byte layout and
    /// has to be sent.
    /// </summary>
    public static void Send_CP_MonsterIdleMove(uint fieldMobID, Vector3 position, Vector3 targetPos)
    {
        var pack = NewRecord(PacketType.MonsterIdleMove);
        pack.Push(fieldMobID);
        PushVector(pack, position);
        PushVector(pack, targetPos);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// Characters are named by their 8-byte number rather than an actor id, which makes this body 4
    /// + 8 + 4 = 16 bytes instead of the 12 of an id pair.
    /// </summary>
    public static void Send_CP_MonsterActionToCharacter(uint fieldMobID, long characterNumber, AIStateTypes state)
    {
        var pack = NewRecord(PacketType.MonsterActionToCharacter);
        pack.Push(fieldMobID);
        pack.Push(characterNumber);
        pack.Push((int)state);
        Send_PN_RelayAll(pack);
    }

    public static void Send_CP_MonsterActionToMonster(uint attackerFieldMobID, uint victimFieldMobID, AIStateTypes state) =>
        SendIdPair(PacketType.MonsterActionToMonster, attackerFieldMobID, victimFieldMobID, (int)state);

    /// <summary>
    /// Same bytes as the monster-to-monster record; only the type tells the receiver to look for
    /// the victim among the bots.
    /// </summary>
    public static void Send_CP_MonsterActionToBot(uint attackerFieldMobID, uint victimFieldBotActorID, AIStateTypes state) =>
        SendIdPair(PacketType.MonsterActionToBot, attackerFieldMobID, victimFieldBotActorID, (int)state);

    public static void Send_CP_BotActionToCharacter(uint botID, long targetCharacterNumber, AIStateTypes state)
    {
        var pack = NewRecord(PacketType.BotActionToCharacter);
        pack.Push(botID);
        pack.Push(targetCharacterNumber);
        pack.Push((int)state);
        Send_PN_RelayAll(pack);
    }

    public static void Send_CP_BotActionToMonster(uint botID, uint targetID, AIStateTypes state) =>
        SendIdPair(PacketType.BotActionToMonster, botID, targetID, (int)state);

    public static void Send_CP_BotActionToBot(uint botID, uint targetID, AIStateTypes state) =>
        SendIdPair(PacketType.BotActionToBot, botID, targetID, (int)state);

    /// <summary>
    /// Receivers act on Casting, Done and Canceled only; another state is sent but has no effect
    /// there.
    /// </summary>
    public static void Send_CP_CharacterReturn(long characterNumber, ReturnController.ReturnState state)
    {
        var pack = NewRecord(PacketType.CharacterReturn);
        pack.Push(characterNumber);
        pack.Push((int)state);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// The actor id may name any kind of actor, because receivers resolve it through ActorManager.
    /// </summary>
    public static void Send_ActorAddBuff(uint actorID, int buffIndex) => SendBuff(PacketType.ActorAddBuff, actorID, buffIndex);

    public static void Send_ActorRemoveBuff(uint actorID, int buffIndex) => SendBuff(PacketType.ActorRemoveBuff, actorID, buffIndex);

    /// <summary>Sends a packed record to the other clients of the field.</summary>
    public static void Send_PN_RelayAll(Pack packet)
    {
        // The length is the pack's write position at this moment, so every field must be pushed
        // before the call. It goes along with the buffer to mark how much of it counts.
        var relay = new CS_RelayAll { dataLen = (ushort)packet.Offset, data = packet.Buffer };
        // Without a live network manager the record is dropped, neither queued nor reported, so
        // callers need no connection check.
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(relay);
    }

    /// <summary>The record's header and body, for tests and for the sender alike.</summary>
    internal static Pack NewRecord(PacketType type) => new((ushort)type, BodySize(type), true);

    /// <summary>
    /// The acting object's id must come first, since the reader takes the first id as the one that
    /// acts.
    /// </summary>
    private static void SendIdPair(PacketType type, uint first, uint second, int state)
    {
        var pack = NewRecord(type);
        pack.Push(first);
        pack.Push(second);
        pack.Push(state);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// Both buff records are 4 + 4 = 8 bytes; the type alone separates adding from removing.
    /// </summary>
    private static void SendBuff(PacketType type, uint actorID, int buffIndex)
    {
        var pack = NewRecord(type);
        pack.Push(actorID);
        pack.Push(buffIndex);
        Send_PN_RelayAll(pack);
    }

    /// <summary>
    /// Writes three 4-byte floats, the 12 bytes that each vector counts for in BodySize.
    /// </summary>
    private static void PushVector(Pack pack, Vector3 v)
    {
        pack.Push(v.X);
        pack.Push(v.Y);
        pack.Push(v.Z);
    }

    /// <summary>
    /// Pops into locals in X, Y, Z order, the mirror of PushVector; another order would swap axes
    /// without any error.
    /// </summary>
    private static Vector3 PopVector(Pack pack)
    {
        pack.Pop(out float x);
        pack.Pop(out float y);
        pack.Pop(out float z);
        return new Vector3(x, y, z);
    }
}
