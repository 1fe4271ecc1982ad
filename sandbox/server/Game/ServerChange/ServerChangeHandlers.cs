using Ostrel.Sandbox.Login;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>A player moves to another game server of the world, with a pass of its own for it.</summary>
public sealed class ServerChangeHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ChangeServer>(CSID.CS_ChangeServer, OnChangeServer);

    /// <summary>
    /// Moves the player to the game server of that index with a pass of its own; the character leaves its field
    /// here. An index with no running server is refused and the player stays.
    /// </summary>
    private void OnChangeServer(Player player, CS_ChangeServer request)
    {
        var servers = World.Servers;
        if (request.serverIndex < 0 || request.serverIndex >= servers.Count)
        {
            player.Session.Send(new SC_ChangeServer { result = E_RESULT.FAILED_INVALID_PARAMETERS });
            return;
        }
        var target = servers[request.serverIndex];
        if (target == Actor.GameServer)
        {
            player.Session.Send(new SC_ChangeServer { result = E_RESULT.SUCCESSED_SAME_SERVER });
            return;
        }
        if (!target.IsRunning)
        {
            player.Session.Send(new SC_ChangeServer { result = E_RESULT.FAILED_NOT_READY });
            return;
        }
        Actor.LeaveField(player);
        player.IsChangingServer = true;
        player.Session.Send(new SC_ChangeServer
        {
            result = E_RESULT.SUCCESSED,
            connectKey = player.ReconnectKey,
            connectPass = World.Passes.Issue(player.Account.MasterNo, PassBook.Purpose.ServerChange),
            serverPort = (ushort)target.Port,
            serverIp = GameServer.LOOPBACK,
        });
    }

    /// <summary>The moving player arrives on this server: it keeps its realm, character and reconnect key.</summary>
    public void Arrive(Player player, Session session)
    {
        player.Server.Detach(player);
        player.IsChangingServer = false;
        Actor.Attach(player, session);
        session.Send(new SC_ChangedServerIsPrepared { result = E_RESULT.SUCCESSED });
    }
}
