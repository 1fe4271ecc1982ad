using QarnLib;

/// <summary>
/// The sink of the network library's own log lines. The client keeps none of them: the library reports unknown
/// messages and decode failures there, which would flood the game's log without telling a player anything.
/// </summary>
public class ClientNetworkLog : ILog
{
    public void Init()
    {
    }

    public void Debug(string str)
    {
    }

    public void Error(string str)
    {
    }
}
