using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class MonsterDataRecord
{
    /// <summary>Behaviour bits of <see cref="MonsterPropertyFlag"/>.</summary>
    [Flags]
    public enum MonsterProperty
    {
        NONE = 0,
        /// <summary>Never moves or turns, and a killing blow does not push it.</summary>
        MOVEHOLD = 1,
        /// <summary>Hit impacts do not push it.</summary>
        KNOCKBACKHOLD = 2,
    }

    private RewardInformation? m_rewardInformation;

    /// <summary>True when every bit of <paramref name="inputProperty"/> is set, so <see cref="MonsterProperty.NONE"/> always is.</summary>
    public bool HasProperty(MonsterProperty inputProperty) =>
        (MonsterPropertyFlag & (int)inputProperty) == (int)inputProperty;

    /// <summary>The kill reward, made on first use and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInformation ??= new RewardInformation
    {
        Type = RewardType,
        RefIndex = RewardRefIndex,
        Amount = RewardAmount,
    };
}
