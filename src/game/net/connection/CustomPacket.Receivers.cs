/*
 * Replays relayed records on this client's copies of the actors they name. Recv_PN_RelayAll checks
 * header and length, then hands the pack to the one reader for its type. Each reader pops its
 * whole body in the order the matching sender pushed it, and only then looks up the actors and
 * controllers, dropping the record if one it needs is missing. NetPlayer, PeerMonster and PeerBot
 * narrow a lookup to actors run elsewhere, and Act starts the actions that carry nothing but a
 * target. The readers check no lengths themselves, so a direct call needs the header already
 * consumed and a full body left.
 */
using Hearth;
using System.Numerics;
using Ostrel.DataTypes;
using QarnLib;

namespace Ostrel;

public static partial class CustomPacket
{
    /// <summary>Applies a record another client relayed. Records about actors absent here, or about actors this client simulates, change nothing.</summary>
    public static void Recv_PN_RelayAll(Pack packet)
    {
        if (packet.Remaining < HEADER_SIZE)
            return;
        // The sender's size field is skipped only to reach the type; the length check below uses
        // this client's own BodySize instead.
        packet.Pop(out ushort _);
        packet.Pop(out ushort rawType);
        // Any 16-bit value survives this cast. One that names no relay type gets body size 0 and
        // is dropped below, just like None.
        var type = (PacketType)rawType;
        // A record cut short would reach the actors with zeros in place of ids, states and positions.
        if (BodySize(type) == 0 || packet.Remaining < BodySize(type))
            return;
        // A new relay type needs a case here as well as a size in BodySize; with only the size,
        // its records pass the check and then do nothing.
        switch (type)
        {
            case PacketType.PlayerActionToActor: Recv_CP_PlayerActionToActor(packet); break;
            case PacketType.BotActionToActor: Recv_CP_BotActionToActor(packet); break;
            case PacketType.PlayerWarp: Recv_CP_CharacterWarp(packet); break;
            case PacketType.MonsterIdleMove: Recv_CP_MonsterIdleMove(packet); break;
            case PacketType.MonsterActionToCharacter: Recv_CP_MonsterActionToCharacter(packet); break;
            case PacketType.MonsterActionToMonster: Recv_CP_MonsterActionToMonster(packet); break;
            case PacketType.MonsterActionToBot: Recv_CP_MonsterActionToBot(packet); break;
            case PacketType.BotActionToCharacter: Recv_CP_BotActionToCharacter(packet); break;
            case PacketType.BotActionToMonster: Recv_CP_BotActionToMonster(packet); break;
            case PacketType.BotActionToBot: Recv_CP_BotActionToBot(packet); break;
            case PacketType.CharacterReturn: Recv_CP_CharacterReturn(packet); break;
            case PacketType.ActorAddBuff: Recv_ActorAddBuff(packet); break;
            case PacketType.ActorRemoveBuff: Recv_ActorRemoveBuff(packet); break;
        }
    }

    /// <summary>
    /// Body of 44 bytes: number 8, state 4, target 4, forward 12, follow-up state 4, position 12.
    /// The follow-up state sits between the two vectors, so the pops cannot be regrouped.
    /// </summary>
    public static void Recv_CP_PlayerActionToActor(Pack packet)
    {
        packet.Pop(out long characterNumber);
        packet.Pop(out int state);
        packet.Pop(out uint tartetActorID);
        var forward = PopVector(packet);
        packet.Pop(out int afterActionState);
        var position = PopVector(packet);
        if (NetPlayer(characterNumber) is not { } character)
            return;
        // The target lookup is not tested first, so the action still starts when this client does
        // not know the target, unlike the actions that go through Act.
        if ((character.Controllers?.NController).IsAlive())
            character.Controllers?.NController.SetActionFromServer((AIStateTypes)state, ActorManager.instance.Get(tartetActorID), forward, position, (AIStateTypes)afterActionState);
    }

    /// <summary>
    /// Same layout as the player record, but with a 4-byte bot id in place of the 8-byte character
    /// number, hence 40 bytes.
    /// </summary>
    public static void Recv_CP_BotActionToActor(Pack packet)
    {
        packet.Pop(out uint botID);
        packet.Pop(out int state);
        packet.Pop(out uint tartetActorID);
        var forward = PopVector(packet);
        packet.Pop(out int afterActionState);
        var position = PopVector(packet);
        // Besides being run elsewhere, the object must be of the Bot living type; the other bot
        // readers ask only for PeerBot.
        if (PeerBot(botID) is not { } bot || bot.LivingObjectType != LivingObjectTypes.Bot)
            return;
        if ((bot.Controllers?.NController).IsAlive())
            bot.Controllers?.NController.SetActionFromServer((AIStateTypes)state, ActorManager.instance.Get(tartetActorID), forward, position, (AIStateTypes)afterActionState);
    }

    /// <summary>
    /// Moves only a NetPlayer character; the null-conditional chain lets a missing character or
    /// controller end the record quietly.
    /// </summary>
    public static void Recv_CP_CharacterWarp(Pack packet)
    {
        packet.Pop(out long characterNumber);
        var position = PopVector(packet);
        var angle = PopVector(packet);
        NetPlayer(characterNumber)?.Controllers?.NController?.API_SetPosition(position, angle);
    }

    public static void Recv_CP_MonsterIdleMove(Pack packet)
    {
        packet.Pop(out uint fieldMobID);
        // The monster's position at sending time is not applied, but its 12 bytes must be popped
        // or the target would be read from them.
        _ = PopVector(packet);
        var targetPos = PopVector(packet);
        if (PeerMonster(fieldMobID) is not { } monster || monster.Controllers?.NController is not MonsterController controller)
            return;
        // Stored before the state change below, so whatever that change runs already sees the new
        // target.
        controller.m_idleMoveTargetPos = targetPos;
        if (monster.Controllers?.LivingObjectUtilityController is not null)
            monster.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.IdleMove, false, false);
    }

    /// <summary>
    /// Only the attacker has to be run elsewhere. The victim may be any known character, this
    /// client's own player included, because the lookup skips the NetPlayer filter.
    /// </summary>
    public static void Recv_CP_MonsterActionToCharacter(Pack packet)
    {
        packet.Pop(out uint fieldMobID);
        packet.Pop(out long characterNumber);
        packet.Pop(out int state);
        if (PeerMonster(fieldMobID) is not { } monster || CharacterManager.GetCharacterObject(characterNumber) is not { } character)
            return;
        if (monster.Controllers?.NController is MonsterController controller)
            Act(controller, state, character);
    }

    /// <summary>
    /// Both ids are field object ids of monsters, attacker first. The victim may be one this client
    /// simulates; if either is unknown here, the action is dropped.
    /// </summary>
    public static void Recv_CP_MonsterActionToMonster(Pack packet)
    {
        PopIdPair(packet, out uint attacker, out uint victim, out int state);
        if (PeerMonster(attacker) is { } monster && MonsterManager.instance?.GetMonsterByFieldObjectID(victim) is { } target)
            Act(monster.Controllers?.NController, state, target);
    }

    /// <summary>
    /// The second id is looked up among the bots, not the monsters, so the relay type alone decides
    /// which manager resolves it.
    /// </summary>
    public static void Recv_CP_MonsterActionToBot(Pack packet)
    {
        PopIdPair(packet, out uint attacker, out uint victim, out int state);
        if (PeerMonster(attacker) is { } monster && BotManager.instance.GetBotObject(victim) is { } target)
            Act(monster.Controllers?.NController, state, target);
    }

    /// <summary>
    /// The ids differ in width, 4 bytes then 8, which is why PopIdPair cannot read this body.
    /// </summary>
    public static void Recv_CP_BotActionToCharacter(Pack packet)
    {
        packet.Pop(out uint botID);
        packet.Pop(out long characterNumber);
        packet.Pop(out int state);
        if (PeerBot(botID) is { } bot && CharacterManager.GetCharacterObject(characterNumber) is { } target)
            Act(bot.Controllers?.NController, state, target);
    }

    public static void Recv_CP_BotActionToMonster(Pack packet)
    {
        PopIdPair(packet, out uint botID, out uint targetID, out int state);
        if (PeerBot(botID) is { } bot && MonsterManager.instance?.GetMonsterByFieldObjectID(targetID) is { } target)
            Act(bot.Controllers?.NController, state, target);
    }

    public static void Recv_CP_BotActionToBot(Pack packet)
    {
        PopIdPair(packet, out uint botID, out uint targetID, out int state);
        if (PeerBot(botID) is { } bot && BotManager.instance.GetBotObject(targetID) is { } target)
            Act(bot.Controllers?.NController, state, target);
    }

    /// <summary>
    /// The state picks the call: Casting begins the return, Done ends it with false and Canceled
    /// ends it with true. Any other value changes nothing.
    /// </summary>
    public static void Recv_CP_CharacterReturn(Pack packet)
    {
        packet.Pop(out long characterNumber);
        packet.Pop(out int state);
        if (NetPlayer(characterNumber)?.Controllers?.ReturnController is not { } controller)
            return;
        switch ((ReturnController.ReturnState)state)
        {
            case ReturnController.ReturnState.Casting:
                controller.BeginReturnState();
                break;
            case ReturnController.ReturnState.Done:
                controller.EndReturnState(false);
                break;
            case ReturnController.ReturnState.Canceled:
                controller.EndReturnState(true);
                break;
        }
    }

    /// <summary>
    /// The local player is left out by comparing the actor itself, since actor ids cover more than
    /// characters. An index for which BuffData.Create yields nothing adds no buff.
    /// </summary>
    public static void Recv_ActorAddBuff(Pack packet)
    {
        packet.Pop(out uint actorID);
        packet.Pop(out int buffIndex);
        if (ActorManager.instance.Get(actorID) is not { } actor || actor == CharacterManager.Player)
            return;
        if (BuffData.Create(buffIndex, actor) is { } buff)
            actor.Controllers?.PassiveSkillController?.Skills.Add(buff);
    }

    public static void Recv_ActorRemoveBuff(Pack packet)
    {
        packet.Pop(out uint actorID);
        packet.Pop(out int buffIndex);
        // The record carries a buff index, but the removal is by buff type, so the index is
        // translated first; one without a type removes nothing.
        if (ActorManager.instance.Get(actorID) is { } actor && BuffData.GetBuffType(buffIndex) is { } buffType)
            actor.Controllers?.PassiveSkillController?.Skills.Remove(buffType);
    }

    /// <summary>
    /// The property pattern does both tests at once: an unknown number and a character of another
    /// type both give null.
    /// </summary>
    private static CharacterObject? NetPlayer(long characterNumber) =>
        CharacterManager.GetCharacterObject(characterNumber) is { m_characterType: CharacterTypes.NetPlayer } character ? character : null;

    /// <summary>
    /// Null while there is no monster manager, for an unknown id, and for a monster this client
    /// owns, so a relayed record cannot override local simulation.
    /// </summary>
    private static MonsterObject? PeerMonster(uint fieldMobID) =>
        MonsterManager.instance?.GetMonsterByFieldObjectID(fieldMobID) is { } monster && !monster.IsPlayerOwnerObject() ? monster : null;

    private static BotObject? PeerBot(uint botID) =>
        BotManager.instance.GetBotObject(botID) is { } bot && !bot.IsPlayerOwnerObject() ? bot : null;

    /// <summary>
    /// These records carry no vectors or follow-up state, so zero vectors and None fill the
    /// arguments. A null controller makes the call do nothing.
    /// </summary>
    private static void Act(NController? controller, int state, LivingObject target) =>
        controller?.SetActionFromServer((AIStateTypes)state, target, Vector3.Zero, Vector3.Zero, AIStateTypes.None);

    /// <summary>
    /// Reads the 12-byte body that SendIdPair writes: two 4-byte ids, acting object first, then the
    /// state.
    /// </summary>
    private static void PopIdPair(Pack packet, out uint first, out uint second, out int state)
    {
        packet.Pop(out first);
        packet.Pop(out second);
        packet.Pop(out state);
    }
}
