using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>One reward entry: a kind, the table index it refers to (item, currency) and an amount.</summary>
public struct Reward : ISerializer<Reward>
{
    public E_REWARD_TYPE type;
    public uint refIndex;
    public uint amount;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref Unsafe.As<E_REWARD_TYPE, int>(ref type));
        se.Serialize(ref refIndex);
        se.Serialize(ref amount);
    }

    public override readonly string ToString() => $"reward type{type}, ref_index{refIndex}, amount{amount}";
}
