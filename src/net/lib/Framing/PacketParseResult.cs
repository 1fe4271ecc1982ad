/*
 * Steers the frame-cutting loop: only BuildPacket lets it go round again.
 */
namespace QarnLib;

public enum PacketParseResult
{
    ReqRecv = 0,
    BuildPacket = 1,
    Disconnect = 2,
}
