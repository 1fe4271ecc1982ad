namespace QarnLib;

/// <summary>No body: a close request, and the library's own notice that a connection was lost.</summary>
public sealed class Qarn_CloseNetwork : Packet
{
    public Qarn_CloseNetwork()
        : base((ushort)PredefineCommand.Close)
    {
    }

    /// <summary>The connection of its session that this close speaks for; never on the wire.</summary>
    internal int Generation { get; set; }
}
