/*
 * Carries the combat state of a living object. Attack, defence and level are fixed at 0, while
 * locks, health and statuses live in objects created once per instance, which callers change in
 * place because the properties have no setter.
 */
namespace Ostrel;

public class LivingObjectData
{
    public BehaveiorFlag<ActionLockType> ActionLock { get; } = new();

    public BehaveiorFlag<MoveLockType> MoveLock { get; } = new();

    public int TotalAttack => 0;
    public int TotalDefence => 0;

    /// <summary>
    /// Each value is a separate bit, so locks can be combined: Stun | Fear is 2 | 8 = 10.
    /// </summary>
    public enum MoveLockType
    {
        Stun = 2,
        Hold = 4,
        Fear = 8,
    }

    /// <summary>
    /// The same names have other bits here than in MoveLockType (Stun is 16, not 2), so never cast
    /// one enum to the other.
    /// </summary>
    public enum ActionLockType
    {
        Camp = 2,
        Movie = 4,
        Arena = 8,
        Stun = 16,
        Fear = 32,
        BattleLimited = 64,
    }

    public int Level => 0;

    public SourceValue_int LevelUp { get; } = new();

    public SourceValue_int LevelChanged { get; } = new();

    public SourceValue_float Health { get; } = new();

    public SourceValue_float MaxHealth { get; } = new();

    public StatusCollection StatusCurrent { get; } = new();
}
