/*
 * Classifies actors by how they are controlled, and decides from that whether an attacker's damage
 * comes through server reports and whether the owner may move the camera. The parameterless checks
 * ask about Owner, some of them through a static twin that takes another actor. Nothing is stored:
 * answers are worked out anew from the actor's type, owner number and zone.
 */
using Hearth;

namespace Ostrel;

public partial class LivingObjectUtilityController
{
    public bool IsNetworkPlayer() => IsNetworkPlayer(Owner);

    public static bool IsNetworkPlayer(LivingObject? attackerObject) =>
        attackerObject is CharacterObject character && character.IsAlive() && character.m_characterType == CharacterTypes.NetPlayer;

    public bool IsBot() => Owner.LivingObjectType == LivingObjectTypes.Bot;

    public bool IsMonster() => Owner.LivingObjectType == LivingObjectTypes.Monster;

    public bool IsPlayerOwnerMonster() => IsPlayerOwnerMonster(Owner);

    /// <summary>Whether the actor is a monster or bot that the local player's client simulates.</summary>
    public static bool IsPlayerOwnerMonster(LivingObject? actor)
    {
        // Bots pass here as well as monsters, despite the method's name.
        if (!actor.IsAlive() || actor.LivingObjectType is not (LivingObjectTypes.Monster or LivingObjectTypes.Bot))
            return false;
        var player = CharacterManager.Player;
        return player.IsAlive() && actor.OwnerCharacterNumber == player.CharacterData.CharacterNumber;
    }

    /// <summary>
    /// Whether the attacker's hits arrive as the server's damage reports. A monster this client simulates reports its
    /// own hits, so it answers false.
    /// </summary>
    public static bool CanSendDamage(LivingObject? attackerObject)
    {
        if (!attackerObject.IsAlive())
            return false;
        // Ownership matters for monsters alone; a living actor of another type answers true
        // without it being asked.
        return attackerObject.LivingObjectType != LivingObjectTypes.Monster || !attackerObject.IsPlayerOwnerObject();
    }

    public bool IsCamAnimationAllowedPlayer()
    {
        var owner = Owner;
        if (IsNetworkPlayer() || owner.LivingObjectType == LivingObjectTypes.Bot)
            return false;
        if (owner is CharacterObject character)
            return character.m_characterType is CharacterTypes.Player or CharacterTypes.TutorialPlayer;
        // An owner that is no character, bot or monster is allowed; a monster needs a live
        // tutorial controller or the player inside its zone.
        if (owner is not MonsterObject monster)
            return true;
        if (AI is MonsterController_TutorialTypeA tutorial && tutorial.IsAlive())
            return true;
        return monster.m_zone.IsAlive() && monster.m_zone.IsPlayerInZone;
    }

    /// <summary>
    /// SkillAnimationView fails the character test above, so shaking has to admit it separately.
    /// </summary>
    public bool IsCamShakeAllowedPlayer() =>
        IsCamAnimationAllowedPlayer() || (Owner is CharacterObject character && character.m_characterType == CharacterTypes.SkillAnimationView);
}
