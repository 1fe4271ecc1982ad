/*
 * Answers a matching command with a body of variable length: four leading fields, then the joining
 * details if the result is a success.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Result of a matching command; on success, where to join.</summary>
public sealed class SC_InfiltrationJoinMatchTrans : Packet
{
    public E_RESULT result;
    public E_MATCH_CMD matchCmd;
    public int questGroup;
    public uint mapIndex;

    /// <summary>Only on success.</summary>
    public long joinKey;

    /// <summary>Only on success.</summary>
    public bool isSameServer;

    /// <summary>Only on success.</summary>
    public int serverIndex;

    public SC_InfiltrationJoinMatchTrans()
        : base((ushort)CSID.SC_InfiltrationJoinMatchTrans)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref Unsafe.As<E_MATCH_CMD, int>(ref matchCmd));
        se.Serialize(ref questGroup);
        se.Serialize(ref mapIndex);
        // Tests the result handled above, so that call must stay first; on failure the body ends
        // after mapIndex, and a reader leaves the three joining fields unchanged.
        if (result != E_RESULT.SUCCESSED)
            return;
        se.Serialize(ref joinKey);
        se.Serialize(ref isSameServer);
        se.Serialize(ref serverIndex);
    }
}
