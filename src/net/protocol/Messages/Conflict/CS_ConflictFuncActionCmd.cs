/*
 * Sends a conflict map command and its position.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Place a command on the conflict map.</summary>
public sealed class CS_ConflictFuncActionCmd : Packet
{
    public ConflictActionCmd actionCmd;
    public Pos3D actionPos;

    public CS_ConflictFuncActionCmd()
        : base((ushort)CSID.CS_ConflictFuncActionCmd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Reinterprets the enum as a byte in place, so ConflictActionCmd must keep a byte as its
        // underlying type; a wider one would be only partly sent.
        se.Serialize(ref Unsafe.As<ConflictActionCmd, byte>(ref actionCmd));
        actionPos.Serialize(se);
    }
}
