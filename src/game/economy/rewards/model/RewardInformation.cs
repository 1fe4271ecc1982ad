using Share;

namespace Ostrel.DataTypes;

/// <summary>
/// A reward as a type, a reference index whose meaning depends on the type, and an amount. Shared by reference: a table
/// row caches one and the item views made from it keep it. Nothing checks the combination; an unknown type simply
/// shows as nothing.
/// </summary>
public class RewardInformation
{
    public RewardInformation()
        : this(E_REWARD_TYPE.NONE, 0, 0)
    {
    }

    public RewardInformation(E_REWARD_TYPE type, int refIndex, int amount)
    {
        Type = type;
        RefIndex = refIndex;
        Amount = amount;
    }

    /// <summary>From the wire's unsigned values, copied bit for bit.</summary>
    public RewardInformation(E_REWARD_TYPE type, uint refIndex, uint amount)
        : this(type, unchecked((int)refIndex), unchecked((int)amount))
    {
    }

    public E_REWARD_TYPE Type { get; set; }

    public int RefIndex { get; set; }

    public int Amount { get; set; }

    /// <summary>The wire record of the same reward, sent back when a reward is chosen.</summary>
    public Reward ConvertToRewardData() =>
        new() { type = Type, refIndex = unchecked((uint)RefIndex), amount = unchecked((uint)Amount) };
}
