using Ostrel;
using Share;

namespace NNetwork;

public partial class GameServerHandler
{
    // The guild's answers to its own requests: without these the guild screens would wait for ever after a break,
    // a kick, an accepted or refused request or a change of name, notice, introduction or settings.
    private void RegisterGuildAnswers()
    {
        RegisterPacketReceiver<SC_GuildBreak>((ushort)CSID.SC_GuildBreak, PacketFlow_Guild.Recv_SC_GuildBreak);
        RegisterPacketReceiver<SC_GuildJoinReqCancel>((ushort)CSID.SC_GuildJoinReqCancel, PacketFlow_Guild.Recv_SC_GuildJoinReqCancel);
        RegisterPacketReceiver<SC_GuildJoinReqAccept>((ushort)CSID.SC_GuildJoinReqAccept, PacketFlow_Guild.Recv_SC_GuildJoinAccept);
        RegisterPacketReceiver<SC_GuildJoinReqReject>((ushort)CSID.SC_GuildJoinReqReject, PacketFlow_Guild.Recv_SC_GuildJoinReject);
        RegisterPacketReceiver<SC_GuildMemberKick>((ushort)CSID.SC_GuildMemberKick, PacketFlow_Guild.Recv_SC_GuildKick);
        RegisterPacketReceiver<SC_GuildChangeName>((ushort)CSID.SC_GuildChangeName, PacketFlow_Guild.Recv_SC_GuildChangeName);
        RegisterPacketReceiver<SC_GuildChangeNotice>((ushort)CSID.SC_GuildChangeNotice, PacketFlow_Guild.Recv_SC_GuildChangeNotice);
        RegisterPacketReceiver<SC_GuildChangeIntro>((ushort)CSID.SC_GuildChangeIntro, PacketFlow_Guild.Recv_SC_GuildChangeIntro);
        RegisterPacketReceiver<SC_GuildChangeSetting>((ushort)CSID.SC_GuildChangeSetting, PacketFlow_Guild.Recv_SC_GuildChangeSetting);
    }
}
