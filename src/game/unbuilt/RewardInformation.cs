/*
 * Carries one mutable reward entry with a 64-bit amount.
 */
using Share;

namespace Ostrel;

public class RewardInformation
{
    public E_REWARD_TYPE Type { get; set; }

    public int RefIndex { get; set; }

    public long Amount { get; set; }
}
