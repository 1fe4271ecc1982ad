using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The result of a match command; on success, where to join. The result travels as a plain int32.</summary>
public sealed class SC_IndunJoinMatchTrans : Packet
{
    public E_RESULT result;
    public E_MATCH_CMD matchCmd;
    public uint mapIndex;

    /// <summary>Only on success.</summary>
    public long joinKey;

    /// <summary>Only on success.</summary>
    public bool isSameServer;

    /// <summary>Only on success.</summary>
    public int serverIndex;

    public SC_IndunJoinMatchTrans()
        : base((ushort)CSID.SC_IndunJoinMatchTrans)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref Unsafe.As<E_RESULT, int>(ref result));
        se.Serialize(ref Unsafe.As<E_MATCH_CMD, int>(ref matchCmd));
        se.Serialize(ref mapIndex);
        if (result != E_RESULT.SUCCESSED)
            return;
        se.Serialize(ref joinKey);
        se.Serialize(ref isSameServer);
        se.Serialize(ref serverIndex);
    }
}
