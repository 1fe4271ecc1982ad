using Hearth.Graph;

namespace Ostrel;

/// <summary>One login server of the built-in server list.</summary>
[Authored]
public sealed class LoginServerInfo
{
    public string m_Name = "";
    public string m_IP = "";
    public int m_Port;

    /// <summary>Address prefix of the guild board service that belongs to this login server.</summary>
    public string m_BoardAddressPrefix = "";
}
