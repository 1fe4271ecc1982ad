using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A command placed on the conflict map, by whom and for which realm.</summary>
public sealed class SC_ConflictFuncActionCmd : Packet
{
    public E_RESULT result;

    /// <summary>The actor who placed the command.</summary>
    public uint actorId;

    public E_REALM realm;
    public ConflictActionCmd actionCmd;
    public Pos3D actionPos;

    public SC_ConflictFuncActionCmd()
        : base((ushort)CSID.SC_ConflictFuncActionCmd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref actorId);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref Unsafe.As<ConflictActionCmd, byte>(ref actionCmd));
        actionPos.Serialize(se);
    }
}
