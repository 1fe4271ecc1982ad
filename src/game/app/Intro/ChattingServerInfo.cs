using Hearth.Graph;

namespace Ostrel;

/// <summary>One chat server of the built-in server list, named after the login server it belongs to.</summary>
[Authored]
public sealed class ChattingServerInfo
{
    public string m_Name = "";
    public string m_IP = "";
    public int m_Port;
}
