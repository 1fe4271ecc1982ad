/*
 * Carries a counted list of area states, handled value by value in a loop.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Realm and battle state of areas of the field.</summary>
public sealed class SC_AreaStates : Packet
{
    public const int MaxNumOfStates = 50;

    /// <summary>Index, realm and state as int32 each.</summary>
    private const int StateBytes = 12;

    public int numOfStates;
    public AreaState[] states = [];

    public SC_AreaStates()
        : base((ushort)CSID.SC_AreaStates)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // StateBytes must match what one loop pass handles: three int32 values, so two states take
        // 24 bytes.
        int n = Sequences.Count(se, ref numOfStates, states.Length, StateBytes);
        // Reading needs a new array of n elements first, because the loop passes refs into it.
        if (se.IsReading())
            states = new AreaState[n];
        for (int i = 0; i < n; i++)
        {
            se.Serialize(ref states[i].index);
            se.Serialize(ref Unsafe.As<E_REALM, int>(ref states[i].realm));
            se.Serialize(ref Unsafe.As<E_REGION_STATE, int>(ref states[i].state));
        }
    }
}
