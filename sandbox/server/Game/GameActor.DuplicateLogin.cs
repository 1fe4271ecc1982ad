using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    /// <summary>
    /// A member that logs in while already online ejects its earlier client: that client is told why and
    /// disconnected, and its reconnect key no longer works.
    /// </summary>
    private void EjectEarlierLogin(long masterNo)
    {
        if (World.Online(masterNo) is not { } earlier)
            return;
        earlier.Server.Detach(earlier);
        World.Leave(masterNo);
        if (earlier.Session.IsConnect())
        {
            earlier.Session.Send(new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED_LOGIN_DUPLICATE });
            Disconnect(earlier.Session);
        }
    }
}
