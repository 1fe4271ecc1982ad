/*
 * Sends a request without parameters, which its id alone identifies.
 */
using QarnLib;

namespace Share;

/// <summary>Ask for the conflict fields.</summary>
public sealed class CS_ConflictFieldList : Packet
{
    public CS_ConflictFieldList()
        : base((ushort)CSID.CS_ConflictFieldList)
    {
    }

    /// <summary>
    /// Adds no fields, so the body stays empty.
    /// </summary>
    public override void SerializeBody(Serializer se)
    {
    }
}
