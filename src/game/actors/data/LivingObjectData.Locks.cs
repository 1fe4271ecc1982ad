/*
 * Gives each flag property of the actor's data its own enum of combinable reasons.
 */
namespace Ostrel;

public partial class LivingObjectData
{
    /// <summary>Bit values: a set may hold several at once.</summary>
    public enum MoveLockType
    {
        Stun = 2,
        Hold = 4,
        Fear = 8,
    }

    public enum ActionLockType
    {
        Camp = 2,
        Movie = 4,
        Arena = 8,
        /// <summary>
        /// Stun among the move locks is 2, which here is Camp, so never cast between the enums.
        /// </summary>
        Stun = 16,
        Fear = 32,
        BattleLimited = 64,
    }

    public enum AttackLockType
    {
        Silence = 2,
    }

    public enum SkillLockType
    {
        Silence = 2,
    }

    public enum ZeroAccuracyType
    {
        Blind = 2,
    }

    public enum SpecialSkillType
    {
        SpecialSkill1 = 2,
        /// <summary>
        /// Both together make 6, so a further value needs 8.
        /// </summary>
        SpecialSkill2 = 4,
    }
}
